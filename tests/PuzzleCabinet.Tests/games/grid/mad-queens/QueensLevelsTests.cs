/*
 * Checks the stored queens levels against the rules and the solver. Levels turns the numbers 1 to
 * QueensLevels.Count into theory cases, and each case loads its own level through
 * QueensLevels.Load. One theory compares the stored solution with what the solver finds, another
 * bounds the sizes, and a fact pins how the first and last levels look.
 */
using PuzzleCabinet.Games.MadQueens;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.MadQueens;

public class QueensLevelsTests(ITestOutputHelper output)
{
    /// <summary>From this level on a level has exactly one answer.</summary>
    const int FirstUniqueLevel = 6;

    public static TheoryData<int> Levels => new(Enumerable.Range(1, QueensLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_loads_and_its_stored_solution_is_one_of_the_solvers_answers(int number)
    {
        var level = QueensLevels.Load(number);
        var rules = level.Rules;

        Assert.True(rules.IsWon(level.Solution), $"level {number}: the stored solution is not a win");
        var solutions = rules.Solutions();
        output.WriteLine($"level {number}: {rules.Board.Rows}x{rules.Board.Columns}, {rules.QueenCount} queens to place, "
                         + $"{rules.Board.FixedPieces.Count} fixed, {solutions.Count} solution(s)");
        // Both sides are compared as sets of squares, so the stored solution may list its queens
        // in another order than the solver does.
        Assert.Contains(solutions, s => s.ToHashSet().SetEquals(level.Solution));
        // Levels 1 to 5 may have several answers; from level 6 on, the match above together with
        // this count makes the stored solution the only one.
        if (number >= FirstUniqueLevel) Assert.Single(solutions);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_fits_the_screen_and_asks_for_a_sensible_number_of_queens(int number)
    {
        var level = QueensLevels.Load(number);

        // InRange includes both ends, so 4 and 8 pass here and in the two checks below.
        Assert.InRange(level.Rules.QueenCount, 4, 8);
        Assert.InRange(level.Board.Columns, 4, 8);
        Assert.InRange(level.Board.Rows, 4, 8);
        Assert.True(level.RayDistance >= 1);
    }

    [Fact]
    public void The_levels_start_on_a_small_open_board_and_end_on_a_full_board()
    {
        var levels = Enumerable.Range(1, QueensLevels.Count).Select(QueensLevels.Load).ToList();

        Assert.Equal((4, 4), (levels[0].Board.Rows, levels[0].Board.Columns));
        Assert.Empty(levels[0].Board.FixedPieces);
        Assert.Equal((8, 8), (levels[^1].Board.Rows, levels[^1].Board.Columns));
        Assert.Equal(8, levels[^1].Rules.QueenCount);
    }
}
