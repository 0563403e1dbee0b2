/*
 * Lets automatic players work through real game scenes and judges them by their report lines and
 * the saved progress. The player is attached before the scene is loaded, then frames run until it
 * finishes or the time limit is reached. The last report line is the summary, and the lines before
 * it concern single levels.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform.Ads;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Services;

public class AutoPlayDriverTests
{
    [Fact]
    public void Mad_queens_is_played_from_level_one_to_the_end_closing_every_advert()
    {
        using var game = CabinetGame.Create();
        var run = new AutoPlayRun(game, "mad queens");
        InterstitialChance.Random = new RecordingDraw(3);
        game.LoadScene("mad queens");

        run.AssertFinishesWithin(600);
        run.AssertNotFailed();
        // Thirteen levels at 100 points each give the 1300 expected for both scores below. After
        // the last level the stored level returns to 1.
        Assert.Equal("autoplay: 13/13 levels won", run.Lines[^1]);
        Assert.Equal(13, run.Lines.Count(l => l.EndsWith("won, 100 points")));
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed("mad queens")));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level("mad queens")));
        Assert.Equal(1300, game.PrefInt(ProgressKeys.BestScore("mad queens")));
        Assert.Equal(1300, game.PrefInt(ProgressKeys.TotalScore));
        Assert.True(game.LogLines.Count(l => l == "HandleInterstitialClosed event received") >= 10, "the adverts were shown and closed");
        Assert.Null(AdNetwork.Current.Showing);
    }

    [Fact]
    public void With_the_level_stored_as_9999_the_player_starts_at_level_one_and_stops_at_the_last()
    {
        using var game = CabinetGame.Create();
        // Far beyond the last level, 13. The game must log the bad value and begin at level 1
        // instead of failing to build a level.
        game.Prefs.SetInt(ProgressKeys.Level("mad queens"), 9999);
        var run = new AutoPlayRun(game, "mad queens");
        game.LoadScene("mad queens");

        run.AssertFinishesWithin(600);
        Assert.StartsWith("mad queens level 1: won", run.Lines[0]);
        Assert.StartsWith("mad queens level 13: won", run.Lines[^2]);
        Assert.Equal("autoplay: 13/13 levels won", run.Lines[^1]);
        Assert.Contains(game.LogLines, l => l.Contains("'mad queens level' was 9999"));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level("mad queens")));
    }

    [Fact]
    public void A_game_without_a_player_is_refused_and_a_failing_player_is_reported()
    {
        Assert.Null(SceneCatalog.AutoPlayerFor("no such game"));
        using var game = CabinetGame.Create();
        var lines = new List<string>();
        var driver = new AutoPlayDriver("light forest", new BrokenPlayer(), lines.Add, 0.05f);
        game.Engine.AddFrameService(driver);
        game.LoadScene("light forest");
        // The exception must not escape from the frame loop: the driver has to catch it, report it
        // as a line and still finish with a summary.
        Assert.True(game.RunUntil(() => driver.Finished, 10));
        Assert.True(driver.Failed);
        Assert.Equal("light forest level 1: the automatic player failed: no solution", lines[0]);
        Assert.Equal("autoplay: 0/1 levels won", lines[^1]);
    }

    sealed class BrokenPlayer : IAutoPlayer
    {
        /// <summary>
        /// There is no yield here, so the exception comes from the call itself, before any step is
        /// enumerated.
        /// </summary>
        public IEnumerable<AutoStep> PlayLevel(int level) => throw new InvalidOperationException("no solution");
    }
}
