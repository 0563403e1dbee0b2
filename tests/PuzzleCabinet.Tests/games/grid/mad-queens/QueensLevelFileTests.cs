/*
 * Tests how QueensLevels.Parse reads a level text and how it refuses a faulty one. The Level
 * helper assembles a small file from header, board and solution, so each bad case changes one part
 * of a good 4 × 4 level. Since the layout is fixed, the line number expected in the error can be
 * counted from it.
 */
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.MadQueens;

public class QueensLevelFileTests
{
    static string Level(string header, string board, string solution)
        => $"# fixture\n{header}\nboard:\n{board}\nsolution:\n{solution}\n";

    const string Header = "rows = 4\ncolumns = 4\nqueens = 4\nray distance = 1";
    const string Board = "....\n....\n....\n....";

    [Fact]
    public void Reads_the_board_the_queens_and_the_solution()
    {
        var level = QueensLevels.Parse(3, "03.txt", Level("rows = 3\ncolumns = 4\nqueens = 2\nray distance = 2", ".-..\n..Q.\n....", "a3 d1"));

        Assert.Equal(3, level.Number);
        Assert.Equal(2, level.RayDistance);
        Assert.Equal(2, level.Rules.QueenCount);
        Assert.Equal(QueensCell.Hole, level.Board[new Square(0, 1)]);
        Assert.Equal([new Square(1, 2)], level.Board.FixedPieces);
        // Letters name columns from the left and numbers name rows from the bottom, while Square
        // counts rows from the top. On three rows a3 is therefore (0, 0) and d1 is (2, 3).
        Assert.Equal([new Square(0, 0), new Square(2, 3)], level.Solution);
    }

    /// <summary>
    /// A missing row is blamed on the last row present, a wrong width on the first row that shows
    /// it, and too few queens on the line of the solution.
    /// </summary>
    public static TheoryData<string, int, string> Malformed => new()
    {
        // file text, line to blame, part of the message
        { Level(Header, "....\n..x.\n....\n....", "a3 b1 c4 d2"), 8, "'x' is not a board character" },
        { Level(Header, "....\n....\n....", "a3 b1 c4 d2"), 9, "3 rows, the header says 4" },
        { Level(Header.Replace("columns = 4", "columns = 5"), Board, "a3 b1 c4 d2"), 7, "4 columns, the header says 5" },
        { Level(Header, "....\n...\n....\n....", "a3 b1 c4 d2"), 8, "has 3 characters" },
        { Level(Header, "Q...\n....\n..Q.\n....", "a3 b1"), 7, "a4 and c2 reach each other" },
        { Level(Header.Replace("queens = 4", "queens = 17"), Board, "a3 b1 c4 d2"), 4, "17 queens do not fit" },
        { Level(Header.Replace("ray distance = 1", "ray distance = 0"), Board, "a3 b1 c4 d2"), 5, "at least 1" },
        { Level(Header, Board, "a3 b1\nc4 e2"), 13, "'e2' is not a square of the board" },
        { Level(Header, Board, "a3 b1 c4 c4"), 12, "cannot be placed on c4" },
        { Level(Header, ".-..\n....\n....\n....", "b4 a2 c1 d3"), 12, "cannot be placed on b4" },
        { Level(Header, Board, "a3 b1 c4"), 12, "places 3 queens, the level has 4" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Refuses_a_malformed_level_naming_the_line(string text, int line, string fragment)
    {
        var error = LevelRefusal.AssertRefused(() => QueensLevels.Parse(1, "levels/mad queens/01.txt", text), line, fragment);
        // The file name passed to Parse must open the message, so that whoever edits the levels
        // can find the place.
        Assert.StartsWith($"levels/mad queens/01.txt, line {line}: ", error.Message);
    }
}
