using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>Physics queries and settings for game code (the running engine's <see cref="PhysicsWorld"/>).</summary>
public static class Physics
{
    static PhysicsWorld World => Engine.Current.Physics;

    /// <summary>World gravity in units per second squared; (0, -9.81) at the start.</summary>
    public static Vector2 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
        => World.Raycast(origin, direction, distance);

    /// <summary>A layer mask that names every layer.</summary>
    public const int AllLayers = ~0;

    /// <inheritdoc cref="PhysicsWorld.RaycastAll"/>
    public static List<RayHit> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
        => World.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>Every collider containing the point, nearest the viewer first.</summary>
    public static List<Collider> OverlapPoint(Vector2 point) => World.OverlapPoint(point);

    /// <inheritdoc cref="PhysicsWorld.SolidOverlaps"/>
    public static List<Collider> SolidOverlaps(Collider collider) => World.SolidOverlaps(collider);
}
