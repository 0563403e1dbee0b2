/*
 * Times one engine tick over moving balls: Setup builds the walls and balls once, and each frame
 * carries on from the last one's state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Bench;

/// <summary>One frame of 30 balls bouncing in a walled box.</summary>
[MemoryDiagnoser]
public class PhysicsBouncingFrameBenchmark
{
    Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = BenchScene.Start();
        BenchScene.Box(new(0, -5.5f), new(8, 1));
        BenchScene.Box(new(0, 5.5f), new(8, 1));
        BenchScene.Box(new(-3.5f, 0), new(1, 10));
        BenchScene.Box(new(3.5f, 0), new(1, 10));
        for (int i = 0; i < 30; i++)
        {
            // Six columns and five rows: ball 29 is in column 5 and row 4, at (2.35, 3.2).
            // Neighbours are 0.95 and 1.8 apart, more than the 0.6 across, so none touch at the
            // start.
            var ball = BenchScene.Circle(new(-2.4f + (i % 6) * 0.95f, -4 + (i / 6) * 1.8f), 0.3f);
            var body = ball.AddComponent<Rigidbody>();
            body.Restitution = 1;
            body.Friction = 0;
            body.Velocity = new Vector2(MathF.Cos(i), MathF.Sin(i)) * 5;
        }
        engine.Tick();
    }

    [Benchmark]
    public void Frame()
    {
        engine.MakeCurrent();
        engine.Tick();
    }
}
