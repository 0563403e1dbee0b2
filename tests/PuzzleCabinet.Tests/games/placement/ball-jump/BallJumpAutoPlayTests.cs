using PuzzleCabinet.Core;
using PuzzleCabinet.Games.BallJump;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.BallJump;

public class BallJumpAutoPlayTests
{
    [Fact]
    public void The_automatic_player_wins_every_level_from_level_one_with_full_points()
    {
        const string game = BallJumpModule.Game;
        using var harness = CabinetGame.Create();
        var lines = new List<string>();
        var driver = new AutoPlayDriver(game, SceneCatalog.AutoPlayerFor(game)!, lines.Add, stepDelay: 0.05f);
        harness.Engine.AddFrameService(driver);
        harness.LoadScene(game);

        Assert.True(harness.RunUntil(() => driver.Finished, 600), string.Join("\n", lines));
        Assert.False(driver.Failed, string.Join("\n", lines));
        Assert.Equal("autoplay: 10/10 levels won", lines[^1]);
        Assert.Equal(10, lines.Count(l => l.EndsWith("won, 100 points")));
        Assert.Equal("true", harness.PrefString(ProgressKeys.Completed(game)));
        Assert.Equal(1, harness.PrefInt(ProgressKeys.Level(game)));
        Assert.Equal(1000, harness.PrefInt(ProgressKeys.BestScore(game)));
    }
}
