using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>What a collision callback learns about the contact.</summary>
public sealed class Collision
{
    public Collider Collider { get; }
    public Vector2 Point { get; }
    /// <summary>The other body's velocity minus this one's, as they met.</summary>
    public Vector2 RelativeVelocity { get; }
    public SceneObject Other => Collider.Owner;

    public Collision(Collider other, Vector2 point, Vector2 relativeVelocity)
    {
        Collider = other;
        Point = point;
        RelativeVelocity = relativeVelocity;
    }
}

/// <summary>One collider met by a query, with the point and distance along the ray.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance)
{
    public SceneObject Owner => Collider.Owner;
}
