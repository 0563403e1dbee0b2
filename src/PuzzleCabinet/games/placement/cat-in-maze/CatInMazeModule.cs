using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>Cat in maze in the collection: its art, its stars, and the level objects and hints built from the level files.</summary>
public sealed class CatInMazeModule : GameModule
{
    public const string Game = CatLevels.Game;

    public override string GameName => Game;

    public override string DisplayKey => "cat_in_maze";

    public override int LastLevel => CatLevels.Count;

    public override Services.AutoPlay.IAutoPlayer AutoPlayer { get; } = new CatInMazePlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        CatArt.Register(assets);
        ExitStars.Register(assets);
        RegisterLevelObjects(assets, number => CatLevelTemplate.Build(CatLevels.Load(number), GameScene.BoardArea));
        HintBuilder.Register(assets, GameName, new CatHintDrawer(GameScene.BoardArea));
    }
}
