using PuzzleCabinet.Games.MathOperation;

namespace PuzzleCabinet.Tests.Games.MathOperation;

public class OperationSolverTests
{
    static IEnumerable<string> Answers(string operation, SearchMethod method)
    {
        var written = WrittenOperation.Parse(operation);
        return OperationSolver.Solve(written, written.BoxDigits, method).Assignments.Select(a => string.Concat(a));
    }

    public static TheoryData<string, string[]> Operations => new()
    {
        // Two 4s: swapping them is no second answer.
        { "[4]\n+[4]\n---\n[8]", ["448"] },
        // 2 + 7 = 9 and 7 + 2 = 9: the tiles fit two ways.
        { "[2]\n+[7]\n---\n9", ["27", "72"] },
        // A leading zero is a digit like another: 3 + 09 = 12 and 9 + 03 = 12 are both true.
        { "[3]\n+[0][9]\n---\n12", ["309", "903"] },
        // The carry of the units reaches the tens: 47 + 15 = 62 only.
        { "4[7]\n+[1]5\n---\n[6]2", ["716"] },
        { "[7]2[4]\n-[3]58\n---\n[3][6][6]", ["743366"] },
        // 7 × 3 = 21 agrees with 1 in the units but not as a whole; 1 × 3 is not 7.
        { "[7]\nx 3\n---\n[1]", [] },
        // Long multiplication: each partial product is the multiplicand times one digit.
        { "[1]2\nx [1]1\n---\n1[2]\n+[1]20\n---\n1[3]2", ["11213"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Both_searches_find_exactly_the_assignments_that_make_the_operation_true(string operation, string[] expected)
    {
        Assert.Equal(expected, Answers(operation, SearchMethod.Enumeration).Order());
        Assert.Equal(expected, Answers(operation, SearchMethod.ColumnByColumn).Order());
    }

    [Fact]
    public void The_column_search_drops_branches_that_the_enumeration_walks_to_the_end()
    {
        var level = MathLevels.Load(MathLevels.Count);
        var byColumn = OperationSolver.Solve(level.Operation, level.Tiles);
        var small = WrittenOperation.Parse("[3]8[6]\nx [4][7]\n---\n2[7][0][2]\n+1[5]4[4]0\n---\n1[8]1[4]2");

        Assert.Equal(SearchMethod.ColumnByColumn, byColumn.Method);
        var enumerated = OperationSolver.Solve(small, small.BoxDigits, SearchMethod.Enumeration);
        var pruned = OperationSolver.Solve(small, small.BoxDigits, SearchMethod.ColumnByColumn);
        Assert.Equal(enumerated.Assignments, pruned.Assignments);
        Assert.True(pruned.Searched * 20 < enumerated.Searched, $"{pruned.Searched} against {enumerated.Searched}");
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, "2 tiles for 3 boxes")]
    [InlineData(new[] { 1, 2, 12 }, "a tile bears one digit, not 12")]
    public void Tiles_that_do_not_fit_the_boxes_are_refused(int[] tiles, string message)
    {
        var operation = WrittenOperation.Parse("4[7]\n+[1]5\n---\n[6]2");
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => OperationSolver.Solve(operation, tiles)).Message);
    }
}
