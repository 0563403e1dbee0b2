/*
 * Parses level texts built from the small corner maze. One test reads the intact text back field
 * by field; the other damages one piece at a time and expects a refusal that names the reason.
 */
using PuzzleCabinet.Games.CatInMaze;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.CatInMaze;

public class CatLevelFileTests
{
    [Fact]
    public void A_level_file_gives_the_walls_the_cat_the_exit_the_stock_the_speed_and_the_solution()
    {
        var level = CatLevels.Parse(3, "fixture", CatTable.Corner(fish: 5));

        Assert.Equal((4, 3), (level.Maze.Width, level.Maze.Height));
        Assert.Equal(("a1", "d3"), (level.Maze.Cat.Name, level.Maze.Exit.Name));
        Assert.Equal((5, 0.05f), (level.Stock, level.Speed));
        Assert.Equal(["a3", "d3"], level.Solution.Select(s => s.Name));
        // The second maze row has its wall after the second cell, so b2 is closed on the right,
        // while the line below it is blank.
        Assert.True(level.Maze.WallOn(CatTable.Square("b2"), Direction.Right));
        Assert.False(level.Maze.WallOn(CatTable.Square("b2"), Direction.Down));
    }

    /// <summary>
    /// Each entry holds the text to find, its replacement and a part of the expected message. The
    /// solution is judged by play as well as by form: a3 alone leaves the cat inside, and a3 b3 c3
    /// d3 needs four fish from a stock of three.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "| C   .   . | . |", "  C   .   . | . |", "characters, the first row has" },
        { "| .   .   .   E |", "  .   .   .   E |", "characters, the first row has" },
        { "+---+---+---+---+\nsolution", "+---+---+   +---+\nsolution", "border must be closed" },
        { "+---+---+---+---+\n| C", "+---+   +---+---+\n| C", "border must be closed" },
        { "| .   .   .   E |", "| .   .   .   . |", "no exit" },
        { "| .   . | .   . |", "| E   . | .   . |", "second exit" },
        { "| .   . | .   . |", "| .   . # .   . |", "expected '|' or a blank" },
        { "| .   . | .   . |", "| .   . | x   . |", "must be '.', 'C' or 'E'" },
        { "+   +---+   +   +", "+   +-+-+   +   +", "expected '---' or blanks" },
        { "a3 d3", "a3 z9", "'z9' is not a square" },
        { "a3 d3", "a3", "does not lead the cat out" },
        { "a3 d3", "a3 b3 c3 d3", "the stock holds 3" },
        { "speed = 0.05", "speed = 0", "speed must be a number above 0" },
        { "speed = 0.05", "speed = fast", "speed must be a number above 0" },
        { "fish = 3", "fish = 0", "at least one fish" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_malformed_level_file_is_refused_with_the_reason(string original, string broken, string reason)
    {
        var text = CatTable.Corner().Replace(original, broken);
        // Replace does nothing when the text is not found, so an entry that no longer matches the
        // fixture is caught here.
        Assert.NotEqual(CatTable.Corner(), text);

        LevelRefusal.AssertRefused(() => CatLevels.Parse(1, "fixture", text), reason);
    }
}
