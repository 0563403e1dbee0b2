using PuzzleCabinet.Core;
using PuzzleCabinet.Games.LightForest;
using PuzzleCabinet.Games.SmellOfRoses;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.Placement;

/// <summary>Games whose automatic player places every piece right the first time: every level
/// from level 1 is won with no attempt, 100 points each, and the last win reloads nothing.</summary>
public class NoAttemptAutoPlayTests
{
    public static TheoryData<string, int, double> Games => new()
    {
        // game, its levels, the simulated seconds the whole run may take
        { ForestLevels.Game, 10, 300 },
        { RoseLevels.Game, 14, 400 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_automatic_player_wins_every_level_from_level_one_without_an_attempt(string name, int levels, double seconds)
    {
        using var game = CabinetGame.Create();
        var run = new AutoPlayRun(game, name);
        InterstitialChance.Random = new RecordingDraw();
        game.Prefs.SetInt(ProgressKeys.MaxLevel(name), GameCatalogue.Find(name)!.LastLevel);
        game.LoadScene(name);
        int attemptsSeen = 0;
        ManageScore.LevelScored += (_, _) => attemptsSeen += game.PrefInt(ProgressKeys.Attempts(name));

        run.AssertFinishesWithin(seconds);
        int loads = game.Engine.Scenes.LoadCount;
        game.RunSeconds(7);

        run.AssertNotFailed();
        Assert.Equal(Enumerable.Range(1, levels).Select(n => $"{name} level {n}: won, 100 points").Append($"autoplay: {levels}/{levels} levels won"), run.Lines);
        Assert.Equal(0, attemptsSeen);
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(name)));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(name)));
        Assert.Equal(100 * levels, game.PrefInt(ProgressKeys.BestScore(name)));
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
    }
}
