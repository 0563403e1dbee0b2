using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>Wins a level as a player would: for each jump of the stored solution, taps the ball
/// in the origin hole, waits for the green circle of the landing and taps it.</summary>
public sealed class BallJumpPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        foreach (var jump in BallJumpLevels.Load(level).Solution)
        {
            yield return AutoStep.Tap(() => BallIn(jump.Origin)?.Transform.Position2);
            yield return AutoStep.WaitUntil(() => Circle(jump.Landing)?.ActiveSelf == true, 2);
            yield return AutoStep.Tap(() => Circle(jump.Landing)?.Transform.Position2);
        }
    }

    /// <summary>The ball in play in a hole (a fallen ball keeps the name of its hole).</summary>
    static SceneObject? BallIn(int hole)
        => SceneObject.FindAllWithTag(BallJumpScript.BallTag).FirstOrDefault(b => b.Name == hole.ToString());

    static SceneObject? Circle(int hole) => SceneObject.Find(BallJumpCircles.Name)?.GetChild(hole - 1);
}
