/*
 * Feeds level texts to FlipItLevels.Parse and checks the parsed level, or the refusal and the line
 * it blames. The texts come from one helper with fixed heading lines, which the expected line
 * numbers depend on.
 */
using PuzzleCabinet.Games.FlipIt;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.FlipIt;

public class FlipItLevelFileTests
{
    static string Level(string layout, string solution) => $"# fixture\nlayout:\n{layout}\nsolution:\n{solution}\n";

    [Fact]
    public void Reads_the_balls_their_colours_and_the_solution()
    {
        // Balls are numbered in reading order, skipping the empty cell: a2, c2, a1, b1, c1. Row
        // names count from the bottom, so a2 is ball 0 and c1 is ball 4.
        var level = FlipItLevels.Parse(4, "04.txt", Level("R.B\nBRR", "a2 c1"));

        Assert.Equal(4, level.Number);
        Assert.Equal([new BallCell(0, 0), new BallCell(0, 2), new BallCell(1, 0), new BallCell(1, 1), new BallCell(1, 2)], level.Layout.Balls);
        Assert.Equal([true, false, false, true, true], level.Layout.StartsRed);
        Assert.Equal([0, 4], level.Solution);
    }

    /// <summary>
    /// A null line means the refusal concerns the file as a whole, as when the solution holds no
    /// press at all.
    /// </summary>
    public static TheoryData<string, int?, string> Malformed => new()
    {
        // file text, line to blame, part of the message
        { Level("RB\nBx", "a1"), 4, "'x' is not a layout character" },
        { Level("RB\nBRR", "a1"), 4, "has 3 characters" },
        { Level("..\n..", "a1"), 3, "at least one ball" },
        { Level("R.\nBB", "b2"), 6, "'b2' is not a ball" },
        { Level("R.\nBB", "a1\nc1"), 7, "'c1' is not a ball" },
        { Level("R.\nBB", "a2 b1 a2"), 6, "a2 is pressed twice" },
        { Level("R.\nBB", ""), null, "presses no ball" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Refuses_a_malformed_level_naming_the_line(string text, int? line, string fragment)
    {
        LevelRefusal.AssertRefused(() => FlipItLevels.Parse(1, "levels/flip it/01.txt", text), line, fragment);
    }
}
