using PuzzleCabinet.Core;
using PuzzleCabinet.Games.LightForest;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.LightForest;

public class LightForestAutoPlayTests
{
    [Fact]
    public void The_automatic_player_wins_every_forest_from_level_one_without_an_attempt()
    {
        using var game = CabinetGame.Create();
        var lines = new List<string>();
        var driver = new AutoPlayDriver(ForestLevels.Game, SceneCatalog.AutoPlayerFor(ForestLevels.Game)!, lines.Add, 0.05f);
        game.Engine.AddFrameService(driver);
        InterstitialChance.Random = new RecordingDraw();
        game.Prefs.SetInt(ProgressKeys.MaxLevel(ForestLevels.Game), ForestLevels.Count);
        game.LoadScene(ForestLevels.Game);
        int attemptsSeen = 0;
        ManageScore.LevelScored += (_, _) => attemptsSeen += game.PrefInt(ProgressKeys.Attempts(ForestLevels.Game));

        Assert.True(game.RunUntil(() => driver.Finished, 300), string.Join("\n", lines));
        int loads = game.Engine.Scenes.LoadCount;
        game.RunSeconds(7);

        Assert.False(driver.Failed, string.Join("\n", lines));
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"light forest level {n}: won, 100 points").Append("autoplay: 10/10 levels won"), lines);
        Assert.Equal(0, attemptsSeen);
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(ForestLevels.Game)));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(ForestLevels.Game)));
        Assert.Equal(1000, game.PrefInt(ProgressKeys.BestScore(ForestLevels.Game)));
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
    }
}
