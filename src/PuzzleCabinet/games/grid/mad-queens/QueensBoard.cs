namespace PuzzleCabinet.Games.MadQueens;

/// <summary>What a cell of the board's rectangle holds.</summary>
public enum QueensCell
{
    /// <summary>No square: the board has a gap here. Lines of attack run on across it.</summary>
    Hole,
    /// <summary>A square offered to the player's queens.</summary>
    Free,
    /// <summary>A square holding a queen that was there from the start and is not placed by the player.</summary>
    Fixed,
}

/// <summary>
/// The rectangle of cells a level is played on. Squares are named as on a chessboard: the
/// column letter from the left ("a" first), then the row number counted from the bottom ("1"
/// is the bottom row), so "a1" is the bottom-left cell.
/// </summary>
public sealed class QueensBoard
{
    readonly QueensCell[,] cells;

    public int Rows { get; }
    public int Columns { get; }
    public IReadOnlyList<Square> FreeSquares { get; }
    public IReadOnlyList<Square> FixedPieces { get; }

    public QueensBoard(QueensCell[,] cells)
    {
        Rows = cells.GetLength(0);
        Columns = cells.GetLength(1);
        if (Rows == 0 || Columns == 0) throw new ArgumentException("a board needs at least one row and one column");
        if (Columns > 26) throw new ArgumentException("a board has at most 26 columns, one per letter");
        this.cells = (QueensCell[,])cells.Clone();
        FreeSquares = AllSquares.Where(s => this[s] == QueensCell.Free).ToList();
        FixedPieces = AllSquares.Where(s => this[s] == QueensCell.Fixed).ToList();
        RefuseFixedPiecesInConflict();
    }

    // Only placed queens look for conflicts, so two fixed pieces on one line would make a
    // level that the game's check calls won while the rule says it can never be.
    void RefuseFixedPiecesInConflict()
    {
        for (int i = 0; i < FixedPieces.Count; i++)
            for (int j = i + 1; j < FixedPieces.Count; j++)
                if (FixedPieces[i].SharesLineWith(FixedPieces[j]))
                    throw new ArgumentException(
                        $"the fixed pieces on {NameOf(FixedPieces[i])} and {NameOf(FixedPieces[j])} reach each other, so no placement could win");
    }

    /// <summary>A board drawn top row first with '.' for a free square, '-' for a gap and 'Q' for a fixed piece.</summary>
    public static QueensBoard FromDrawing(IReadOnlyList<string> rows) => FromRows(rows.Select(ReadRow).ToList());

    public static QueensBoard FromRows(IReadOnlyList<QueensCell[]> rows)
    {
        if (rows.Count == 0) throw new ArgumentException("a board needs at least one row and one column");
        var cells = new QueensCell[rows.Count, rows[0].Length];
        for (int r = 0; r < rows.Count; r++)
        {
            if (rows[r].Length != rows[0].Length) throw new ArgumentException("every row of a board has the same length");
            for (int c = 0; c < rows[r].Length; c++) cells[r, c] = rows[r][c];
        }
        return new QueensBoard(cells);
    }

    /// <summary>One drawn row of a board; a character other than '.', '-' and 'Q' is a <see cref="FormatException"/>.</summary>
    public static QueensCell[] ReadRow(string row)
        => row.Select(ch => ch switch
        {
            '.' => QueensCell.Free,
            '-' => QueensCell.Hole,
            'Q' => QueensCell.Fixed,
            _ => throw new FormatException($"'{ch}' is not a board character (use '.', '-' or 'Q')"),
        }).ToArray();

    public IEnumerable<Square> AllSquares
        => Enumerable.Range(0, Rows).SelectMany(r => Enumerable.Range(0, Columns).Select(c => new Square(r, c)));

    public bool Contains(Square square)
        => square.Row >= 0 && square.Row < Rows && square.Column >= 0 && square.Column < Columns;

    public QueensCell this[Square square] => cells[square.Row, square.Column];

    /// <summary>The cells met going from <paramref name="from"/> along <paramref name="ray"/> to the edge, nearest first.</summary>
    public IEnumerable<Square> Along(Square from, QueensRay ray)
    {
        for (var square = from.Step(ray); Contains(square); square = square.Step(ray))
            yield return square;
    }

    public string NameOf(Square square) => $"{(char)('a' + square.Column)}{Rows - square.Row}";

    public bool TryParseSquare(string name, out Square square)
    {
        square = default;
        if (name.Length < 2 || name[0] < 'a' || name[0] > 'z') return false;
        if (!int.TryParse(name.AsSpan(1), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int number)) return false;
        square = new Square(Rows - number, name[0] - 'a');
        return Contains(square);
    }
}
