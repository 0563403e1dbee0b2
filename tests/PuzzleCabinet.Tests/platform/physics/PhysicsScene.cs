/*
 * Starts a complete headless engine whose one registered scene builds nothing, then lets tests
 * advance it by frames or seconds. The object makers are static and take no engine, yet what they
 * make takes part in the running engine's physics, so tests construct a PhysicsScene before
 * calling them. Nothing moves on its own: time passes only through Tick.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Headless;

namespace PuzzleCabinet.Tests.Platform;

/// <summary>An engine on the headless backend with an empty scene loaded, and makers of
/// objects with colliders for physics tests.</summary>
sealed class PhysicsScene
{
    public HeadlessBackend Backend { get; } = new();
    public Engine Engine { get; }

    public PhysicsScene()
    {
        Engine = new Engine(Backend, new PreferenceStore());
        Engine.Scenes.Register("test", () => { });
        Engine.Start("test");
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick();
    }

    /// <summary>
    /// Rounds because the float quotient can fall just below a whole number, where a plain cast
    /// would lose a frame. FrameSeconds is read at the call, so a changed frame length counts: 1
    /// second at 1/120 gives 120 frames.
    /// </summary>
    public void TickSeconds(float seconds) => Tick((int)MathF.Round(seconds / Backend.FrameSeconds));

    public static SceneObject Box(string name, Vector2 at, Vector2? size = null, float z = 0, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, z);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector2.One;
        box.IsTrigger = trigger;
        return obj;
    }

    public static SceneObject Ball(string name, Vector2 at, float radius = 0.3f, float restitution = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0);
        obj.AddComponent<CircleCollider>().Radius = radius;
        obj.AddComponent<Rigidbody>().Restitution = restitution;
        return obj;
    }

    /// <summary>Thick solid walls around the rectangle [-halfWidth, halfWidth] × [-halfHeight, halfHeight].</summary>
    public static void Walls(float halfWidth, float halfHeight)
    {
        // Wall centres sit half a thickness outside the rectangle, so the inner faces lie on its
        // edges. For (2.5, 4) the floor is centred at y = -4.5 with its top at -4, and is 7 wide
        // so that it also closes the corners beside the side walls.
        const float thickness = 1;
        Box("floor", new(0, -halfHeight - thickness / 2), new(2 * halfWidth + 2 * thickness, thickness));
        Box("ceiling", new(0, halfHeight + thickness / 2), new(2 * halfWidth + 2 * thickness, thickness));
        Box("left", new(-halfWidth - thickness / 2, 0), new(thickness, 2 * halfHeight));
        Box("right", new(halfWidth + thickness / 2, 0), new(thickness, 2 * halfHeight));
    }

    public Vector2 ScreenOf(Vector2 world) => Engine.Viewport.WorldToScreen(world);
}
