namespace PuzzleCabinet.Games.FlipIt;

/// <summary>A cell of a layout by its row (0 is the top row) and column (0 is the left column).</summary>
public readonly record struct BallCell(int Row, int Column)
{
    public override string ToString() => $"({Row}, {Column})";
}
