using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>Wins a level as a player would: presses the balls of the stored solution, which no shorter set of presses beats, where they lie.</summary>
public sealed class FlipItPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        var stored = FlipItLevels.Load(level);
        foreach (var ball in stored.Solution)
        {
            string name = FlipItLevelTemplate.BallName(stored.Layout, ball);
            yield return AutoStep.Tap(() => SceneObject.Find(name)?.Transform.Position2);
        }
    }
}
