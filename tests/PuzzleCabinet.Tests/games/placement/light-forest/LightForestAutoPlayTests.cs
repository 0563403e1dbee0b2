/*
 * Lets the automatic player work through the light forest from level one and checks its log, its
 * saved progress and that it stops at the end. The counts are written for ten levels at 100 points
 * each, so a change in the number of levels means changing them here too.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.LightForest;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.LightForest;

public class LightForestAutoPlayTests
{
    [Fact]
    public void The_automatic_player_wins_every_forest_from_level_one_without_an_attempt()
    {
        using var game = CabinetGame.Create();
        var run = new AutoPlayRun(game, ForestLevels.Game);
        InterstitialChance.Random = new RecordingDraw();
        game.Prefs.SetInt(ProgressKeys.MaxLevel(ForestLevels.Game), ForestLevels.Count);
        game.LoadScene(ForestLevels.Game);
        int attemptsSeen = 0;
        // Attempts are added up at each scored level, so a single failed try anywhere leaves the
        // sum above zero.
        ManageScore.LevelScored += (_, _) => attemptsSeen += game.PrefInt(ProgressKeys.Attempts(ForestLevels.Game));

        run.AssertFinishesWithin(300);
        int loads = game.Engine.Scenes.LoadCount;
        // A finished level loads the next scene within six seconds; seven quiet seconds therefore
        // show that nothing is still waiting to reload.
        game.RunSeconds(7);

        run.AssertNotFailed();
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"light forest level {n}: won, 100 points").Append("autoplay: 10/10 levels won"), run.Lines);
        Assert.Equal(0, attemptsSeen);
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(ForestLevels.Game)));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(ForestLevels.Game)));
        Assert.Equal(1000, game.PrefInt(ProgressKeys.BestScore(ForestLevels.Game)));
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
    }
}
