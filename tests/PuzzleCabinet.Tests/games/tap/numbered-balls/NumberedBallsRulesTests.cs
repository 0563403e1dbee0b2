/*
 * Checks the numbers that NumberedBallsRules derives from the level, and its test for the next
 * ball, without loading a scene. The level cases sit on both sides of the steps.
 */
using PuzzleCabinet.Games.NumberedBalls;

namespace PuzzleCabinet.Tests.Games.Tap.NumberedBalls;

public class NumberedBallsRulesTests
{
    /// <summary>
    /// The expected values fit 4 + level / 4 balls, a push bound of 30 + level and a spin bound of
    /// 2 + level / 50, with whole-number division. Level 99 gives 4 + 24 = 28 balls, and level 100
    /// gives 29.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 30, 2.0f)]     // the very first play, before the level is written
    [InlineData(1, 4, 31, 2.0f)]
    [InlineData(4, 5, 34, 2.0f)]
    [InlineData(49, 16, 79, 2.0f)]
    [InlineData(50, 16, 80, 3.0f)]
    [InlineData(99, 28, 129, 3.0f)]
    [InlineData(100, 29, 130, 4.0f)]
    public void Level_sets_ball_count_push_bound_and_spin_bound(int level, int balls, int push, float spin)
    {
        Assert.Equal(balls, NumberedBallsRules.BallCount(level));
        Assert.Equal(push, NumberedBallsRules.PushBound(level));
        Assert.Equal(spin, NumberedBallsRules.SpinBound(level));
    }

    /// <summary>
    /// The smallest number is sought by value, so -3 comes before 5, but then matched as text, so
    /// "09" is not 9. With no numbers left nothing is next.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, -3, 7 }, "-3", true)]
    [InlineData(new[] { 5, -3, 7 }, "5", false)]
    [InlineData(new[] { -3, 5, -3 }, "-3", true)]
    [InlineData(new[] { 0 }, "0", true)]
    [InlineData(new[] { 10, 9 }, "09", false)]     // compared as text
    [InlineData(new int[0], "1", false)]
    public void The_next_ball_is_the_one_showing_the_smallest_number_left(int[] left, string shown, bool next)
        => Assert.Equal(next, NumberedBallsRules.IsNext(left, shown));
}
