using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>Numbered balls in the collection: its pictures, the ball template, the board with its
/// walls, the countdown and a hint for every level; each level is made by code from its number.</summary>
public sealed class NumberedBallsModule : GameModule
{
    public override string GameName => NumberedBallsRules.Game;

    public override void RegisterAssets(AssetRegistry assets)
    {
        BallArt.Register(assets);
        assets.Register(BouncyBallTemplate.Path, () => BouncyBallTemplate.Make(assets.Load<Sprite>(BallArt.RedBall)));
        HintBuilder.RegisterGameWide(assets, GameName, new NumberedBallsHintDrawer());
    }

    public override void Furnish(GameScene scene)
    {
        NumberedBallsArena.Build();
        CountdownPanel.Build(scene);
    }

    public override IAutoPlayer AutoPlayer => new NumberedBallsAutoPlayer();
}
