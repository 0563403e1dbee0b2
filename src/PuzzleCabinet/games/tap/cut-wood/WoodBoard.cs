namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// A board to cut: a grid of squares, some of them wood (plain, or holding a tree or a metal).
/// The squares of wood are numbered in reading order (row by row from the top), which the
/// solver uses as bit positions, so a board holds at most 64 of them. Its segments are the
/// edges between two neighbouring squares of wood, in reading order of their first square,
/// the right edge before the lower one.
/// </summary>
public sealed class WoodBoard
{
    public const int MaxSquares = 64;

    readonly SquareKind[,] kinds;
    readonly Dictionary<Cell, int> indexOf = new();

    public int Rows { get; }
    public int Columns { get; }
    /// <summary>The squares of wood in reading order.</summary>
    public IReadOnlyList<Cell> Squares { get; }
    public IReadOnlyList<Segment> Segments { get; }
    /// <summary>For each square of wood, the bits of its neighbours.</summary>
    internal ulong[] Neighbours { get; }
    internal ulong All { get; }

    public WoodBoard(SquareKind[,] kinds)
    {
        this.kinds = (SquareKind[,])kinds.Clone();
        Rows = kinds.GetLength(0);
        Columns = kinds.GetLength(1);
        var squares = new List<Cell>();
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                if (kinds[r, c] != SquareKind.Outside)
                {
                    indexOf[new Cell(r, c)] = squares.Count;
                    squares.Add(new Cell(r, c));
                }
        if (squares.Count == 0) throw new ArgumentException("a board has at least one square of wood");
        if (squares.Count > MaxSquares) throw new ArgumentException($"a board has at most {MaxSquares} squares of wood, this one {squares.Count}");
        Squares = squares;
        All = squares.Count == 64 ? ulong.MaxValue : (1UL << squares.Count) - 1;

        var segments = new List<Segment>();
        Neighbours = new ulong[squares.Count];
        foreach (var square in squares)
            foreach (var next in new[] { square + new Cell(0, 1), square + new Cell(1, 0) })
                if (indexOf.TryGetValue(next, out int other))
                {
                    segments.Add(new Segment(segments.Count, square, next));
                    Neighbours[indexOf[square]] |= 1UL << other;
                    Neighbours[other] |= 1UL << indexOf[square];
                }
        Segments = segments;
        if (!IsConnected(All)) throw new ArgumentException("the squares of wood of a board hang together");
    }

    public SquareKind this[Cell cell]
        => cell.Row >= 0 && cell.Row < Rows && cell.Column >= 0 && cell.Column < Columns ? kinds[cell.Row, cell.Column] : SquareKind.Outside;

    public bool IsWood(Cell cell) => this[cell] != SquareKind.Outside;

    public int IndexOf(Cell cell) => indexOf[cell];

    public bool TryIndexOf(Cell cell, out int index) => indexOf.TryGetValue(cell, out index);

    /// <summary>True when the squares of the bits given hang together through shared edges.</summary>
    internal bool IsConnected(ulong set)
    {
        if (set == 0) return false;
        ulong reached = set & (~set + 1), frontier = reached;
        while (frontier != 0)
        {
            int i = System.Numerics.BitOperations.TrailingZeroCount(frontier);
            frontier &= frontier - 1;
            ulong fresh = Neighbours[i] & set & ~reached;
            reached |= fresh;
            frontier |= fresh;
        }
        return reached == set;
    }

    internal IEnumerable<Cell> CellsOf(ulong set)
    {
        for (; set != 0; set &= set - 1) yield return Squares[System.Numerics.BitOperations.TrailingZeroCount(set)];
    }

    internal ulong SetOf(IEnumerable<Cell> cells) => cells.Aggregate(0UL, (set, c) => set | 1UL << indexOf[c]);
}
