using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>Flip it in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class FlipItModule : GameModule
{
    public const string Game = "flip it";

    public override string GameName => Game;

    public override string DisplayKey => "flip_it";

    public override int LastLevel => 30;
}
