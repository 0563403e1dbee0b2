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

    public ColliderRecord(Collider collider, PhysicsBody body)
    {
        Collider = collider;
        Body = body;
    }
}
