/*
 * Plays the numbered balls scene with scripted random draws, from the making of the balls to a
 * win, a wrong tap or a time-out. StillBalls gives chosen numbers and no push, so that taps by
 * position hit the intended ball, while the first two tests let the balls move. The script keeps
 * its list of numbers left and maxBalls in step with the balls tapped, and the tests read both.
 * Wins and losses reload the scene after a delay, so scene loads are counted around the wait.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.NumberedBalls;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;
using static PuzzleCabinet.Tests.Games.Tap.NumberedBalls.NumberedBallsTable;
using Timer = PuzzleCabinet.Core.Timer;

namespace PuzzleCabinet.Tests.Games.Tap.NumberedBalls;

public class NumberBallsScriptTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(50)]
    [InlineData(100)]
    public void A_level_makes_its_balls_within_the_level_bounds(int level)
    {
        // Level 0 stands for a first play with no level stored yet. The balls are made by the
        // rules for 0, but the stored and shown level is 1, hence the Math.Max further down.
        using var game = TimedGame.Load(Game, level, new ScriptedDraws(seed: level));
        var script = game.Script();
        var balls = game.Balls();
        Assert.Equal(NumberedBallsRules.BallCount(level), script.maxBalls);
        Assert.Equal(NumberedBallsRules.PushBound(level), script.maxSpeed);
        Assert.Equal(script.maxBalls, balls.Count);
        // The script's numbers and the balls on the board are in the same order, compared as the
        // text shown.
        Assert.Equal(balls.Select(NumberOf), script.BallNumbers.Select(NumberedBallsRules.Text));
        foreach (var ball in balls)
        {
            var motion = ball.GetComponent<bouncyBallScript>()!;
            // The upper bound is exclusive, as with an integer draw: at level 1 the push bound is
            // 31 and the push lies between -31 and 30.
            Assert.InRange(motion.ballForce, -script.maxSpeed, script.maxSpeed - 1);
            Assert.InRange(motion.rotationSpeed, 0.2f, NumberedBallsRules.SpinBound(level));
            Assert.InRange(int.Parse(NumberOf(ball)), -99, 99);
            // A ball may be up to 0.04 wider than the template. The extra millionth absorbs float
            // rounding.
            Assert.InRange(ball.Transform.LocalScale.X - BouncyBallTemplate.Diameter, 0, 0.04f + 1e-6f);
            // The negative margin lets a ball's centre lie up to 0.1 outside the script's bounds.
            Assert.True(Inside(ball.Transform.Position2, (new(script.minX, script.minY), new(script.maxX, script.maxY)), -0.1f));
        }
        Assert.Equal(Math.Max(level, 1), game.Level());
        Assert.Equal($"Level {Math.Max(level, 1)}/100", game.TextOf("level text"));
        Assert.StartsWith("Tap the balls in increasing order", game.TextOf("rules text"));
    }

    [Fact]
    public void Balls_start_along_the_diagonal_by_their_push_and_turn_a_fixed_step_each_frame()
    {
        using var game = TimedGame.Load(Game, 1, new ScriptedDraws(push: 24));
        foreach (var ball in game.Balls())
        {
            // One step of the push as a force: 24 / mass × 1/60 s along each axis.
            var velocity = ball.GetComponent<Rigidbody>()!.Velocity;
            // Loading has already run one physics step, so the push shows up as speed.
            Assert.Equal(24 / BouncyBallTemplate.Mass / 60, velocity.X, 3);
            Assert.Equal(velocity.X, velocity.Y, 5);
            // The turn is measured over a single frame and must equal rotationSpeed itself, not a
            // speed multiplied by the frame time.
            float before = ball.Transform.Rotation;
            game.RunFrames(1);
            Assert.Equal(ball.GetComponent<bouncyBallScript>()!.rotationSpeed, ball.Transform.Rotation - before, 3);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Two_balls_with_the_smallest_number_may_be_tapped_in_either_order(int first)
    {
        // Each case taps a different twin first. The list afterwards is 5, -3, 7 both times,
        // because the numbers are equal and just one of them is removed.
        using var game = StillBalls(1, 5, -3, -3, 7);
        var twins = game.BallsShowing(-3);
        game.Tap(twins[first]);
        Assert.Equal(3, game.Script().maxBalls);
        Assert.Equal(new[] { 5, -3, 7 }, game.Script().BallNumbers);
        game.Tap(twins[1 - first]);
        Assert.Equal(new[] { 5, 7 }, game.Script().BallNumbers);
        // Two balls remain, so the level is still being played.
        Assert.True(game.Script().playing);
        Assert.Equal(2, game.SoundsPlayed.Count(s => s == "ballSound"));
    }

    [Fact]
    public void The_last_ball_wins_with_the_time_bonus_and_the_next_level_follows()
    {
        using var game = StillBalls(3, 5, -3, 40, 7);
        // Tapped in increasing order, which differs from the order in which the balls were made.
        foreach (var number in new[] { -3, 5, 7, 40 }) game.Tap(game.BallsShowing(number).Single());
        // The cast drops the fraction, as the bonus does: 57.8 seconds left would pay 57 × 10 =
        // 570, on top of the 100 for the win. Reading the time after the win is sound because the
        // countdown has stopped.
        int seconds = (int)game.Countdown().time;
        Assert.True(seconds >= 1);
        Assert.Equal($"Time Bonus : {seconds} x 10", game.TextOf("timer"));
        Assert.Equal($"Score + 100\nBonus : + {seconds * 10}", game.TextOf("attempts text"));
        Assert.Equal(100 + seconds * 10, game.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal("Well done!", game.TextOf("puzzle text"));
        Assert.Equal(4, game.Level());
        Assert.Contains("win", game.SoundsPlayed);
        Assert.NotNull(game.TryFind("stars(Clone)"));

        // The countdown stands still, and the scene shows the next level 5.5 seconds later.
        game.RunSeconds(1.6);
        Assert.Equal($"Time Bonus : {seconds} x 10", game.TextOf("timer"));
        Assert.Null(game.TryFind("stars(Clone)"));
        // At 1.6 seconds after the win no load has happened yet. Four more seconds make 5.6, just
        // past the delay.
        int loads = game.Engine.Scenes.LoadCount;
        game.RunSeconds(4);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        Assert.Equal("Level 4/100", game.TextOf("level text"));
        Assert.Equal(5, game.Balls().Count);   // level 4 makes one ball more
    }

    [Fact]
    public void A_win_with_less_than_a_second_left_shows_no_bonus_and_adds_none()
    {
        using var game = StillBalls(1, 1, 2, 3, 4);
        // Half a second left rounds down to a bonus of zero seconds. The balls stand still, so the
        // four taps land before the time runs out.
        Assert.True(game.RunUntil(() => game.TextOf("timer") == "0.5"));
        foreach (var number in new[] { 1, 2, 3, 4 }) game.Tap(game.BallsShowing(number).Single());
        Assert.Equal(2, game.Level());
        Assert.DoesNotContain("Bonus", game.TextOf("timer"));
        Assert.Equal("Score + 100\nBonus : + 0", game.TextOf("attempts text"));
    }

    [Fact]
    public void Winning_the_last_level_starts_the_game_over_without_a_reload()
    {
        // The 29 numbers from -10 to 18 match the ball count of level 100 and are already in
        // increasing order, so the array doubles as the order of taps.
        var numbers = Enumerable.Range(-10, 29).ToArray();
        using var game = StillBalls(100, numbers);
        foreach (var number in numbers) game.Tap(game.BallsShowing(number).Single());
        Assert.Equal(1, game.Level());
        Assert.Equal(ProgressKeys.True, game.PrefString(ProgressKeys.Completed(Game)));
        Assert.StartsWith("Congratulations, you have finished every level!\nScore : ", game.TextOf("puzzle text"));
        int loads = game.Engine.Scenes.LoadCount;
        // Longer than the 5.5 seconds after which an ordinary win loads the next level.
        game.RunSeconds(7);
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void A_wrong_tap_loses_at_once_and_later_taps_are_ignored()
    {
        using var game = StillBalls(2, 1, 2, 3, 4);
        // 1 is still on the board, so 3 is out of turn.
        game.Tap(game.BallsShowing(3).Single());
        var script = game.Script();
        Assert.False(script.playing);
        Assert.Contains("lose", game.SoundsPlayed);
        Assert.Null(game.TryFind("timer"));
        Assert.Equal("Too bad! The smallest number was 1\nAlways tap the smallest number left.", game.TextOf("puzzle text"));
        Assert.Equal(1, game.Attempts());
        // The lookup must include inactive objects, because a hidden button is what the test
        // expects to find.
        Assert.False(game.FindIncludingInactive("hint button")!.ActiveSelf);

        // This would have been the right ball, but the game is already lost: the count stays at 4
        // and no ball sound plays.
        game.Tap(game.BallsShowing(1).Single());
        Assert.Equal(4, script.maxBalls);
        Assert.DoesNotContain("ballSound", game.SoundsPlayed);

        int loads = game.Engine.Scenes.LoadCount;
        game.RunSeconds(5.6);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        // The reload brings back the same level, and the failed attempt stays counted.
        Assert.Equal(2, game.Level());
        Assert.Equal(1, game.Attempts());
    }

    [Fact]
    public void Taps_on_empty_board_on_a_wall_or_on_a_ball_already_tapped_change_nothing()
    {
        using var game = StillBalls(1, 1, 2, 3, 4);
        var (min, max) = NumberedBallsArena.Inside;
        // Just inside the corner of the board, away from the balls.
        game.TapWorld(min + new Vector2(0.05f, 0.05f));
        game.TapWorld(new Vector2(0, max.Y + 0.3f));   // inside the top wall
        var one = game.BallsShowing(1).Single();
        game.Tap(one);
        // A tapped ball stays visible for a while, and tapping it again must count neither as a
        // second hit nor as a wrong tap.
        game.Tap(one);   // shown for a second more, but no longer hit
        Assert.True(game.Script().playing);
        Assert.Equal(3, game.Script().maxBalls);
        Assert.Single(game.SoundsPlayed, s => s == "ballSound");
        game.RunSeconds(1);
        Assert.True(one.IsDestroyed);
    }

    [Fact]
    public void After_time_out_taps_are_ignored()
    {
        using var game = StillBalls(1, 1, 2, 3, 4);
        // Ends the game through the countdown rather than through a tap.
        game.RunCountdownOut();
        game.Tap(game.BallsShowing(1).Single());
        Assert.Equal(4, game.Script().maxBalls);
        Assert.Equal(Timer.TimeOverText, game.TextOf("timer"));
    }
}
