using PuzzleCabinet.Core;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.FindTheDot;

public class FindTheDotAutoPlayTests
{
    [Fact]
    public void The_automatic_player_wins_the_seven_levels_with_one_press_each_for_700_points()
    {
        const string game = "find the dot";
        using var harness = CabinetGame.Create();
        var lines = new List<string>();
        var driver = new AutoPlayDriver(game, SceneCatalog.AutoPlayerFor(game)!, lines.Add, 0.05f);
        harness.Engine.AddFrameService(driver);
        harness.LoadScene(game);

        Assert.True(harness.RunUntil(() => driver.Finished, 300), string.Join("\n", lines));
        Assert.False(driver.Failed, string.Join("\n", lines));
        Assert.Equal("autoplay: 7/7 levels won", lines[^1]);
        Assert.Equal(7, lines.Count(l => l.EndsWith("won, 100 points")));
        Assert.Equal(700, harness.PrefInt(ProgressKeys.BestScore(game)));
        Assert.Equal(700, harness.PrefInt(ProgressKeys.TotalScore));
        Assert.Equal("true", harness.PrefString(ProgressKeys.Completed(game)));
        Assert.Equal(0, harness.PrefInt(ProgressKeys.Attempts(game)));
    }
}
