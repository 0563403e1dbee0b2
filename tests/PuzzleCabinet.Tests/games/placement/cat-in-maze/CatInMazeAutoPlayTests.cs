/*
 * Lets the automatic player go through the ten mazes in one run, then checks its log and the
 * stored progress. The game keeps running for a while after the last win, so that a reload started
 * late would still be noticed.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.CatInMaze;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.CatInMaze;

public class CatInMazeAutoPlayTests
{
    [Fact]
    public void The_automatic_player_wins_every_maze_from_level_one_and_the_last_win_starts_no_reload()
    {
        using var game = CabinetGame.Create();
        var run = new AutoPlayRun(game, CatLevels.Game);
        InterstitialChance.Random = new RecordingDraw();
        game.LoadScene(CatLevels.Game);

        run.AssertFinishesWithin(300);
        // The count is taken after the finish and compared seven seconds later.
        int loads = game.Engine.Scenes.LoadCount;
        game.RunSeconds(7);

        run.AssertNotFailed();
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"cat in maze level {n}: won, 100 points").Append("autoplay: 10/10 levels won"), run.Lines);
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(CatLevels.Game)));
        // Winning the last maze puts the stored level back to 1, while the best score keeps 10 ×
        // 100 points.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(CatLevels.Game)));
        Assert.Equal(1000, game.PrefInt(ProgressKeys.BestScore(CatLevels.Game)));
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
    }
}
