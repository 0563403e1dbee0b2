using PuzzleCabinet.Core;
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

    public override string DisplayKey => "numbered_balls";

    public override int LastLevel => NumberedBallsRules.LastLevel;

    /// <summary>2.2 seconds a ball.</summary>
    public override CountdownRule Countdown { get; } = new(2.2f);

    public override IReadOnlyList<string> PuzzleObjects => [CountdownPanel.Name, NumberedBallsArena.Name];

    public override FrameButtons Buttons => FrameButtons.Helpers;

    public override void RegisterAssets(AssetRegistry assets)
    {
        BallArt.Register(assets);
        assets.Register(BouncyBallTemplate.Path, () => BouncyBallTemplate.Make(assets.Load<Sprite>(BallArt.RedBall)));
        HintBuilder.RegisterGameWide(assets, GameName, new NumberedBallsHintDrawer());
    }

    public override void Furnish(GameScene scene) => NumberedBallsArena.Build();

    public override IAutoPlayer AutoPlayer => new NumberedBallsAutoPlayer();
}
