using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// Wins a level as a player would: for each fish of the stored solution it waits until the
/// cat sits still on its square, then drags a fish of the stock straight onto the solution's square.
/// </summary>
public sealed class CatInMazePlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        var stored = CatLevels.Load(level);
        string levelObject = CatLevels.TemplateName(level) + "(Clone)";
        int placed = 0;
        foreach (var square in stored.Solution)
        {
            int index = placed++;
            yield return AutoStep.WaitUntil(() => Cat(levelObject) is { AtRest: true }, 10);
            var fish = SceneObject.Find(levelObject)?.FindChild(CatScript.FishsName)?.FindChild(CatLevelTemplate.FishName(index));
            var target = SceneObject.Find(levelObject)?.FindChild(CatLevelTemplate.SquaresName)?.FindChild(CatLevelTemplate.SquareName(square));
            if (fish == null || target == null) yield break;
            yield return AutoStep.Drag(fish.Transform.Position2, target.Transform.Position2);
            // The fish looks for the cat 0.3 seconds after it is let go.
            yield return AutoStep.WaitUntil(() => Cat(levelObject) is { IsMoving: true } || Cat(levelObject) is { Finished: true }, 3);
        }
    }

    static CatScript? Cat(string levelObject) => SceneObject.Find(levelObject)?.FindChild(CatLevelTemplate.CatName)?.GetComponent<CatScript>();
}
