using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>Slippery terrain in the collection: its pictures, the board and player in its scene, a hint for every level and its automatic player.</summary>
public sealed class SlipperyTerrainModule : GameModule
{
    public const string Game = SlipperyLevels.Game;

    public override string GameName => Game;

    public override string DisplayKey => "slippery_terrain";

    public override int LastLevel => SlipperyLevels.Count;

    /// <summary>The board (with its border and door) and the player; the game writes its own level and attempts texts.</summary>
    public override IReadOnlyList<string> PuzzleObjects => [SlipperyScene.BoardRootName, "player"];

    public override bool FrameWritesLevelTexts => false;

    public override IAutoPlayer AutoPlayer { get; } = new SlipperyTerrainPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        SlipperyArt.Register(assets);
        assets.Register(SlipperyScene.FloorPath, () => SlipperyArt.Floor(SlipperyScene.FloorPath, SlipperyArt.FloorBox()));
        HintBuilder.Register(assets, GameName, new SlipperyHintDrawer());
    }

    public override void Furnish(GameScene scene) => SlipperyScene.Build(scene);
}
