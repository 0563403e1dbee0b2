/*
 * Lets the balls of a level bounce for ten simulated minutes to find leaks through the walls and
 * slow gains or losses of speed. The same balls and bodies are followed from start to end, checked
 * against the walls after each frame, and their summed energy is compared at the end. This needs
 * the countdown stopped first, since a time-out would end the level during the run.
 */
using PuzzleCabinet.Games.NumberedBalls;
using PuzzleCabinet.Platform;
using static PuzzleCabinet.Tests.Games.Tap.NumberedBalls.NumberedBallsTable;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.Tap.NumberedBalls;

public class NumberedBallsSoakTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(100, 7)]
    [InlineData(1, 3)]
    public void Balls_stay_inside_the_board_and_keep_bouncing_for_ten_minutes(int level, int seed)
    {
        using var game = TimedGame.Load(Game, level, new ScriptedDraws(seed));
        game.Countdown().StopAllRoutines();   // no time-out: the same balls for the whole run
        var balls = game.Balls();
        // The bodies are collected once, so both energy sums cover the same set.
        var bodies = balls.Select(b => b.GetComponent<Rigidbody>()!).ToList();
        double startEnergy = Energy(bodies);
        var inside = NumberedBallsArena.Inside;
        int frames = game.FramesFor(600);
        float worst = float.MaxValue;
        for (int frame = 0; frame < frames; frame++)
        {
            game.RunFrames(1);
            foreach (var ball in balls)
            {
                // The world scale is used as the ball's diameter, so half of it is the radius.
                float radius = ball.Transform.LossyScale.X / 2;
                var p = ball.Transform.Position2;
                // The distance from the centre to the nearest of the four walls, less the radius.
                // Zero means touching, and a negative value means the ball overlaps the wall by
                // that much.
                float room = MathF.Min(MathF.Min(p.X - inside.min.X, inside.max.X - p.X), MathF.Min(p.Y - inside.min.Y, inside.max.Y - p.Y)) - radius;
                worst = MathF.Min(worst, room);
                // An overlap of up to 0.02 is tolerated, as a ball may sink slightly into a wall
                // during a bounce.
                Assert.True(room > -0.02f, $"ball {NumberOf(ball)} left the board at {p} in frame {frame}");
            }
        }
        double endEnergy = Energy(bodies);
        // Balls that have almost stopped are reported in the output but do not fail the test. The
        // energy check is what guards the motion as a whole.
        int still = bodies.Count(b => b.Velocity.Length() < 0.05f);
        output.WriteLine($"level {level}: energy {startEnergy:F3} -> {endEnergy:F3}, still {still}/{bodies.Count}, closest {worst:F4}");
        // A drift of 2 % either way is allowed over the run. Single balls may speed up or slow
        // down, since collisions pass energy between them.
        Assert.InRange(endEnergy, 0.98 * startEnergy, 1.02 * startEnergy);
    }

    /// <summary>
    /// Sums ½mv² for movement alone. The turning of the balls is left out.
    /// </summary>
    static double Energy(List<Rigidbody> bodies) => bodies.Sum(b => 0.5 * b.Mass * b.Velocity.LengthSquared());
}
