using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>
/// Keeps a ball's slow contacts as bouncy as its fast ones. The simulation treats every contact
/// that closes slower than <see cref="SlowestSimulatedBounce"/> as inelastic, whatever the
/// restitution, so a slow ball would stop dead against a wall and slide along it into a corner.
/// For such a contact this puts back the elastic outcome: mirrored off a wall, or, with another
/// ball of the same mass, the two exchange the parts of their velocities along the line between them.
/// </summary>
public sealed class ElasticContact : Component
{
    /// <summary>Closing speed (units per second) from which the simulation applies restitution itself.</summary>
    public const float SlowestSimulatedBounce = 1f;

    Rigidbody? body;
    Vector2 velocityBeforeStep;

    protected internal override void OnStart() => body = GetComponent<Rigidbody>();

    /// <summary>Runs after the frame's physics: the velocity the next step's contacts begin from.</summary>
    protected internal override void OnFrame()
    {
        if (body != null) velocityBeforeStep = body.Velocity;
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (body == null) return;
        var other = collision.Other.GetComponent<ElasticContact>();
        var here = Transform.Position2;
        var toward = other != null ? collision.Other.Transform.Position2 - here : collision.Point - here;
        if (toward.LengthSquared() < 1e-12f) return;
        var normal = Vector2.Normalize(toward);
        var theirs = other?.velocityBeforeStep ?? Vector2.Zero;
        float closing = Vector2.Dot(velocityBeforeStep - theirs, normal);
        if (closing <= 0 || closing >= SlowestSimulatedBounce) return;
        // A fixed wall sends the whole closing speed back; an equal ball takes it over.
        float share = other != null ? 1 : 2;
        body.Velocity = velocityBeforeStep - share * closing * normal;
    }
}
