using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>Wins a level with its one press, where the rules model puts the black dot of B flipped.</summary>
public sealed class FindTheDotPlayer : IAutoPlayer
{
    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        yield return AutoStep.Tap(DotRules.AnswerPoint(DotLevels.Load(level)));
    }
}
