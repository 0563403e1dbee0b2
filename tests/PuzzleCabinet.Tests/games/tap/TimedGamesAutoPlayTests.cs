using PuzzleCabinet.Core;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.Tap;

public class TimedGamesAutoPlayTests
{
    [Theory]
    [InlineData("numbered balls", 100)]
    [InlineData("ascending numbers", 64)]
    public void The_automatic_player_wins_every_level_through_the_pointer(string name, int levels)
    {
        using var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.Level(name), 1);
        var lines = new List<string>();
        var driver = new AutoPlayDriver(name, SceneCatalog.AutoPlayerFor(name)!, lines.Add, stepDelay: 0.05f);
        game.Engine.AddFrameService(driver);
        game.LoadScene(name);
        Assert.True(game.RunUntil(() => driver.Finished, maxSeconds: 60 * 30), string.Join("\n", lines.TakeLast(3)));
        Assert.False(driver.Failed, string.Join("\n", lines.TakeLast(3)));
        Assert.Equal(levels, lines.Count(l => l.Contains(": won, ")));
        Assert.Equal($"autoplay: {levels}/{levels} levels won", lines[^1]);
        Assert.Equal(ProgressKeys.True, game.PrefString(ProgressKeys.Completed(name)));
    }
}
