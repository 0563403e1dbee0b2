/*
 * Runs each designed level through DotProof and DotRules, then checks the series as a whole. The
 * single level tests ask that the true answer lies in the solution spot and that hasty answers
 * miss it. The last test pins the turns and spot counts in level order.
 */
using System.Numerics;
using PuzzleCabinet.Games.FindTheDot;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Tests.Games.FindTheDot;

/// <summary>The designed levels: each proven fair, and harder than the one before.</summary>
public class DotLevelsTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, DotLevels.Count));

    /// <summary>
    /// The last argument is the number of canvas pixels in one world unit, which lets the proof
    /// judge sizes in pixels.
    /// </summary>
    static IReadOnlyList<string> Faults(DotLevel level)
        => DotProof.Faults(level, GameScene.BoardArea.min, GameScene.BoardArea.max, Viewport.CanvasHeight / Viewport.WorldHeight);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_proven_its_answer_inside_the_one_spot_named_solution(int number)
    {
        var level = DotLevels.Load(number);

        Assert.Empty(Faults(level));
        Assert.Equal("solution", Assert.Single(DotRules.SpotsAt(level, DotRules.AnswerPoint(level))).Name);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void From_level_two_on_the_hasty_answers_land_on_wrong_spots(int number)
    {
        var level = DotLevels.Load(number);
        var turnedWithTheRedDot = DotRules.NaiveAnswerPoints(level)[0];
        var notTurned = DotRules.NaiveAnswerPoints(level)[1];

        Assert.NotEqual("solution", Assert.Single(DotRules.SpotsAt(level, notTurned)).Name);
        // At level 1 the turn is half a circle, and turning by 180° or −180° ends at the same
        // point. Turning the black dot the wrong way is therefore right there, and the test checks
        // the half turn instead.
        if (number == 1) Assert.Equal(180, MathF.Abs(DotRules.Turn(level)));
        else Assert.NotEqual("solution", Assert.Single(DotRules.SpotsAt(level, turnedWithTheRedDot)).Name);
    }

    [Fact]
    public void The_levels_rise_from_half_a_turn_and_few_spots_to_sixteen_spots_off_the_points()
    {
        var levels = Enumerable.Range(1, DotLevels.Count).Select(DotLevels.Load).ToList();

        Assert.Equal([180f, 90f, -45f, 135f, -90f, 45f, -135f], levels.Select(DotRules.Turn));
        Assert.Equal([4, 4, 6, 8, 8, 12, 16], levels.Select(l => l.Spots.Count));
        // A remainder of 0 puts the red dot on a multiple of 45°; from level 5 on it lies between
        // them.
        Assert.All(levels.Take(4), l => Assert.Equal(0, l.RedDotA.Degrees % 45));
        Assert.All(levels.Skip(4), l => Assert.NotEqual(0, l.RedDotA.Degrees % 45));
    }
}
