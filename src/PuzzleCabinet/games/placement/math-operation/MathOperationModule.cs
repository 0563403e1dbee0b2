using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.MathOperation;

/// <summary>Math operation in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class MathOperationModule : GameModule
{
    public const string Game = "math operation";

    public override string GameName => Game;

    public override string DisplayKey => "math_operation";

    public override int LastLevel => 9;
}
