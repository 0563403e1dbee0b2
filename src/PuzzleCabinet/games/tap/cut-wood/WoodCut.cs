using System.Numerics;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// An answer: the squares of a board shared out among pieces (each piece a set of square bits,
/// kept in the order of their first square). The segments it draws are the edges between
/// squares of different pieces, so two answers draw the same segments exactly when they are
/// the same answer.
/// </summary>
public sealed class WoodCut : IEquatable<WoodCut>
{
    public WoodBoard Board { get; }
    internal IReadOnlyList<ulong> Pieces { get; }

    internal WoodCut(WoodBoard board, IEnumerable<ulong> pieces)
    {
        Board = board;
        Pieces = pieces.Where(p => p != 0).OrderBy(BitOperations.TrailingZeroCount).ToList();
        ulong union = 0;
        foreach (var piece in Pieces)
        {
            if ((union & piece) != 0) throw new ArgumentException("two pieces share a square");
            union |= piece;
        }
        if (union != board.All) throw new ArgumentException("the pieces leave squares of the board out");
    }

    public int PieceCount => Pieces.Count;

    public IReadOnlyList<Cell> CellsOf(int piece) => Board.CellsOf(Pieces[piece]).ToList();

    public int PieceOf(Cell cell)
    {
        ulong bit = 1UL << Board.IndexOf(cell);
        for (int i = 0; i < Pieces.Count; i++)
            if ((Pieces[i] & bit) != 0) return i;
        throw new ArgumentException($"{cell} is not on the board");
    }

    public bool IsConnected(int piece) => Board.IsConnected(Pieces[piece]);

    /// <summary>The segments drawn: the edges between two pieces, in the board's order.</summary>
    public IReadOnlyList<Segment> Cuts => Board.Segments.Where(s => PieceOf(s.First) != PieceOf(s.Second)).ToList();

    public bool Equals(WoodCut? other) => other != null && Pieces.SequenceEqual(other.Pieces);

    public override bool Equals(object? obj) => Equals(obj as WoodCut);

    public override int GetHashCode() => Pieces.Aggregate(17, (h, p) => HashCode.Combine(h, p));
}
