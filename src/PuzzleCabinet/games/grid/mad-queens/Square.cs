namespace PuzzleCabinet.Games.MadQueens;

/// <summary>A square of the board by its row (0 is the top row) and column (0 is the left column).</summary>
public readonly record struct Square(int Row, int Column)
{
    public Square Step(QueensRay ray) => new(Row + ray.RowStep, Column + ray.ColumnStep);

    /// <summary>True when the two squares share a row, a column or a diagonal.</summary>
    public bool SharesLineWith(Square other)
        => Row == other.Row || Column == other.Column
           || Row - Column == other.Row - other.Column || Row + Column == other.Row + other.Column;

    public override string ToString() => $"({Row}, {Column})";
}
