using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>Cut wood in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class CutWoodModule : GameModule
{
    public const string Game = "cut wood";

    public override string GameName => Game;

    public override string DisplayKey => "cut_wood";

    public override int LastLevel => 11;
}
