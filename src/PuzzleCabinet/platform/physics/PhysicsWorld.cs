using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>The 2D physics of the running scene: bodies, contacts and queries.</summary>
public sealed class PhysicsWorld
{
    readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    internal void Step(float dt) { }
}
