using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>Flip it in the collection: its art, and the thirty level objects and their hints built from the level files.</summary>
public sealed class FlipItModule : GameModule
{
    public override string GameName => FlipItLevels.Game;

    public override string DisplayKey => "flip_it";

    public override int LastLevel => FlipItLevels.Count;

    /// <summary>The game writes the level text and, in place of the attempts, its move counter.</summary>
    public override bool FrameWritesLevelTexts => false;

    public override IAutoPlayer AutoPlayer { get; } = new FlipItPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        FlipItArt.Register(assets);
        RegisterLevelObjects(assets, number => FlipItLevelTemplate.Build(FlipItLevels.Load(number), GameScene.BoardArea.min, GameScene.BoardArea.max));
        HintBuilder.Register(assets, GameName, new FlipItHintDrawer());
    }
}
