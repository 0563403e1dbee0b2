using System.Numerics;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Makes its object's colliders one moving body. A dynamic body falls with the world's gravity
/// and is pushed by contacts and forces; its transform follows the body after every step, and
/// code that sets the transform moves the body. Angles are in degrees, like the transform's.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Friction of colliders on objects without a rigid body, and of new rigid bodies.</summary>
    public const float DefaultFriction = 0.4f;
    const float MinMass = 1e-4f;

    BodyKind kind = BodyKind.Dynamic;
    float mass = 1, gravityScale = 1, restitution, friction = DefaultFriction;
    float linearDamping, angularDamping = 0.05f;
    bool freezeRotation;
    Vector2 velocity, pendingForce;
    float angularVelocity;

    public BodyKind Kind { get => kind; set { kind = value; Refresh(); } }
    public float Mass { get => mass; set { mass = MathF.Max(value, MinMass); Refresh(); } }
    /// <summary>Multiplies the world's gravity for this body (0: floats).</summary>
    public float GravityScale { get => gravityScale; set => gravityScale = value; }
    /// <summary>Bounciness: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Restitution { get => restitution; set { restitution = value; Refresh(); } }
    public float Friction { get => friction; set { friction = value; Refresh(); } }
    public float LinearDamping { get => linearDamping; set { linearDamping = value; Refresh(); } }
    public float AngularDamping { get => angularDamping; set { angularDamping = value; Refresh(); } }
    public bool FreezeRotation { get => freezeRotation; set { freezeRotation = value; Refresh(); } }

    public Vector2 Velocity
    {
        get => Simulated is { } body ? body.LinearVelocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (Simulated is { } body) body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Simulated is { } body ? body.AngularVelocity * (180f / MathF.PI) : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Simulated is { } body) body.AngularVelocity = value * (MathF.PI / 180f);
        }
    }

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        var body = Simulated;
        if (mode == ForceMode.Impulse)
        {
            if (kind != BodyKind.Dynamic) return;
            if (body != null) body.LinearVelocity += (force / mass).ToAether();
            else velocity += force / mass;
        }
        else if (body != null) body.ApplyForce(force.ToAether());
        else pendingForce += force;
    }

    /// <summary>The body in the simulation while this component drives one.</summary>
    Aether.Body? Simulated => Engine.HasCurrent ? Engine.Current.Physics.BodyDrivenBy(this)?.Body : null;

    void Refresh()
    {
        if (Engine.HasCurrent) Engine.Current.Physics.BodyDrivenBy(this)?.ApplySettings();
    }

    /// <summary>Hands the motion kept while there was no body to a body that starts now.</summary>
    internal void MoveOnto(Aether.Body body)
    {
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * (MathF.PI / 180f);
        if (pendingForce != Vector2.Zero) body.ApplyForce(pendingForce.ToAether());
        pendingForce = Vector2.Zero;
    }

    /// <summary>Keeps the motion of a body that stops now, for when it starts again.</summary>
    internal void KeepMotionOf(Aether.Body body)
    {
        velocity = body.LinearVelocity.ToNumerics();
        angularVelocity = body.AngularVelocity * (180f / MathF.PI);
    }

    protected internal override void OnEnabled() => Engine.Current.Physics.Add(this);
    protected internal override void OnDisabled() => Engine.Current.Physics.Remove(this);
    protected internal override void OnDestroyed() => Engine.Current.Physics.Remove(this);
}
