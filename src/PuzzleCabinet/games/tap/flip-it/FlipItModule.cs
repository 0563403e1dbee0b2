using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>Flip it in the collection: its art, the thirty level objects and their hints built from the level files, and the board under the balls.</summary>
public sealed class FlipItModule : GameModule
{
    public override string GameName => FlipItLevels.Game;

    public override IAutoPlayer AutoPlayer { get; } = new FlipItPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        FlipItArt.Register(assets);
        for (int level = 1; level <= FlipItLevels.Count; level++)
        {
            int number = level;
            assets.Register(FlipItLevels.TemplatePath(number),
                () => FlipItLevelTemplate.Build(FlipItLevels.Load(number), GameScene.BoardArea.min, GameScene.BoardArea.max));
        }
        HintBuilder.Register(assets, GameName, new FlipItHintDrawer());
    }

    public override void Furnish(GameScene scene) => FlipItBoard.Build();
}
