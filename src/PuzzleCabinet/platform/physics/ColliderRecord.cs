using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace PuzzleCabinet.Platform;

/// <summary>A live collider as the physics keeps it: its body, its fixture (none for triggers
/// and for shapes too small to simulate) and the shape that fixture was built from.</summary>
sealed class ColliderRecord
{
    public readonly Collider Collider;
    public readonly PhysicsBody Body;
    public Fixture? Fixture;
    public LocalShape? BuiltShape;
    public bool BuiltAsTrigger;
    /// <summary>Position in the world's list of live colliders.</summary>
    public int Index;
    /// <summary>The world shape of the current step (trigger detection fills it in).</summary>
    public WorldShape Shape;
    float turnedBy;
    Vector2 turnedAxis = Vector2.UnitX;

    public ColliderRecord(Collider collider, PhysicsBody body)
    {
        Collider = collider;
        Body = body;
    }

    /// <summary>The collider's shape where its object is now.</summary>
    public WorldShape CurrentShape()
    {
        var transform = Collider.Transform;
        var position = transform.Position;
        var scale = transform.LossyScale;
        float rotation = transform.Rotation;
        if (rotation != turnedBy)
        {
            turnedBy = rotation;
            turnedAxis = Transform.Rotate(Vector2.UnitX, rotation);
        }
        return Collider.LocalShapeFor(new Vector2(scale.X, scale.Y)).Place(new Vector2(position.X, position.Y), position.Z, turnedAxis);
    }
}
