using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>Wins a level as a player would: for each step of the stored solution, taps the ball,
/// waits for the green marker of the case it moves to and taps that.</summary>
public sealed class RedBlueBallsPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        foreach (var step in RedBlueLevels.Load(level).Solution)
        {
            string ball = Ball.Name(step.Ball), target = Track.CaseName(step.ToCase);
            yield return AutoStep.Tap(() => PositionOf(ball));
            yield return AutoStep.WaitUntil(() => SceneObject.Find(target) != null, 2);
            yield return AutoStep.Tap(() => PositionOf(target));
        }
    }

    static Vector2? PositionOf(string name) => SceneObject.Find(name)?.Transform.Position2;
}
