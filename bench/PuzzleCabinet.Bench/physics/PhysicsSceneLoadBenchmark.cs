/*
 * Times a scene load together with the tick after it, on an engine that Setup starts once with the
 * crowd scene registered but not loaded.
 */
using BenchmarkDotNet.Attributes;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Bench;

/// <summary>Loading a scene of 500 objects with colliders (every fifth one moving) and its first frame.</summary>
[MemoryDiagnoser]
public class PhysicsSceneLoadBenchmark
{
    Engine engine = null!;

    [GlobalSetup]
    public void Setup() => engine = BenchScene.Start(("crowd", BuildCrowd));

    static void BuildCrowd()
    {
        // Seeded inside the build, so that each load makes the same crowd: 250 boxes turned by 0,
        // 30, 60 or 90 degrees, 250 circles, and 100 bodies among them.
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            var at = BenchScene.PointIn(random);
            var obj = i % 2 == 0
                ? BenchScene.Box(at, new(0.4f, 0.3f), random.Next(4) * 30, trigger: i % 3 == 0)
                : BenchScene.Circle(at, 0.2f, trigger: i % 3 == 0);
            if (i % 5 == 0) obj.AddComponent<Rigidbody>();
        }
    }

    [Benchmark]
    public void LoadAndFirstFrame()
    {
        engine.MakeCurrent();
        engine.Scenes.LoadNow("crowd");
        engine.Tick();
    }
}
