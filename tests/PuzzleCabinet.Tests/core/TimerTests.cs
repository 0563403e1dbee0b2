/*
 * Checks the countdown of the two timed games, both in a running scene and through the timer's own
 * step and format functions. A scene is loaded for a level, with or without a hint, and simulated
 * time is run while the shown text is read. The start value depends on the level, a hint for that
 * same level adds ten seconds, and running out costs an attempt and reloads the level.
 */
using PuzzleCabinet.Games.AscendingNumbers;
using System.Globalization;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.NumberedBalls;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Games.Tap;
using Timer = PuzzleCabinet.Core.Timer;

namespace PuzzleCabinet.Tests.Core;

public class TimerTests
{
    const string Numbers = AscendingNumbersRules.Game, Balls = NumberedBallsRules.Game;

    [Theory]
    [InlineData(Numbers, 3, false, "10.9", 11.0)]   // 10 numbers
    [InlineData(Balls, 1, false, "8.7", 8.8)]       // 4 balls
    [InlineData(Numbers, 3, true, "20.9", 21.0)]
    [InlineData(Balls, 1, true, "18.7", 18.8)]
    public void The_first_value_shows_a_tenth_after_the_start_and_time_runs_out_after_the_start_value(
        string scene, int level, bool hint, string firstShown, double secondsToTimeOver)
    {
        using var game = TimedGame.Load(scene, level, hintLevel: hint ? level : null);
        var timer = game.Find("timer");
        Assert.Equal("", game.TextOf("timer"));
        // The text stays empty until the first step, so the start value itself is never shown:
        // 11.0 first appears as 10.9, and 21.0 with the hint as 20.9.
        game.RunSeconds(Timer.StepSeconds);
        Assert.Equal(firstShown, game.TextOf("timer"));

        // The countdown ends exactly when the start value (with the hint's ten seconds) has passed.
        game.RunSeconds(secondsToTimeOver - Timer.StepSeconds - 1.0 / 60);
        // The time run so far is one frame of a sixtieth of a second short of the start value, so
        // the next frame must end the countdown.
        Assert.Equal("0.1", game.TextOf("timer"));
        game.RunFrames(1);
        Assert.Equal(Timer.TimeOverText, game.TextOf("timer"));
    }

    [Fact]
    public void A_hint_obtained_for_another_level_adds_nothing()
    {
        using var game = TimedGame.Load(Balls, 8, hintLevel: 7);
        game.RunSeconds(Timer.StepSeconds);
        Assert.Equal("13.1", game.TextOf("timer"));   // 6 balls: 13.2 − 0.1
        Assert.Null(game.TryFind("added time"));
    }

    [Fact]
    public void With_the_hint_the_added_time_is_told_beside_the_countdown()
    {
        using var game = TimedGame.Load(Numbers, 3, hintLevel: 3);
        Assert.Equal("+10 s", game.TextOf("added time"));
    }

    [Theory]
    [InlineData(8.8f)]
    [InlineData(11.0f)]
    [InlineData(63.8f)]   // 29 balls
    [InlineData(80.4f)]   // 64 numbers and the hint
    public void Every_step_is_an_exact_tenth_shown_with_one_decimal(float start)
    {
        float time = start;
        // The expected values come from whole tenths divided as decimals, so they carry no
        // rounding error of their own: 8.8 gives 88 steps, the first expecting "8.7".
        int tenths = (int)MathF.Round(start * 10);
        for (int step = 1; step <= tenths; step++)
        {
            // The result is fed back in, so an error would build up from step to step. The final
            // comparison with exactly 0 allows none.
            time = Timer.Step(time);
            Assert.Equal(((tenths - step) / 10m).ToString("0.0", CultureInfo.InvariantCulture), Timer.Format(time));
        }
        Assert.Equal(0f, time);
    }

    [Fact]
    public void No_shown_value_has_more_than_one_decimal_after_two_hundred_steps()
    {
        using var game = TimedGame.Load(Numbers, 64, hintLevel: 64);
        var shown = new List<string>();
        for (int frame = 0; frame < game.FramesFor(200 * Timer.StepSeconds); frame++)
        {
            game.RunFrames(1);
            var text = game.TextOf("timer");
            // The text is sampled every frame but recorded only when it changes. Having at least
            // 200 entries therefore shows that no tenth was skipped.
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
        }
        shown.Remove("");   // before the first value
        Assert.True(shown.Count >= 200, $"{shown.Count} values shown");
        Assert.All(shown, text => Assert.Matches(@"^\d+(\.\d)?$", text));
        Assert.Equal("60.4", shown[^1]);   // 80.4 − 200 tenths
    }

    [Fact]
    public void Time_out_counts_one_attempt_stops_the_game_and_shows_the_same_level_two_seconds_later()
    {
        using var game = TimedGame.Load(Balls, 6, attempts: 2);
        int loads = game.Engine.Scenes.LoadCount;
        var shown = game.RunCountdownOut();
        // The last entry is the time-over text, so the one before it is the last number shown.
        Assert.Equal("0.1", shown[^2]);
        Assert.Contains("lose", game.SoundsPlayed);
        Assert.Equal(3, game.PrefInt(ProgressKeys.Attempts(Balls)));
        Assert.False(game.Component<NumberBallsScript>("white square").playing);

        // The checks stand 0.05 seconds before and after the reload is due, so both an early and a
        // late one fail.
        game.RunSeconds(Timer.ReloadSeconds - 0.05);
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
        game.RunSeconds(0.1);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        Assert.Equal(6, game.PrefInt(ProgressKeys.Level(Balls)));
        // Still 3: the reload must not count the same loss again. The timer is empty because the
        // new countdown has not taken its first step.
        Assert.Equal(3, game.PrefInt(ProgressKeys.Attempts(Balls)));
        Assert.Equal("", game.TextOf("timer"));
    }

    [Fact]
    public void The_countdown_turns_red_in_its_last_three_seconds()
    {
        using var game = TimedGame.Load(Balls, 1);
        var text = game.Find("timer").GetComponent<Label>()!;
        game.RunSeconds(5.7);   // 8.8 − 5.7 = 3.1 shown
        Assert.Equal("3.1", game.TextOf("timer"));
        // The colour is taken at 3.1, just above the limit, and compared after two more steps, at
        // 2.9.
        var calm = text.Color;
        game.RunSeconds(Timer.StepSeconds * 2);
        Assert.NotEqual(calm, text.Color);
        Assert.True(text.Color.R > 0.8f && text.Color.G < 0.5f, $"red expected, got {text.Color}");
    }
}
