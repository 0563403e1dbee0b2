using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>Slippery terrain in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class SlipperyTerrainModule : GameModule
{
    public const string Game = "slippery terrain";

    public override string GameName => Game;

    public override string DisplayKey => "slippery_terrain";

    public override int LastLevel => 30;

    /// <summary>The board (with its border and door) and the player; the game writes its own level and attempts texts.</summary>
    public override IReadOnlyList<string> PuzzleObjects => ["velmor shess", "player"];

    public override bool FrameWritesLevelTexts => false;
}
