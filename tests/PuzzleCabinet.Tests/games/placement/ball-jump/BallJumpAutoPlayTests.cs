/*
 * Lets the automatic player run the whole ball jump game from level 1 and then reads its report
 * lines and the saved progress. Ten wins at 100 points must add up to the best score of 1000, with
 * the game marked completed and its level back at 1.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.BallJump;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.BallJump;

public class BallJumpAutoPlayTests
{
    [Fact]
    public void The_automatic_player_wins_every_level_from_level_one_with_full_points()
    {
        const string game = BallJumpModule.Game;
        using var harness = CabinetGame.Create();
        var run = new AutoPlayRun(harness, game);
        harness.LoadScene(game);

        run.AssertFinishesWithin(600);
        run.AssertNotFailed();
        Assert.Equal("autoplay: 10/10 levels won", run.Lines[^1]);
        Assert.Equal(10, run.Lines.Count(l => l.EndsWith("won, 100 points")));
        Assert.Equal("true", harness.PrefString(ProgressKeys.Completed(game)));
        Assert.Equal(1, harness.PrefInt(ProgressKeys.Level(game)));
        Assert.Equal(1000, harness.PrefInt(ProgressKeys.BestScore(game)));
    }
}
