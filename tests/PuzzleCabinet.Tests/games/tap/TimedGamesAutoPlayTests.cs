/*
 * Runs the automatic player through two timed games from level 1 and expects one win per level, a
 * closing tally and the completed flag.
 */
using PuzzleCabinet.Core;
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
        var run = new AutoPlayRun(game, name);
        game.LoadScene(name);
        // The limit of 1,800 seconds covers all levels together; on a timeout the last three log
        // lines become the failure message.
        Assert.True(game.RunUntil(() => run.Driver.Finished, maxSeconds: 60 * 30), string.Join("\n", run.Lines.TakeLast(3)));
        Assert.False(run.Driver.Failed, string.Join("\n", run.Lines.TakeLast(3)));
        Assert.Equal(levels, run.Lines.Count(l => l.Contains(": won, ")));
        Assert.Equal($"autoplay: {levels}/{levels} levels won", run.Lines[^1]);
        Assert.Equal(ProgressKeys.True, game.PrefString(ProgressKeys.Completed(name)));
    }
}
