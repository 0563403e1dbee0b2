using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.AscendingNumbers;

/// <summary>Wins a level by pressing the numbers from 1 up to the level's count where they lie.</summary>
public sealed class AscendingNumbersAutoPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        yield return AutoStep.WaitUntil(() => Game() is { playing: true });
        int count = Game()?.maxNumbers ?? 0;
        for (int number = 1; number <= count; number++)
        {
            var name = number + "(Clone)";
            yield return AutoStep.Tap(() => SceneObject.Find(name)?.Transform.Position2);
        }
    }

    static AscendingNumbersScript? Game() => SceneObject.Find(SlotGrid.Name)?.GetComponent<AscendingNumbersScript>();
}
