using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>Wins a level as a player would: chooses each waiting queen in turn and taps the
/// square of the stored solution among the free squares shown.</summary>
public sealed class MadQueensPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        var stored = QueensLevels.Load(level);
        for (int i = 0; i < stored.Solution.Count; i++)
        {
            string queen = ChessScript.QueenName(i);
            string box = "box " + stored.Board.NameOf(stored.Solution[i]);
            yield return AutoStep.Tap(() => PositionOf(queen));
            yield return AutoStep.WaitUntil(() => SceneObject.Find(box) != null, 2);
            yield return AutoStep.Tap(() => PositionOf(box));
        }
    }

    static Vector2? PositionOf(string name) => SceneObject.Find(name)?.Transform.Position2;
}
