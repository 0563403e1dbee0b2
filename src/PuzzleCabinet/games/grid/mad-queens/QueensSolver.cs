namespace PuzzleCabinet.Games.MadQueens;

/// <summary>
/// Finds the winning placements of a level by backtracking row by row, with the columns and
/// diagonals already taken kept as bit masks. A row either receives one queen or, when the
/// remaining rows still leave room for the remaining queens, stays empty.
/// </summary>
sealed class QueensSolver
{
    readonly QueensRules rules;
    readonly int[] rows;        // the rows without a fixed piece, top first
    readonly Square[] chosen;
    int found;
    int limit;
    List<IReadOnlyList<Square>>? results;

    public QueensSolver(QueensRules rules)
    {
        if (rules.Board.Rows + rules.Board.Columns > 65)
            throw new NotSupportedException("the solver's diagonal masks hold boards of up to 65 rows and columns together");
        this.rules = rules;
        var fixedRows = rules.Board.FixedPieces.Select(p => p.Row).ToHashSet();
        rows = Enumerable.Range(0, rules.Board.Rows).Where(r => !fixedRows.Contains(r)).ToArray();
        chosen = new Square[rules.QueenCount];
    }

    public int Count()
    {
        Run(int.MaxValue, null);
        return found;
    }

    public IReadOnlyList<IReadOnlyList<Square>> Find(int max)
    {
        var list = new List<IReadOnlyList<Square>>();
        Run(max, list);
        return list;
    }

    void Run(int max, List<IReadOnlyList<Square>>? into)
    {
        limit = max;
        results = into;
        found = 0;
        ulong columns = 0, falling = 0, rising = 0;
        foreach (var piece in rules.Board.FixedPieces)
        {
            columns |= 1UL << piece.Column;
            falling |= FallingBit(piece);
            rising |= RisingBit(piece);
        }
        Place(0, 0, columns, falling, rising);
    }

    ulong FallingBit(Square s) => 1UL << (s.Row - s.Column + rules.Board.Columns - 1);
    static ulong RisingBit(Square s) => 1UL << (s.Row + s.Column);

    void Place(int rowIndex, int placed, ulong columns, ulong falling, ulong rising)
    {
        if (found >= limit) return;
        if (placed == chosen.Length)
        {
            found++;
            results?.Add(chosen.ToArray());
            return;
        }
        if (rows.Length - rowIndex < chosen.Length - placed) return;
        int row = rows[rowIndex];
        for (int column = 0; column < rules.Board.Columns; column++)
        {
            var square = new Square(row, column);
            ulong c = 1UL << column, f = FallingBit(square), r = RisingBit(square);
            if (rules.Board[square] != QueensCell.Free || (columns & c) != 0 || (falling & f) != 0 || (rising & r) != 0) continue;
            chosen[placed] = square;
            Place(rowIndex + 1, placed + 1, columns | c, falling | f, rising | r);
        }
        Place(rowIndex + 1, placed, columns, falling, rising);
    }
}
