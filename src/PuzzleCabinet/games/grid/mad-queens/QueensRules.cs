namespace PuzzleCabinet.Games.MadQueens;

/// <summary>
/// The rules of a mad queens level: a board, the queens to place on its free squares, and the
/// win test. A queen reaches every piece (placed or fixed) on its row, its column and its two
/// diagonals, at any distance, across gaps in the board and past other pieces.
/// </summary>
public sealed class QueensRules
{
    public QueensBoard Board { get; }
    public int QueenCount { get; }

    public QueensRules(QueensBoard board, int queenCount)
    {
        if (queenCount < 1) throw new ArgumentException("a level has at least one queen to place");
        if (queenCount > board.FreeSquares.Count)
            throw new ArgumentException($"{queenCount} queens do not fit on {board.FreeSquares.Count} free squares");
        Board = board;
        QueenCount = queenCount;
    }

    /// <summary>A queen may go on a free square that no queen holds yet.</summary>
    public bool CanPlace(Square square, IEnumerable<Square> placed)
        => Board.Contains(square) && Board[square] == QueensCell.Free && !placed.Contains(square);

    /// <summary>
    /// True when <paramref name="queens"/> places every queen on its own free square and no two
    /// pieces of the board, placed or fixed, share a row, a column or a diagonal.
    /// </summary>
    public bool IsWon(IReadOnlyList<Square> queens)
    {
        if (!IsFullPlacement(queens)) return false;
        var pieces = queens.Concat(Board.FixedPieces).ToList();
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                if (pieces[i].SharesLineWith(pieces[j])) return false;
        return true;
    }

    bool IsFullPlacement(IReadOnlyList<Square> queens)
        => queens.Count == QueenCount && queens.Distinct().Count() == queens.Count
           && queens.All(q => Board.Contains(q) && Board[q] == QueensCell.Free);

    /// <summary>
    /// The conflict the game's check reports for a full board, where <paramref name="queens"/>[i]
    /// is the square of queen i: the queens are examined in list order, each one's rays in the
    /// order of <see cref="QueensRay.All"/>, and the first ray that meets a piece gives the
    /// nearest piece on it. Null when no queen reaches another piece.
    /// </summary>
    public QueensConflict? FirstConflict(IReadOnlyList<Square> queens)
    {
        if (!IsFullPlacement(queens))
            throw new ArgumentException($"expected {QueenCount} queens, each on its own free square");
        var occupied = queens.Concat(Board.FixedPieces).ToHashSet();
        for (int queen = 0; queen < queens.Count; queen++)
            foreach (var ray in QueensRay.All)
                foreach (var square in Board.Along(queens[queen], ray))
                    if (occupied.Contains(square)) return new QueensConflict(queen, ray, queens[queen], square);
        return null;
    }

    /// <summary>Every winning placement, each as its squares in reading order (row by row from the top).</summary>
    public IReadOnlyList<IReadOnlyList<Square>> Solutions() => new QueensSolver(this).Find(int.MaxValue);

    public int CountSolutions() => new QueensSolver(this).Count();

    public IReadOnlyList<Square>? FirstSolution() => new QueensSolver(this).Find(1).FirstOrDefault();
}
