using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>
/// Keeps the balls on its board as lively as their pushes made them. Even with full bounciness
/// and no damping the simulation loses a little motion at every crowded contact and every
/// turn of a ball, and after some minutes the balls would lie still; this rescales the
/// velocities of the balls still in play, all by the same factor, so that their kinetic energy
/// stays the sum of what each push gave. A tapped ball leaves the sum.
/// </summary>
public sealed class BallMotionKeeper : Component
{
    /// <summary>Drift tolerated before the velocities are rescaled.</summary>
    const float Tolerance = 0.002f;

    readonly Dictionary<Rigidbody, float> pushEnergy = new();
    readonly List<Rigidbody> inPlay = new();

    /// <summary>Runs after the frame's physics, before the balls note their velocities.</summary>
    protected internal override void OnFrame()
    {
        inPlay.Clear();
        double target = 0, energy = 0;
        foreach (var ball in Owner.Children)
        {
            if (ball.Tag != "ball" || ball.GetComponent<Collider>() is not { Enabled: true } || ball.GetComponent<Rigidbody>() is not { } body) continue;
            float now = Energy(body);
            if (!pushEnergy.TryGetValue(body, out float pushed)) pushEnergy[body] = pushed = now;
            inPlay.Add(body);
            target += pushed;
            energy += now;
        }
        if (energy <= 1e-9 || Math.Abs(energy - target) <= Tolerance * target) return;
        float scale = (float)Math.Sqrt(target / energy);
        foreach (var body in inPlay) body.Velocity *= scale;
    }

    static float Energy(Rigidbody body) => 0.5f * body.Mass * body.Velocity.LengthSquared();
}
