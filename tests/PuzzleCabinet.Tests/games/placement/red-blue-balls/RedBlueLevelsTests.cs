/*
 * Checks the stored red blue balls levels and the parser that reads them. The stored levels are
 * loaded and their solutions played to the end, while the parser is given one small valid text and
 * variations of it. Each variation breaks a single rule and must be refused with its own reason.
 */
using PuzzleCabinet.Games.RedBlueBalls;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.RedBlueBalls;

public class RedBlueLevelsTests
{
    [Fact]
    public void Both_levels_start_alike_not_won_and_their_stored_solutions_reach_their_goals()
    {
        var levels = Enumerable.Range(1, RedBlueLevels.Count).Select(RedBlueLevels.Load).ToList();

        Assert.Equal([Goal.Colours, Goal.Order], levels.Select(l => l.Goal));
        // Compares the cells themselves, so the same ball must stand on the same case in both
        // levels, which is stricter than matching colours.
        Assert.Equal(levels[0].Start.Cells.ToArray(), levels[1].Start.Cells.ToArray());
        foreach (var level in levels)
        {
            Assert.False(level.Start.Wins(level.Goal));
            Assert.True(level.After(level.Solution.Count).Wins(level.Goal));
            Assert.Equal(level.MinimalMoves, level.Solution.Count);
        }
    }

    /// <summary>
    /// The smallest level that still needs a move: cases 1, 2 and 4 already hold reds and the blues
    /// are home, so moving red ball3 from case5 to case3 wins.
    /// </summary>
    const string Good = """
        minimal moves = 1
        start:
        red ball1 case1
        red ball2 case2
        red ball3 case5
        red ball4 case4
        blue ball1 case9
        blue ball2 case10
        blue ball3 case11
        blue ball4 case12
        goal:
        case1 red
        case2 red
        case3 red
        case4 red
        case9 blue
        case10 blue
        case11 blue
        case12 blue
        solution:
        red ball3 case3
        """;

    /// <summary>
    /// The search texts containing a line break match only if the raw string above has plain \n
    /// endings. A search text that matches nothing leaves the level valid, and the row then fails
    /// for want of a refusal.
    /// </summary>
    [Theory]
    [InlineData("minimal moves = 1", "minimal moves = 3", 1, "the solution takes 1 moves, the header says 3")]
    [InlineData("red ball3 case5\n", "red ball3 case3\n", 1, "already a win")]
    [InlineData("solution:\nred ball3 case3", "solution:\nred ball3 case9", 1, "cannot move to case9")]
    [InlineData("solution:\nred ball3 case3", "solution:\nred ball3 case3\nred ball3 case5", 1, "already won before this step")]
    [InlineData("red ball4 case4", "red ball4 case5", 1, "case5 already holds a ball")]
    [InlineData("blue ball4 case12", "blue ball5 case12", 1, "expected a ball and a case")]
    [InlineData("case12 blue", "case12 red", 1, "neither the colours")]
    [InlineData("", "", 2, "level 2 is won by the balls' order")]
    public void A_broken_level_file_is_refused_with_the_reason(string from, string to, int level, string reason)
    {
        // Parsing the unaltered text first shows that a refusal below comes from the replacement
        // or the level number.
        Assert.Single(RedBlueLevels.Parse(1, "good.txt", Good).Solution);
        // Replace throws on an empty search text, so the last row keeps the good text and changes
        // only the level number, giving a colour goal to level 2.
        var text = from.Length == 0 ? Good : Good.Replace(from, to);

        LevelRefusal.AssertRefused(() => RedBlueLevels.Parse(level, "test.txt", text), reason);
    }
}
