using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>A ball's own motion: one push along the diagonal at its start, then a fixed turn every frame.</summary>
public sealed class bouncyBallScript : Component
{
    Rigidbody? rb;
    public float ballForce;
    /// <summary>Degrees turned about z each frame (not scaled by the frame's length).</summary>
    public float rotationSpeed;

    protected internal override void OnStart()
    {
        rb = GetComponent<Rigidbody>();
        rb?.AddForce(new Vector2(ballForce, ballForce));
    }

    protected internal override void OnFrame() => Transform.Rotate(rotationSpeed);
}
