/*
 * Measures the static Physics queries on a fixed crowd of colliders. Setup fills the scene and
 * works out the points and directions beforehand, so that the timed loops hold little but the
 * queries. Each benchmark first makes the engine current, because the Physics calls name no
 * engine.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Bench;

/// <summary>10,000 queries against 200 colliders (boxes, turned boxes, circles, some triggers).</summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmark
{
    const int Queries = 10_000;
    Engine engine = null!;
    readonly Vector2[] points = new Vector2[Queries];
    readonly Vector2[] directions = new Vector2[Queries];

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchScene.Start();
        // The fixed seed gives each run the same colliders and queries, which keeps the times
        // comparable.
        var random = new Random(11);
        for (int i = 0; i < 200; i++)
        {
            var at = BenchScene.PointIn(random);
            // Boxes at even indexes, upright at multiples of 4 and turned by 25 degrees otherwise;
            // multiples of 3 are triggers, so box 6 is a turned trigger.
            if (i % 2 == 0) BenchScene.Box(at, new(0.5f, 0.5f), i % 4 == 0 ? 0 : 25, trigger: i % 3 == 0);
            else BenchScene.Circle(at, 0.25f, trigger: i % 3 == 0);
        }
        for (int i = 0; i < Queries; i++)
        {
            points[i] = BenchScene.PointIn(random);
            float angle = (float)(random.NextDouble() * Math.Tau);
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        engine.Tick();
    }

    [Benchmark]
    public int PointQueries()
    {
        engine.MakeCurrent();
        int found = 0;
        // A zero direction shrinks the ray to a single point.
        for (int i = 0; i < Queries; i++)
            if (Physics.Raycast(points[i], Vector2.Zero) != null) found++;
        // Returning the count keeps the queries from being optimised away as unused.
        return found;
    }

    [Benchmark]
    public int Raycasts()
    {
        engine.MakeCurrent();
        int found = 0;
        for (int i = 0; i < Queries; i++)
            if (Physics.Raycast(points[i], directions[i]) != null) found++;
        return found;
    }

    [Benchmark]
    public int RaycastAlls()
    {
        engine.MakeCurrent();
        int found = 0;
        for (int i = 0; i < Queries; i++) found += Physics.RaycastAll(points[i], directions[i]).Count;
        return found;
    }
}
