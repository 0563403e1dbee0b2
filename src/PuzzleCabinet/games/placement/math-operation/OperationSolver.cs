namespace PuzzleCabinet.Games.MathOperation;

/// <summary>How the solver walks through the assignments.</summary>
public enum SearchMethod
{
    /// <summary>Every distinct assignment in turn, each judged once complete.</summary>
    Enumeration,
    /// <summary>The boxes from the units column leftwards, each finished column checked with its carries.</summary>
    ColumnByColumn,
}

/// <summary>
/// What the solver found: every assignment of the tiles to the boxes (as box digits in
/// reading order) that makes the operation true, and how many tile placements it tried.
/// </summary>
public sealed record OperationAnswers(IReadOnlyList<IReadOnlyList<int>> Assignments, long Searched, SearchMethod Method);

/// <summary>
/// Finds every way of putting the tiles into the boxes that makes a written operation true.
/// Tiles of the same digit are one and the same to it (swapping them gives no new answer), and
/// a leading zero is a digit like any other. With few boxes it tries each assignment; with many
/// it fills the boxes column by column from the units and drops a branch as soon as a finished
/// column fails: the last k places of every equation depend on those places alone.
/// </summary>
public sealed class OperationSolver
{
    /// <summary>Up to this many boxes the plain enumeration is quick enough.</summary>
    public const int EnumerationLimit = 7;

    readonly WrittenOperation operation;
    readonly int[] order;          // the boxes in the order they are filled
    readonly bool[] columnEnds;    // after filling order[i], is its column complete?
    readonly int[] counts = new int[10];
    readonly int[] digits;
    readonly bool byColumn;
    readonly List<IReadOnlyList<int>> found = new();
    long searched;

    OperationSolver(WrittenOperation operation, IReadOnlyList<int> tiles, SearchMethod method)
    {
        if (tiles.Count != operation.Boxes.Count)
            throw new ArgumentException($"{tiles.Count} tiles for {operation.Boxes.Count} boxes");
        foreach (int tile in tiles)
        {
            if (tile is < 0 or > 9) throw new ArgumentException($"a tile bears one digit, not {tile}");
            counts[tile]++;
        }
        this.operation = operation;
        byColumn = method == SearchMethod.ColumnByColumn;
        digits = operation.WrittenDigits();
        var cells = operation.Cells;
        order = byColumn
            ? operation.Boxes.OrderBy(b => cells[b].Column).ThenBy(b => cells[b].Row).ToArray()
            : operation.Boxes.ToArray();
        columnEnds = order.Select((b, i) => i == order.Length - 1 || cells[order[i + 1]].Column != cells[b].Column).ToArray();
    }

    /// <summary>The answers with the method that suits the number of boxes.</summary>
    public static OperationAnswers Solve(WrittenOperation operation, IReadOnlyList<int> tiles)
        => Solve(operation, tiles, operation.Boxes.Count <= EnumerationLimit ? SearchMethod.Enumeration : SearchMethod.ColumnByColumn);

    public static OperationAnswers Solve(WrittenOperation operation, IReadOnlyList<int> tiles, SearchMethod method)
    {
        var solver = new OperationSolver(operation, tiles, method);
        solver.Fill(0);
        return new OperationAnswers(solver.found, solver.searched, method);
    }

    void Fill(int index)
    {
        if (index == order.Length)
        {
            if (operation.IsTrue(digits)) found.Add(operation.Boxes.Select(b => digits[b]).ToList());
            return;
        }
        int box = order[index];
        for (int digit = 0; digit <= 9; digit++)
        {
            if (counts[digit] == 0) continue;
            searched++;
            counts[digit]--;
            digits[box] = digit;
            if (!byColumn || !columnEnds[index] || ColumnsHold(operation.Cells[box].Column + 1)) Fill(index + 1);
            counts[digit]++;
        }
    }

    bool ColumnsHold(int columns) => operation.Equations.All(e => e.HoldsBelow(operation.Cells, digits, columns));
}
