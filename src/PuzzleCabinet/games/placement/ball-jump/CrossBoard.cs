namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// The 33 holes of the cross: a 7 × 7 grid without its four 2 × 2 corners, numbered 1 to 33
/// row by row from the top left. A jump runs two holes straight along a row or a column, over
/// the hole between, and never leaves the cross; <see cref="Jumps"/> lists all 76 of them.
/// </summary>
public static class CrossBoard
{
    public const int Size = 7;
    public const int HoleCount = 33;

    // Declared first: the tables below are built from them.
    static readonly (int Row, int Column)[] Directions = [(-1, 0), (0, 1), (1, 0), (0, -1)];
    static readonly int[,] numbers = Number();
    static readonly (int Row, int Column)[] cells = Cells();

    /// <summary>Every jump of the board, by origin hole, then up, right, down, left.</summary>
    public static readonly IReadOnlyList<Jump> Jumps = AllJumps();

    static readonly IReadOnlyList<Jump>[] jumpsFrom = Enumerable.Range(0, HoleCount + 1)
        .Select(hole => (IReadOnlyList<Jump>)Jumps.Where(j => j.Origin == hole).ToArray()).ToArray();

    /// <summary>Whether the grid cell (rows and columns from 0, top left) belongs to the cross.</summary>
    public static bool OnBoard(int row, int column)
        => row is >= 0 and < Size && column is >= 0 and < Size && (row is >= 2 and <= 4 || column is >= 2 and <= 4);

    /// <summary>The hole at a grid cell, or 0 off the board.</summary>
    public static int HoleAt(int row, int column) => OnBoard(row, column) ? numbers[row, column] : 0;

    public static bool IsHole(int hole) => hole is >= 1 and <= HoleCount;

    /// <summary>The grid cell of a hole.</summary>
    public static (int Row, int Column) CellOf(int hole)
        => IsHole(hole) ? cells[hole] : throw new ArgumentOutOfRangeException(nameof(hole), hole, "holes are numbered 1 to 33");

    /// <summary>The jumps that start in a hole (none for a number off the board).</summary>
    public static IReadOnlyList<Jump> JumpsFrom(int hole) => IsHole(hole) ? jumpsFrom[hole] : [];

    /// <summary>The jump from one hole to another, if there is one.</summary>
    public static Jump? Between(int origin, int landing)
        => JumpsFrom(origin).Where(j => j.Landing == landing).Select(j => (Jump?)j).FirstOrDefault();

    static int[,] Number()
    {
        var grid = new int[Size, Size];
        int next = 1;
        for (int row = 0; row < Size; row++)
            for (int column = 0; column < Size; column++)
                if (OnBoard(row, column)) grid[row, column] = next++;
        return grid;
    }

    static (int, int)[] Cells()
    {
        var found = new (int, int)[HoleCount + 1];
        for (int row = 0; row < Size; row++)
            for (int column = 0; column < Size; column++)
                if (OnBoard(row, column)) found[numbers[row, column]] = (row, column);
        return found;
    }

    static Jump[] AllJumps()
    {
        var jumps = new List<Jump>();
        for (int hole = 1; hole <= HoleCount; hole++)
        {
            var (row, column) = cells[hole];
            foreach (var (dr, dc) in Directions)
            {
                int over = HoleAt(row + dr, column + dc), landing = HoleAt(row + 2 * dr, column + 2 * dc);
                if (over != 0 && landing != 0) jumps.Add(new Jump(hole, over, landing));
            }
        }
        return jumps.ToArray();
    }
}
