/*
 * Plays the whole rose game once through the automatic player and checks the log it writes and the
 * progress it leaves in the preferences. The run is set up before the scene loads, and attempts
 * are summed as levels are scored, because the value stored at the end shows only the last state.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.SmellOfRoses;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SmellOfRoses;

public class SmellOfRosesAutoPlayTests
{
    [Fact]
    public void The_automatic_player_drags_the_roses_of_every_room_into_place_from_level_one_without_an_attempt()
    {
        using var game = CabinetGame.Create();
        var run = new AutoPlayRun(game, RoseLevels.Game);
        InterstitialChance.Random = new RecordingDraw();
        game.Prefs.SetInt(ProgressKeys.MaxLevel(RoseLevels.Game), RoseLevels.Count);
        game.LoadScene(RoseLevels.Game);
        int attemptsSeen = 0;
        ManageScore.LevelScored += (_, _) => attemptsSeen += game.PrefInt(ProgressKeys.Attempts(RoseLevels.Game));

        run.AssertFinishesWithin(400);
        int loads = game.Engine.Scenes.LoadCount;
        // Seven more seconds leave room for a late reload, which the load count taken before them
        // would reveal.
        game.RunSeconds(7);

        run.AssertNotFailed();
        Assert.Equal(Enumerable.Range(1, 14).Select(n => $"smell of roses level {n}: won, 100 points").Append("autoplay: 14/14 levels won"), run.Lines);
        Assert.Equal(0, attemptsSeen);
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(RoseLevels.Game)));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(RoseLevels.Game)));
        Assert.Equal(1400, game.PrefInt(ProgressKeys.BestScore(RoseLevels.Game)));
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
    }
}
