/*
 * Lets the automatic player run the whole game from level 1 and checks its log and the saved
 * progress.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.FindTheDot;

public class FindTheDotAutoPlayTests
{
    [Fact]
    public void The_automatic_player_wins_the_seven_levels_with_one_press_each_for_700_points()
    {
        const string game = "find the dot";
        using var harness = CabinetGame.Create();
        var run = new AutoPlayRun(harness, game);
        harness.LoadScene(game);

        run.AssertFinishesWithin(300);
        run.AssertNotFailed();
        Assert.Equal("autoplay: 7/7 levels won", run.Lines[^1]);
        Assert.Equal(7, run.Lines.Count(l => l.EndsWith("won, 100 points")));
        // Seven wins at 100 points give 700. No other game is played here, so the total score
        // equals this game's best.
        Assert.Equal(700, harness.PrefInt(ProgressKeys.BestScore(game)));
        Assert.Equal(700, harness.PrefInt(ProgressKeys.TotalScore));
        Assert.Equal("true", harness.PrefString(ProgressKeys.Completed(game)));
        Assert.Equal(0, harness.PrefInt(ProgressKeys.Attempts(game)));
    }
}
