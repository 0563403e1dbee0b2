/*
 * Checks the stored slippery-terrain levels and the two parsers that read them. The first tests
 * load the levels and compare them with the level table, with a fresh search by the solver, and
 * with the rule that difficulty must not drop. The others feed small hand-made texts to ParseBoard
 * and ParseLevel and expect a LevelFileException that names the right line. Those line numbers
 * depend on the layout built by Board, Places and Level, so a line added there shifts the expected
 * numbers.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.SlipperyTerrain;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

public class SlipperyLevelsTests
{
    public static IEnumerable<object[]> Levels => Enumerable.Range(1, SlipperyLevels.Count).Select(l => new object[] { l });

    [Fact]
    public void The_levels_show_the_blocks_of_the_level_table()
    {
        int[] counts = [17, 15, 18, 20, 21, 20, 26, 15, 18, 20, 17, 19, 15, 15, 19, 22, 22, 16, 13, 15, 14, 17, 25, 17, 16, 18, 20, 21, 20, 15];
        for (int level = 1; level <= SlipperyLevels.Count; level++)
        {
            var blocks = SlipperyLevels.Load(level).Blocks;
            Assert.Equal(LevelTable.Rows[level - 1], blocks);
            Assert.Equal(counts[level - 1], blocks.Count);
        }
        var shown = Enumerable.Range(1, SlipperyLevels.Count).SelectMany(l => SlipperyLevels.Load(l).Blocks).ToHashSet();
        // These four numbers are in the block range but no level shows them, so a level that
        // begins to use one has to change this list.
        Assert.Equal([6, 10, 104, 106], Enumerable.Range(1, SlipperyLevels.BlockCount).Where(b => !shown.Contains(b)));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_is_won_in_its_stated_fewest_slides_and_no_fewer(int level)
    {
        var stored = SlipperyLevels.Load(level);
        // The solver searches from the rules alone, so a wrong header is caught even when the
        // stored solution does reach the door.
        var solved = SlideSolver.Solve(stored.Rules);
        Assert.Equal(solved.MinimalMoves, stored.MinimalMoves);
        Assert.True(stored.Rules.Play(stored.Solution).AtDoor);
        Assert.DoesNotContain(stored.Board.Start, stored.Rules.CoveredPlaces);
    }

    [Fact]
    public void The_fewest_slides_rise_along_the_levels_from_three()
    {
        var moves = Enumerable.Range(1, SlipperyLevels.Count).Select(l => SlipperyLevels.Load(l).MinimalMoves).ToList();
        Assert.True(moves[0] >= 3, $"level 1 is won in {moves[0]} slides");
        // Neighbouring levels may need the same number of slides; only a drop fails.
        for (int i = 1; i < moves.Count; i++) Assert.True(moves[i] >= moves[i - 1], $"level {i + 1} ({moves[i]}) is easier than level {i} ({moves[i - 1]})");
        Assert.True(moves[^1] >= 12, $"the last level is won in only {moves[^1]} slides");
    }

    const string Board = "columns = 7\nrows = 8\nstart = d1\ndoor = a\nseed = 1\nplaces:\n";

    /// <summary>
    /// Gives block 1 the place under test and the remaining blocks a8, so the list has exactly one
    /// place per block and the count cannot cause the refusal.
    /// </summary>
    static string Places(string first) => first + string.Concat(Enumerable.Repeat(" a8", SlipperyLevels.BlockCount - 1));

    [Theory]
    [InlineData("columns = 6\nrows = 8\nstart = d1\ndoor = b\nseed = 1\nplaces:\na1", 1)]
    [InlineData("columns = 7\nrows = 8\nstart = d1\ndoor = k\nseed = 1\nplaces:\na1", 4)]
    [InlineData(Board + "a1 a2", null)]            // two places for 112 blocks
    public void A_malformed_board_file_is_refused_with_its_line(string text, int? line)
    {
        var error = Assert.Throws<LevelFileException>(() => SlipperyLevels.ParseBoard("board.txt", text));
        Assert.Equal(line, error.Line);
    }

    [Theory]
    [InlineData("h4", 7)]
    [InlineData("d1", 3)]   // a block on the start
    public void A_board_file_with_a_bad_place_is_refused_with_its_line(string place, int line)
    {
        var error = Assert.Throws<LevelFileException>(() => SlipperyLevels.ParseBoard("board.txt", Board + Places(place)));
        Assert.Equal(line, error.Line);
    }

    static string Level(string blocks, string drawing, string solution, int moves)
        => $"minimal moves = {moves}\nblocks:\n{blocks}\nboard:\n{drawing}\nsolution:\n{solution}\n";

    const string Drawing = "D======\n.......\n.......\n.......\n.......\n.......\n.......\n.......\n...S...";

    [Theory]
    [InlineData("", Drawing, "left up", 2, null)]                 // fine
    [InlineData("113", Drawing, "left up", 2, 3)]                 // no such block
    [InlineData("", Drawing, "left right", 2, 15)]               // the solution misses the door
    [InlineData("", Drawing, "left up", 3, 1)]                    // the header disagrees with the solution
    [InlineData("", Drawing, "left jump", 2, 15)]                // not a slide
    [InlineData("1", Drawing, "left up", 2, 6)]                   // block 1 stands at a8: the drawing shows it not
    public void A_level_file_is_checked_against_the_board(string blocks, string drawing, string solution, int moves, int? errorLine)
    {
        // A board whose blocks all stand at a8 (start d1, door a).
        var board = SlipperyLevels.ParseBoard("board.txt", Board + Places("a8"));
        var text = Level(blocks, drawing, solution, moves);
        if (errorLine == null)
        {
            Assert.Equal(2, SlipperyLevels.ParseLevel(1, board, "01.txt", text).MinimalMoves);
            return;
        }
        var error = Assert.Throws<LevelFileException>(() => SlipperyLevels.ParseLevel(1, board, "01.txt", text));
        Assert.Equal(errorLine, error.Line);
    }
}
