namespace PuzzleCabinet.Games.CutWood;

/// <summary>A square of a board by its row (0 is the top row) and column (0 is the left column).</summary>
public readonly record struct Cell(int Row, int Column)
{
    public static Cell operator +(Cell a, Cell b) => new(a.Row + b.Row, a.Column + b.Column);
    public static Cell operator -(Cell a, Cell b) => new(a.Row - b.Row, a.Column - b.Column);

    public override string ToString() => $"({Row}, {Column})";
}
