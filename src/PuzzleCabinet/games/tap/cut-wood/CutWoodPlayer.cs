using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>Wins a level as a player would: presses each segment of the stored solution, then "submit".</summary>
public sealed class CutWoodPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        foreach (var segment in CutWoodLevels.Load(level).SolutionSegments)
        {
            string name = segment.Name;
            yield return AutoStep.Tap(() => PositionOf(name));
        }
        yield return AutoStep.Tap(() => PositionOf(CutWoodScript.SubmitTag));
    }

    static Vector2? PositionOf(string name) => SceneObject.Find(name)?.Transform.Position2;
}
