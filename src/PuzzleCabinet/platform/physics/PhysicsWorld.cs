using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace PuzzleCabinet.Platform;

/// <summary>
/// The 2D physics of the running scene: a body for every object with a live collider or rigid
/// body, stepped at a fixed rate; contacts told to the objects after the steps; and queries.
/// Colliders join when they become active and leave when disabled, deactivated or destroyed,
/// so a scene load leaves only the bodies of kept-alive objects. The dynamics engine itself is
/// set up when the first body joins: a scene without one (a menu) never loads it.
/// </summary>
public sealed class PhysicsWorld
{
    public const float StepSeconds = 1f / 60f;
    /// <summary>Steps at most per frame; a longer frame's remaining time is dropped.</summary>
    public const int MaxStepsPerFrame = 5;
    const double StepTolerance = 1e-6;

    AetherWorld? world;
    Vector2 gravity = new(0, -9.81f);
    readonly List<ColliderRecord> records = new();
    readonly Dictionary<Collider, ColliderRecord> recordOf = new();
    readonly List<PhysicsBody> bodies = new();
    readonly Dictionary<SceneObject, PhysicsBody> bodyOf = new();
    readonly TriggerTracker triggers = new();
    readonly ContactDispatcher contacts;
    double unsteppedSeconds;
    long createdColliders;

    internal PhysicsWorld(Engine engine) => contacts = new ContactDispatcher(engine);

    AetherWorld World => world ??= MakeWorld();

    AetherWorld MakeWorld()
    {
        var made = new AetherWorld(gravity.ToAether());
        made.ContactManager.BeginContact += OnBeginContact;
        made.ContactManager.ContactFilter = (a, b) => !InOneTree(((PhysicsBody)a.Body.Tag).Owner, ((PhysicsBody)b.Body.Tag).Owner);
        return made;
    }

    /// <summary>An object and the objects below it never push each other: a child's collider
    /// follows its parent rather than colliding with it.</summary>
    static bool InOneTree(SceneObject a, SceneObject b)
    {
        for (var node = a.Parent; node != null; node = node.Parent)
            if (node == b) return true;
        for (var node = b.Parent; node != null; node = node.Parent)
            if (node == a) return true;
        return false;
    }

    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world != null) world.Gravity = value.ToAether();
        }
    }

    internal int BodyCount => bodies.Count;
    internal int ColliderCount => records.Count;

    // ---- queries ------------------------------------------------------------------------

    /// <summary>The nearest collider along the ray; with a zero direction or distance, the
    /// collider under <paramref name="origin"/> nearest the viewer.</summary>
    public RayHit? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
        => ColliderQueries.Raycast(records, origin, direction, distance);

    /// <summary>Every collider the ray crosses, nearest first; one containing the origin at distance 0.
    /// Only colliders on a layer of <paramref name="layerMask"/> (a bit per layer) count.</summary>
    public List<RayHit> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics.AllLayers)
        => ColliderQueries.RaycastAll(records, origin, direction, distance, layerMask);

    public List<Collider> OverlapPoint(Vector2 point) => ColliderQueries.OverlapPoint(records, point);

    /// <summary>The solid colliders of other objects that overlap this one where it is now.</summary>
    public List<Collider> SolidOverlaps(Collider collider)
    {
        var found = new List<Collider>();
        if (!recordOf.TryGetValue(collider, out var own) || collider.IsTrigger) return found;
        var shape = own.CurrentShape();
        foreach (var record in records)
            if (record.Body != own.Body && !record.Collider.IsTrigger && ShapeOverlap.Overlaps(shape, record.CurrentShape()))
                found.Add(record.Collider);
        return found;
    }

    // ---- membership ---------------------------------------------------------------------

    internal long NextCreationOrder() => ++createdColliders;

    internal void Add(Collider collider)
    {
        if (recordOf.ContainsKey(collider)) return;
        var body = BodyFor(collider.Owner);
        var record = new ColliderRecord(collider, body) { Index = records.Count };
        records.Add(record);
        recordOf.Add(collider, record);
        body.Add(record);
    }

    internal void Remove(Collider collider)
    {
        if (!recordOf.Remove(collider, out var record)) return;
        var last = records[^1];
        records[record.Index] = last;
        last.Index = record.Index;
        records.RemoveAt(records.Count - 1);
        triggers.Forget(record);
        record.Body.Remove(record);
        ReleaseIfEmpty(record.Body);
    }

    internal void Add(Rigidbody rigidbody)
    {
        var body = BodyFor(rigidbody.Owner);
        if (body.Rigidbody == null) body.Drive(rigidbody);
    }

    internal void Remove(Rigidbody rigidbody)
    {
        if (!bodyOf.TryGetValue(rigidbody.Owner, out var body) || body.Rigidbody != rigidbody) return;
        body.StopDriving();
        ReleaseIfEmpty(body);
    }

    /// <summary>The body that this rigid body drives now, if any.</summary>
    internal PhysicsBody? BodyDrivenBy(Rigidbody rigidbody)
        => bodyOf.TryGetValue(rigidbody.Owner, out var body) && body.Rigidbody == rigidbody ? body : null;

    internal bool IsLive(Collider collider) => recordOf.ContainsKey(collider);

    PhysicsBody BodyFor(SceneObject owner)
    {
        if (bodyOf.TryGetValue(owner, out var body)) return body;
        body = new PhysicsBody(World, owner);
        bodies.Add(body);
        bodyOf.Add(owner, body);
        return body;
    }

    void ReleaseIfEmpty(PhysicsBody body)
    {
        if (!body.IsEmpty) return;
        bodies.Remove(body);
        bodyOf.Remove(body.Owner);
        World.Remove(body.Body);
    }

    // ---- stepping -----------------------------------------------------------------------

    /// <summary>Runs the fixed steps that fit into the time passed, then tells the contacts.</summary>
    internal void Step(float dt)
    {
        unsteppedSeconds += dt;
        int steps = 0;
        while (unsteppedSeconds >= StepSeconds - StepTolerance && steps < MaxStepsPerFrame)
        {
            unsteppedSeconds -= StepSeconds;
            // Until a body joins there is nothing to move and no contact to find.
            if (bodies.Count > 0) StepOnce();
            steps++;
        }
        if (unsteppedSeconds >= StepSeconds) unsteppedSeconds = 0;
        contacts.Dispatch(IsLive);
    }

    void StepOnce()
    {
        foreach (var body in bodies) body.BeforeStep(gravity);
        World.Step(StepSeconds);
        foreach (var body in bodies) body.AfterStep();
        triggers.Detect(records, contacts);
    }

    bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not ColliderRecord a || contact.FixtureB.Tag is not ColliderRecord b) return true;
        contact.GetWorldManifold(out _, out var points);
        var point = contact.Manifold.PointCount > 0
            ? points[0].ToNumerics()
            : (a.Body.Body.Position.ToNumerics() + b.Body.Body.Position.ToNumerics()) / 2;
        contacts.Add(new ContactEvent(ContactKind.CollisionEnter, a.Collider, b.Collider, point,
            a.Body.Body.LinearVelocity.ToNumerics(), b.Body.Body.LinearVelocity.ToNumerics()));
        return true;
    }
}
