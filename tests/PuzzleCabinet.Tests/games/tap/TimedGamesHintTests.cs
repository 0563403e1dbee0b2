/*
 * Checks the single hint that a timed game shares among its levels, first as a template and then
 * in use. The second test follows one path: the hint is accepted, takes the place of the board,
 * and a tap on it brings the level back with a longer countdown. Both tests get their scene from
 * TimedGame.Load.
 */
using PuzzleCabinet.Games.NumberedBalls;
using PuzzleCabinet.Games.AscendingNumbers;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;
using Timer = PuzzleCabinet.Core.Timer;

namespace PuzzleCabinet.Tests.Games.Tap;

public class TimedGamesHintTests
{
    [Theory]
    [InlineData(NumberedBallsRules.Game, new[] { "tapped -63", "tapped -17", "tapped 0" })]
    [InlineData(AscendingNumbersRules.Game, new[] { "pressed 1", "pressed 2", "pressed 3", "pressed 4" })]
    public void One_hint_for_the_whole_game_plays_the_first_taps_in_the_right_order(string name, string[] taps)
    {
        using var game = TimedGame.Load(name, 1);
        var hint = Assets.Template(HintBuilder.GameWidePathOf(name))!;
        Assert.Equal(name + " hint", hint.Name);
        Assert.Equal(taps, hint.GetComponent<HintAnimation>()!.pieces.Select(p => p.Name));
        // The path for level 1 alone must stay empty, since the one hint serves the whole game.
        Assert.Null(Assets.Template(HintBuilder.PathOf(name, 1)));
    }

    [Theory]
    [InlineData(NumberedBallsRules.Game, "white square", 7, "20.7")]        // 5 balls: 11.0 + 10 − 0.3
    [InlineData(AscendingNumbersRules.Game, "positions", 7, "25.1")]       // 14 numbers: 15.4 + 10 − 0.3
    public void The_shown_hint_replaces_board_and_countdown_and_the_next_try_has_ten_seconds_more(string name, string board, int level, string later)
    {
        using var game = TimedGame.Load(name, level);
        game.Prefs.SetInt(ProgressKeys.Hints, 1);
        game.TapElement("hint button");
        game.TapElement("yes button");
        Assert.NotNull(game.TryFind(name + " hint(Clone)"));
        Assert.Null(game.TryFind("timer"));
        Assert.Null(game.TryFind(board));
        Assert.Equal(ProgressKeys.True, game.PrefString(ProgressKeys.HintObtained(name, level)));

        // A tap on the hint starts the level again, with the ten seconds the hint adds.
        game.TapWorld((GameScene.BoardArea.min + GameScene.BoardArea.max) / 2);
        // The level needs frames to load again after the tap; only then can the hint object be
        // gone.
        game.RunFrames(2);
        Assert.Null(game.TryFind(name + " hint(Clone)"));
        Assert.Equal("+10 s", game.TextOf("added time"));
        game.RunSeconds(0.3);
        Assert.Equal(later, game.TextOf("timer"));
        // Starting again from the hint is not a failed try, so no attempt is counted.
        Assert.Equal(0, game.PrefInt(ProgressKeys.Attempts(name)));
    }
}
