/*
 * Pins down how QueensRules judges placements on boards drawn as text. Setup turns a drawing and a
 * list of square names into a rules object and the queens' squares, and the conflict cases then
 * compare FirstConflict with IsWon on the same squares. Other tests cover where a queen may stand
 * and which boards, placements and queen counts are refused. The last one sets FirstConflict
 * against IsWon and SharesLineWith on random placements of the real levels.
 */
using PuzzleCabinet.Games.MadQueens;

namespace PuzzleCabinet.Tests.Games.MadQueens;

public class QueensRulesTests
{
    /// <summary>
    /// In a drawing a dot is a free square, a dash a gap and Q a fixed piece. The top string is the
    /// highest rank, so on five rows its third character is c5.
    /// </summary>
    static readonly string[] Open5 = [".....", ".....", ".....", ".....", "....."];

    /// <summary>
    /// The number of names also sets the queen count of the rules, so a placement built here always
    /// has the count that FirstConflict demands.
    /// </summary>
    static (QueensRules Rules, Square[] Queens) Setup(string[] drawing, string queens)
    {
        var board = QueensBoard.FromDrawing(drawing);
        var squares = queens.Split(' ').Select(name => Parse(board, name)).ToArray();
        return (new QueensRules(board, squares.Length), squares);
    }

    /// <summary>
    /// A name the board can't parse throws, so a typing slip in a case fails loudly instead of
    /// testing another square.
    /// </summary>
    static Square Parse(QueensBoard board, string name)
        => board.TryParseSquare(name, out var square) ? square : throw new ArgumentException(name);

    /// <summary>
    /// An expected conflict reads as queen index, ray number, square reached. Rays count clockwise
    /// from 1, straight up: 3 is right, 5 down, 7 left. Queens are tried in the order given, and
    /// for each one the rays in number order. With "a5 e5 a1", queen 0 meets e5 on ray 3 and a1 on
    /// ray 5, so "0 3 e5" is expected. Gaps don't stop a ray, but the nearest piece does.
    /// </summary>
    public static TheoryData<string, string[], string, string?> Boards => new()
    {
        // name, board, queens in queen order, expected first conflict as "queen ray to"
        { "column far apart", Open5, "a1 a5", "0 1 a5" },
        { "row across gaps", [".--.", "....", "....", "...."], "a4 d4", "0 3 d4" },
        { "diagonal across a gap", ["....", "....", ".-..", "...."], "a1 d4", "0 2 d4" },
        { "anti-diagonal far apart", Open5, "e1 a5", "0 8 a5" },
        { "nearest piece of several", Open5, "a1 a4 a3", "0 1 a3" },
        { "past a piece in between", Open5, "c1 e3 a3 c5", "0 1 c5" },
        { "fixed piece reached", ["..Q..", ".....", ".....", ".....", "....."], "c1 a2", "0 1 c5" },
        { "right before down", Open5, "a5 e5 a1", "0 3 e5" },
        { "down before up-left", Open5, "e3 e1 c5", "0 5 e1" },
        { "down-left before left", Open5, "e5 b2 a5", "0 6 b2" },
        { "first queen in queen order", Open5, "b1 c5 e5 a3", "1 3 e5" },
        { "queen order, not board order", Open5, "e5 a2 c5 b3", "0 7 c5" },
        { "a knight's step is no conflict", Open5, "a1 b3", null },
        { "five queens at peace", Open5, "a1 b3 c5 d2 e4", null },
        { "fixed piece at peace", ["..Q..", ".....", ".....", ".....", "....."], "a4 b2 d3 e1", null },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_first_conflict_is_found_in_queen_order_then_ray_order_at_the_nearest_piece(
        string name, string[] drawing, string queens, string? expected)
    {
        var (rules, squares) = Setup(drawing, queens);

        var conflict = rules.FirstConflict(squares);

        var found = conflict == null ? null : $"{conflict.Queen} {conflict.Ray.Number} {rules.Board.NameOf(conflict.To)}";
        Assert.True(expected == found, $"{name}: expected {expected ?? "no conflict"}, found {found ?? "none"}");
        Assert.Equal(expected == null, rules.IsWon(squares));
        if (conflict != null) Assert.Equal(squares[conflict.Queen], conflict.From);
    }

    [Fact]
    public void Queens_go_only_on_free_squares_that_no_queen_holds()
    {
        // Square takes row then column, counted from zero at the top left of the drawing: (0, 1)
        // is the dash and (1, 0) the Q.
        var board = QueensBoard.FromDrawing([".-", "Q."]);
        var rules = new QueensRules(board, 1);
        var free = new Square(0, 0);

        Assert.True(rules.CanPlace(free, []));
        Assert.False(rules.CanPlace(free, [free]));
        Assert.False(rules.CanPlace(new Square(0, 1), []));   // a gap
        Assert.False(rules.CanPlace(new Square(1, 0), []));   // a fixed piece
        Assert.False(rules.CanPlace(new Square(2, 0), []));   // off the board
    }

    /// <summary>
    /// The top row is rank 5, so b5 is the gap and c5 the fixed piece. IsWon answers false for such
    /// placements, while FirstConflict throws; Assert.Throws wants exactly ArgumentException, not a
    /// subclass.
    /// </summary>
    [Theory]
    [InlineData("a1 a1", "twice on one square")]
    [InlineData("a1", "too few queens")]
    [InlineData("b5 e4", "on a gap")]
    [InlineData("c5 e4", "on the fixed piece")]
    public void A_placement_that_breaks_the_placing_rules_neither_wins_nor_is_checked(string queens, string why)
    {
        var board = QueensBoard.FromDrawing([".-Q..", ".....", ".....", ".....", "....."]);
        var rules = new QueensRules(board, 2);
        var squares = queens.Split(' ').Select(n => Parse(board, n)).ToArray();

        Assert.False(rules.IsWon(squares), why);
        Assert.Throws<ArgumentException>(() => rules.FirstConflict(squares));
    }

    [Theory]
    [InlineData(new[] { "Q...", "....", "..Q.", "...." }, "diagonal")]
    [InlineData(new[] { "Q..Q", "....", "....", "...." }, "row")]
    [InlineData(new[] { ".Q..", "-...", "....", ".Q.." }, "column")]
    public void A_board_whose_fixed_pieces_reach_each_other_is_refused(string[] drawing, string line)
    {
        var error = Assert.Throws<ArgumentException>(() => QueensBoard.FromDrawing(drawing));
        Assert.True(error.Message.Contains("reach each other"), $"fixed pieces on one {line}: {error.Message}");
    }

    /// <summary>
    /// The drawing has two free squares, as the gap and the fixed piece don't count, so three
    /// queens can't fit.
    /// </summary>
    [Fact]
    public void More_queens_than_free_squares_are_refused()
        => Assert.Throws<ArgumentException>(() => new QueensRules(QueensBoard.FromDrawing(["..", "-Q"]), 3));

    [Fact]
    public void The_rays_check_and_the_line_rule_agree_on_random_boards_of_every_level()
    {
        var random = new Random(20251222);
        for (int level = 1; level <= QueensLevels.Count; level++)
        {
            var rules = QueensLevels.Load(level).Rules;
            for (int i = 0; i < 500; i++)
            {
                // Shuffling the free squares and taking the first few gives distinct free squares
                // in the right number, which FirstConflict needs in order not to throw. The fixed
                // seed repeats the same placements on each run.
                var queens = rules.Board.FreeSquares.OrderBy(_ => random.Next()).Take(rules.QueenCount).ToArray();
                var conflict = rules.FirstConflict(queens);
                Assert.Equal(rules.IsWon(queens), conflict == null);
                if (conflict != null) Assert.True(conflict.From.SharesLineWith(conflict.To));
            }
        }
    }
}
