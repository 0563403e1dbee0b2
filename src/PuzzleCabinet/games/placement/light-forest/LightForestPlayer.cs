using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>
/// Wins a level as a player would: takes a lamp from the supply and taps a marked
/// intersection once the markers show, lamp by lamp, and puts any spare lamp on an
/// intersection outside the solution.
/// </summary>
public sealed class LightForestPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        var forest = ForestLevels.Load(level);
        var spares = Enumerable.Range(0, forest.Crossings.Count).Where(i => !forest.Crossings[i].Marked);
        var targets = forest.Marks.Concat(spares).Take(forest.LampCount);
        string levelObject = ForestLevels.TemplateName(level) + "(Clone)";
        foreach (int crossing in targets)
        {
            yield return AutoStep.Tap(() => WaitingLamp(levelObject)?.Transform.Position2);
            yield return AutoStep.WaitUntil(() => Shown(Crossing(levelObject, crossing)), 2);
            yield return AutoStep.Tap(() => Crossing(levelObject, crossing)?.Transform.Position2);
        }
    }

    static SceneObject? Crossing(string levelObject, int index) => SceneObject.Find(levelObject)?.GetChild(index);

    static SceneObject? WaitingLamp(string levelObject)
        => SceneObject.Find(levelObject)?.FindChild(ForestLevelTemplate.LampsName)?.Children.FirstOrDefault(Shown);

    static bool Shown(SceneObject? obj) => obj?.GetComponent<Collider>() is { Enabled: true };
}
