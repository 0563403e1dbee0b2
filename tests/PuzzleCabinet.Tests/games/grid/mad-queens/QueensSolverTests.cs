/*
 * Checks the solver behind QueensRules in two ways: against the known solution counts of open
 * square boards, and against a plain search over small boards with gaps and fixed pieces. Choose
 * lists each set of free squares, IsWon keeps the winning ones, and Key makes the two result lists
 * comparable. CountSolutions, Solutions and FirstSolution must agree with one another as well.
 */
using PuzzleCabinet.Games.MadQueens;

namespace PuzzleCabinet.Tests.Games.MadQueens;

public class QueensSolverTests
{
    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 10)]
    [InlineData(6, 4)]
    [InlineData(7, 40)]
    [InlineData(8, 92)]
    public void Counts_the_well_known_solutions_of_open_square_boards(int size, int solutions)
    {
        var rules = new QueensRules(QueensBoard.FromDrawing(Enumerable.Repeat(new string('.', size), size).ToList()), size);

        Assert.Equal(solutions, rules.CountSolutions());
        Assert.Equal(solutions, rules.Solutions().Count);
    }

    /// <summary>
    /// In the last case the fixed piece covers its row, its column and both outer squares of the
    /// middle row. That leaves the two bottom corners, which share a row, so two queens have no
    /// answer.
    /// </summary>
    public static TheoryData<string[], int> Fixtures => new()
    {
        { ["....", "....", "....", "...."], 3 },                           // fewer queens than rows
        { ["-...-", ".....", "..Q..", ".....", "-...-"], 2 },               // fixed piece in the middle
        { ["..-..", ".-.-.", ".....", "Q....", "....."], 3 },
        { [".-...", "...Q.", "-....", ".....", "...-."], 4 },
        { ["......", "..--..", "......", "......"], 3 },                   // wider than high
        { [".Q.", "...", "..."], 2 },                                       // no solution
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Finds_exactly_the_placements_that_a_search_of_every_choice_of_squares_finds(string[] drawing, int queens)
    {
        var rules = new QueensRules(QueensBoard.FromDrawing(drawing), queens);
        var expected = Choose(rules.Board.FreeSquares, queens).Where(rules.IsWon).Select(Key).Order().ToList();

        var solutions = rules.Solutions();

        Assert.Equal(expected, solutions.Select(Key).Order().ToList());
        Assert.Equal(expected.Count, rules.CountSolutions());
        // With no solution both sides are null, so FirstSolution must return null there and not
        // throw.
        Assert.Equal(solutions.FirstOrDefault(), rules.FirstSolution());
        // Each solution must come out sorted by row and then column, not just hold the right
        // squares.
        Assert.All(solutions, s => Assert.Equal(s.OrderBy(q => q.Row).ThenBy(q => q.Column), s));
    }

    /// <summary>
    /// Sorting first gives one set of squares one text, whatever order it was found in.
    /// </summary>
    static string Key(IEnumerable<Square> squares) => string.Join(" ", squares.OrderBy(s => s.Row).ThenBy(s => s.Column));

    static IEnumerable<IReadOnlyList<Square>> Choose(IReadOnlyList<Square> from, int count, int start = 0)
    {
        if (count == 0) { yield return []; yield break; }
        // Stops where too few squares would be left to complete the choice. With 4 squares and
        // count 2, i runs from 0 to 2, giving 3 + 2 + 1 = 6 pairs, none repeated because the
        // recursion starts at i + 1.
        for (int i = start; i <= from.Count - count; i++)
            foreach (var rest in Choose(from, count - 1, i + 1))
                yield return [from[i], .. rest];
    }
}
