using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>Wins a level by tapping, again and again, the ball with the smallest number left,
/// wherever it has bounced to in the frame of the tap.</summary>
public sealed class NumberedBallsAutoPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        yield return AutoStep.WaitUntil(() => Game() is { playing: true, maxBalls: > 0 } game && LiveBalls().Count == game.maxBalls);
        while (Game() is { playing: true, maxBalls: > 0 })
            yield return AutoStep.Tap(() => SmallestBall()?.Transform.Position2);
    }

    static NumberBallsScript? Game() => SceneObject.Find(NumberedBallsArena.Name)?.GetComponent<NumberBallsScript>();

    /// <summary>The balls that can still be tapped, with their numbers.</summary>
    public static List<(SceneObject ball, int number)> LiveBalls()
    {
        var balls = new List<(SceneObject, int)>();
        foreach (var ball in SceneObject.FindAllWithTag("ball"))
            if (ball.GetComponent<Collider>() is { Enabled: true } && int.TryParse(ball.FirstChildText()?.GetText(), out int number))
                balls.Add((ball, number));
        return balls;
    }

    public static SceneObject? SmallestBall()
    {
        SceneObject? smallest = null;
        int best = int.MaxValue;
        foreach (var (ball, number) in LiveBalls())
            if (number < best)
            {
                best = number;
                smallest = ball;
            }
        return smallest;
    }
}
