using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>A short-lived star: it drifts along its own left axis at <see cref="speed"/> units per second and is gone after 2 seconds.</summary>
public sealed class StarScript : Component
{
    const float Lifetime = 2;

    public float speed = 2;
    public float t;

    protected internal override void OnStart() => SceneObject.Destroy(Owner, Lifetime);

    protected internal override void OnFrame()
    {
        float dt = FrameTime.Delta;
        t += dt;
        float angle = Transform.Rotation * MathF.PI / 180;
        var left = new Vector2(-MathF.Cos(angle), -MathF.Sin(angle));
        Transform.Position += new Vector3(left * speed * dt, 0);
    }
}
