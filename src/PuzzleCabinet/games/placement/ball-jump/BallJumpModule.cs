using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>Ball jump in the collection: its art, the circles of its scene, and the level objects and hints built from the level files.</summary>
public sealed class BallJumpModule : GameModule
{
    public const string Game = "ball jump";

    public override string GameName => Game;

    public override string DisplayKey => "ball_jump";

    public override int LastLevel => BallJumpLevels.Count;

    public override IAutoPlayer AutoPlayer { get; } = new BallJumpPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        BallJumpArt.Register(assets);
        RegisterLevelObjects(assets, number => BallJumpLevelTemplate.Build(BallJumpLevels.Load(number)));
        HintBuilder.Register(assets, GameName, new BallJumpHintDrawer());
    }

    public override void Furnish(GameScene scene) => BallJumpCircles.Build();
}
