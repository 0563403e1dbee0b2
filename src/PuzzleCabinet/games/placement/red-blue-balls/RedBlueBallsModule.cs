using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// Red blue balls in the collection: its art, the board built on the standard scene from the
/// level files' start, and a hint for each of the two levels. The level frame shows the level
/// and goes on to the next one; the retry button starts the level again without an attempt.
/// </summary>
public sealed class RedBlueBallsModule : GameModule
{
    public const string Game = RedBlueLevels.Game;

    public override string GameName => Game;

    public override string DisplayKey => "red_blue_balls";

    public override int LastLevel => RedBlueLevels.Count;

    /// <summary>The board, taken off while a hint is shown.</summary>
    public override IReadOnlyList<string> PuzzleObjects => [RedBlueBoard.RootName];

    public override IAutoPlayer AutoPlayer { get; } = new RedBlueBallsPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        RedBlueArt.Register(assets);
        HintBuilder.Register(assets, GameName, new RedBlueHintDrawer());
    }

    /// <summary>Both levels start alike, so the board is built from level 1's start.</summary>
    public override void Furnish(GameScene scene)
    {
        var script = RedBlueBoard.Build(RedBlueLevels.Load(1).Start);
        if (scene.ReplayButton?.GetComponent<Button>() is { } retry) retry.OnClick = script.replay;
    }
}
