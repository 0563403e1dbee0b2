/*
 * Checks the levels that ship with the math operation game against the solver. Each one must be
 * true as written and have a single answer from its tiles, and the series as a whole must not
 * shrink in number of boxes. A level added or edited in the data is covered without a change here,
 * except for what the second test demands of the first and last levels.
 */
using PuzzleCabinet.Games.MathOperation;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.MathOperation;

public class MathLevelsTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, MathLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_a_true_operation_that_its_tiles_complete_in_exactly_one_way(int number)
    {
        var level = MathLevels.Load(number);
        var operation = level.Operation;

        Assert.True(operation.IsTrue(operation.WrittenDigits()), $"level {number}: the operation as written is false");
        var answers = OperationSolver.Solve(operation, level.Tiles);
        // Goes to the test log alone, where it helps to see which answers a failing level has.
        output.WriteLine($"level {number}: {operation.Boxes.Count} boxes, {answers.Method}, {answers.Searched} placements tried, "
                         + $"{answers.Assignments.Count} answer(s): " + string.Join(" | ", answers.Assignments.Select(a => string.Concat(a))));
        // A second answer would make the game call a correct operation wrong, since a drop is
        // judged against the digit written for its box.
        var answer = Assert.Single(answers.Assignments);
        Assert.Equal(operation.BoxDigits, answer);
    }

    [Fact]
    public void The_levels_grow_from_a_one_column_sum_to_a_long_multiplication_with_repeated_digits()
    {
        var levels = Enumerable.Range(1, MathLevels.Count).Select(MathLevels.Load).ToList();

        Assert.Equal(1, levels[0].Operation.Width);
        // Comparing the counts with their own sorted copy allows neighbouring levels to have
        // equally many boxes, but no level to have fewer than the one before.
        Assert.Equal(levels.Select(l => l.Operation.Boxes.Count).Order(), levels.Select(l => l.Operation.Boxes.Count));
        var last = levels[^1];
        Assert.Equal(2, last.Operation.Rows.Count(r => r.RuleBelow));   // a long multiplication: partial products under the first rule
        Assert.True(last.Tiles.GroupBy(t => t).Any(g => g.Count() > 1), "the last level repeats a digit among its tiles");
        // Keeps the last level beyond the enumeration limit, where the solver searches column by
        // column.
        Assert.True(last.Operation.Boxes.Count > OperationSolver.EnumerationLimit);
    }
}
