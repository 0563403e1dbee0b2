using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// Wins a level as a player would: drags each card, in number order, in a straight line from
/// where it lies to its box, then presses submit. Once the game has been completed it lays a
/// level that accepts more than one arrangement in the next one, so a second run plays the
/// other answer.
/// </summary>
public sealed class SixCardsPlayer : IAutoPlayer
{
    const int DragFrames = 14;

    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        var stored = CardsLevels.Load(level);
        var arrangement = stored.Arrangements[ArrangementChoice(stored)];
        var shown = CardsLevels.TemplateName(level) + "(Clone)";
        for (int card = 1; card <= CardArrangement.Count; card++)
        {
            var name = card.ToString();
            int box = arrangement.BoxOf(card);
            yield return new AutoStep.DragStep(
                () => LevelObject(shown).GetChild(0).FindChild(name)!.Transform.Position2,
                () => LevelObject(shown).GetChild(1).FindChild(CardsLevelTemplate.BoxesName)!.GetChild(box).Transform.Position2,
                DragFrames);
        }
        yield return AutoStep.Tap(() => LevelObject(shown).GetChild(1).FindChild(CardsLevelTemplate.SubmitName)!.Transform.Position2);
    }

    static int ArrangementChoice(CardsLevel level)
        => Prefs.GetString(ProgressKeys.Completed(CardsLevels.Game)) == ProgressKeys.True ? 1 % level.Arrangements.Count : 0;

    static SceneObject LevelObject(string name)
        => SceneObject.Find(name) ?? throw new InvalidOperationException($"'{name}' is not on screen");
}
