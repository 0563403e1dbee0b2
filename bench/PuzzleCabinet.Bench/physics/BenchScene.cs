/*
 * Gives the physics benchmarks a headless engine and ready-made colliders. Start comes first and
 * opens the empty scene; Box and Circle take no engine, so they are called after it or inside the
 * build of a scene registered through it. What they return has no body, and a benchmark that wants
 * movement adds a Rigidbody itself.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Headless;

namespace PuzzleCabinet.Bench;

/// <summary>A quiet headless engine with an empty scene, and object makers for physics benchmarks.</summary>
static class BenchScene
{
    public static Engine Start(params (string name, Action build)[] scenes)
    {
        Log.Quiet = true;
        var engine = new Engine(new HeadlessBackend(), new PreferenceStore());
        engine.Scenes.Register("empty", () => { });
        // Registered but not started: the benchmark loads such a scene by name when it wants to
        // time it.
        foreach (var (name, build) in scenes) engine.Scenes.Register(name, build);
        engine.Start("empty");
        return engine;
    }

    public static SceneObject Box(Vector2 at, Vector2 size, float degrees = 0, bool trigger = false)
    {
        var obj = new SceneObject("box");
        obj.Transform.Position = new Vector3(at, 0);
        obj.Transform.Rotation = degrees;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static SceneObject Circle(Vector2 at, float radius, bool trigger = false)
    {
        var obj = new SceneObject("circle");
        obj.Transform.Position = new Vector3(at, 0);
        var circle = obj.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A point somewhere in the 6 × 10 picture.</summary>
    public static Vector2 PointIn(Random random) => new((float)random.NextDouble() * 6 - 3, (float)random.NextDouble() * 10 - 5);
}
