/*
 * Ties one scene object to one simulated body and carries motion both ways between them.
 * PhysicsWorld creates it with the object's first collider or rigid body, then for each step calls
 * BeforeStep, runs the simulation and calls AfterStep. Settings reach the body at once, but
 * fixtures and mass wait for the next BeforeStep, which rebuilds only what changed. The pose kept
 * from the last exchange decides whether the transform overrides the body.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace PuzzleCabinet.Platform;

/// <summary>
/// One object's body in the simulation: fixtures for its solid colliders, the settings of its
/// rigid body (fixed when it has none), and the pose last exchanged with its transform, which
/// tells when code has moved the object.
/// </summary>
sealed class PhysicsBody
{
    readonly List<ColliderRecord> colliders = new();
    Vector2 syncedPosition;
    float syncedRotation;
    /// <summary>
    /// Set when fixtures or settings change, so that several changes cost one mass update at the
    /// next step.
    /// </summary>
    bool massStale;

    public SceneObject Owner { get; }
    public Body Body { get; }
    public Rigidbody? Rigidbody { get; private set; }

    public PhysicsBody(AetherWorld world, SceneObject owner)
    {
        Owner = owner;
        ReadPose(out syncedPosition, out syncedRotation);
        Body = world.CreateBody(syncedPosition.ToAether(), Radians(syncedRotation), BodyType.Static);
        // PhysicsWorld's contact filter reads the owner back from this tag.
        Body.Tag = this;
        Body.SleepingAllowed = false;
    }

    public bool IsEmpty => colliders.Count == 0 && Rigidbody == null;

    bool Moves => Body.BodyType != BodyType.Static;

    /// <summary>
    /// The fixture is not made here; the next BeforeStep finds the shape unbuilt and makes it.
    /// </summary>
    public void Add(ColliderRecord record) => colliders.Add(record);

    public void Remove(ColliderRecord record)
    {
        colliders.Remove(record);
        DropFixture(record);
    }

    public void Drive(Rigidbody rigidbody)
    {
        Rigidbody = rigidbody;
        ApplySettings();
        // Must follow ApplySettings: the body is still static before it, and a static body ignores
        // velocities and forces.
        rigidbody.MoveOnto(Body);
    }

    public void StopDriving()
    {
        // The motion is read first, because ApplySettings turns the body static, which zeroes its
        // velocity.
        Rigidbody?.KeepMotionOf(Body);
        Rigidbody = null;
        ApplySettings();
        Body.LinearVelocity = default;
        Body.AngularVelocity = 0;
    }

    /// <summary>Brings the body in line with its rigid body's settings (or the fixed defaults).</summary>
    public void ApplySettings()
    {
        var rigidbody = Rigidbody;
        var type = rigidbody?.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (Body.BodyType != type) Body.BodyType = type;
        Body.LinearDamping = rigidbody?.LinearDamping ?? 0;
        Body.AngularDamping = rigidbody?.AngularDamping ?? 0;
        Body.FixedRotation = rigidbody?.FreezeRotation ?? false;
        foreach (var record in colliders)
            if (record.Fixture != null) ApplyMaterial(record.Fixture);
        massStale = true;
    }

    /// <summary>Before a step: follows code that moved the object, rebuilds fixtures whose
    /// collider changed, and adds the part of gravity that the body's scale changes.</summary>
    public void BeforeStep(Vector2 gravity)
    {
        ReadPose(out var position, out var rotation);
        // Exact comparison works because AfterStep stores the pose as read back from the
        // transform, so rounding in the conversion does not look like a move by code.
        if (position != syncedPosition || rotation != syncedRotation)
        {
            Body.SetTransform(position.ToAether(), Radians(rotation));
            syncedPosition = position;
            syncedRotation = rotation;
        }
        var scale = Owner.Transform.LossyScale;
        foreach (var record in colliders) RebuildIfChanged(record, new Vector2(scale.X, scale.Y));
        if (massStale) UpdateMass();
        // The simulation already applies gravity once, so only the difference is added: scale 0
        // gives -1 times the weight and cancels it, scale 3 adds 2 times. It needs the mass
        // updated just above.
        if (Rigidbody is { GravityScale: not 1f } rigidbody && Body.BodyType == BodyType.Dynamic)
            Body.ApplyForce((gravity * ((rigidbody.GravityScale - 1) * Body.Mass)).ToAether());
    }

    /// <summary>After a step: moves the object to where its moving body went.</summary>
    public void AfterStep()
    {
        // A static body is not moved by the step, so its transform stays as code left it.
        if (!Moves) return;
        var transform = Owner.Transform;
        var position = Body.Position;
        transform.Position = new Vector3(position.X, position.Y, transform.Position.Z);
        transform.Rotation = Body.Rotation * (180f / MathF.PI);
        ReadPose(out syncedPosition, out syncedRotation);
    }

    void ReadPose(out Vector2 position, out float rotation)
    {
        var transform = Owner.Transform;
        var p = transform.Position;
        position = new Vector2(p.X, p.Y);
        rotation = transform.Rotation;
    }

    void RebuildIfChanged(ColliderRecord record, Vector2 scale)
    {
        var collider = record.Collider;
        var shape = collider.LocalShapeFor(scale);
        // The built values are recorded even when no fixture results, so triggers and tiny shapes
        // are not retried each step.
        if (record.BuiltShape == shape && record.BuiltAsTrigger == collider.IsTrigger) return;
        DropFixture(record);
        record.BuiltShape = shape;
        record.BuiltAsTrigger = collider.IsTrigger;
        if (collider.IsTrigger || !shape.CanBeSimulated) return;
        record.Fixture = Body.CreateFixture(MakeShape(shape));
        record.Fixture.Tag = record;
        ApplyMaterial(record.Fixture);
        massStale = true;
    }

    void DropFixture(ColliderRecord record)
    {
        if (record.Fixture == null) return;
        Body.Remove(record.Fixture);
        record.Fixture = null;
        massStale = true;
    }

    /// <summary>
    /// Density 1 is provisional; for a dynamic body UpdateMass replaces it before the step.
    /// </summary>
    static Shape MakeShape(LocalShape shape) => shape.Kind == ShapeKind.Box
        ? new PolygonShape(PolygonTools.CreateRectangle(shape.HalfExtents.X, shape.HalfExtents.Y, shape.Center.ToAether(), 0), 1)
        : new CircleShape(shape.Radius, 1) { Position = shape.Center.ToAether() };

    void ApplyMaterial(Fixture fixture)
    {
        fixture.Friction = Rigidbody?.Friction ?? Rigidbody.DefaultFriction;
        fixture.Restitution = Rigidbody?.Restitution ?? 0;
    }

    /// <summary>Spreads the rigid body's mass over its solid shapes by area.</summary>
    void UpdateMass()
    {
        massStale = false;
        if (Body.BodyType != BodyType.Dynamic || Rigidbody == null) return;
        float area = 0;
        foreach (var record in colliders)
            if (record.Fixture != null) area += record.BuiltShape!.Value.Area;
        // Without a solid shape there is no area to divide by, so the mass is set on the body
        // directly.
        if (area <= 0)
        {
            Body.Mass = Rigidbody.Mass;
            return;
        }
        // One density for all shapes makes their masses add up to the total: mass 2 over areas 1
        // and 3 gives density 0.5, hence 0.5 and 1.5.
        foreach (var record in colliders)
            if (record.Fixture != null) record.Fixture.Shape.Density = Rigidbody.Mass / area;
        // New densities reach the body's mass, centre of mass and inertia only through this call.
        Body.ResetMassData();
    }

    static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
