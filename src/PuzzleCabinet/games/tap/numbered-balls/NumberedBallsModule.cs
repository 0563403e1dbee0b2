using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>Numbered balls in the collection: its pictures, the ball template, the board with its
/// walls and the countdown; every level is made by code from the level number.</summary>
public sealed class NumberedBallsModule : GameModule
{
    public override string GameName => NumberedBallsRules.Game;

    public override void RegisterAssets(AssetRegistry assets)
    {
        BallArt.Register(assets);
        assets.Register(BouncyBallTemplate.Path, () => BouncyBallTemplate.Make(assets.Load<Sprite>(BallArt.RedBall)));
    }

    public override void Furnish(GameScene scene)
    {
        NumberedBallsArena.Build();
        CountdownPanel.Build(scene);
    }

    public override IAutoPlayer AutoPlayer => new NumberedBallsAutoPlayer();
}
