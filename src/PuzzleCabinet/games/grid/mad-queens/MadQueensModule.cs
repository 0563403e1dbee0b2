using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>Mad queens in the collection: its art, and the thirteen level objects and their hints built from the level files.</summary>
public sealed class MadQueensModule : GameModule
{
    public override string GameName => QueensLevels.Game;

    public override string DisplayKey => "mad_queens";

    public override int LastLevel => QueensLevels.Count;

    public override Services.AutoPlay.IAutoPlayer AutoPlayer { get; } = new MadQueensPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        QueensArt.Register(assets);
        var area = WorldArea.Between(GameScene.BoardArea.min, GameScene.BoardArea.max);
        RegisterLevelObjects(assets, number => QueensLevelTemplate.Build(QueensLevels.Load(number), area));
        HintBuilder.Register(assets, GameName, new QueensHintDrawer(area));
    }
}
