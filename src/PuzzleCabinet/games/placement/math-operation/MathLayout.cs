using System.Numerics;

namespace PuzzleCabinet.Games.MathOperation;

/// <summary>
/// Where a written operation and its tiles go in the world. The operation sits on a grid of
/// squares, one digit a square, with the signs in a column of their own on the left; the
/// tiles wait in rows below it, a little more than a square apart, so that they touch neither
/// each other nor the operation. The whole is centred in the area given (the screen's board
/// area) at the largest square size that fits, up to a cap for small operations.
/// </summary>
public sealed class MathLayout
{
    public const int TilesPerRow = 6;
    const float MaxSquare = 0.95f;
    const float TileStep = 1.2f;     // between tile centres, in squares
    const float TrayGap = 0.9f;      // between the operation and the tiles, in squares
    const float Margin = 1;          // paper around everything, in squares

    readonly float right, top;
    readonly int across, down;       // the squares of the paper

    public float Square { get; }
    public int Columns { get; }      // the digit columns and the sign column
    public int Rows { get; }
    public int TileCount { get; }
    int TrayRows => (TileCount + TilesPerRow - 1) / TilesPerRow;

    public MathLayout(WrittenOperation operation, int tileCount, Vector2 areaMin, Vector2 areaMax)
    {
        Columns = operation.Width + 1;
        Rows = operation.Rows.Count;
        TileCount = tileCount;
        // Whole squares of paper, as many left and right of the digits, so its lines meet the digits' grid.
        float needed = Math.Max(Columns, Math.Min(tileCount, TilesPerRow) * TileStep) + 2 * Margin;
        across = Columns + 2 * (int)MathF.Ceiling((needed - Columns) / 2);
        down = (int)MathF.Ceiling(Rows + (tileCount > 0 ? TrayGap + TrayRows * TileStep : 0) + 2 * Margin);
        var area = areaMax - areaMin;
        Square = Math.Min(MaxSquare, Math.Min(area.X / across, area.Y / down));
        var centre = (areaMin + areaMax) / 2;
        right = centre.X + Columns * Square / 2;
        top = centre.Y + (down / 2f - Margin) * Square;
    }

    /// <summary>The centre of the square of a digit place.</summary>
    public Vector2 Cell(int row, int column) => new(right - (column + 0.5f) * Square, top - (row + 0.5f) * Square);

    public Vector2 Cell(OperationCell cell) => Cell(cell.Row, cell.Column);

    /// <summary>The centre of the square of a row's sign, left of the widest number.</summary>
    public Vector2 Sign(int row) => Cell(row, Columns - 1);

    /// <summary>The ends of the rule under a row, across the whole grid.</summary>
    public (Vector2 From, Vector2 To) RuleUnder(int row)
    {
        float y = top - (row + 1) * Square;
        return (new Vector2(right - Columns * Square, y), new Vector2(right, y));
    }

    /// <summary>The waiting place of a tile, in centred rows of up to <see cref="TilesPerRow"/>.</summary>
    public Vector2 Tile(int index)
    {
        int row = index / TilesPerRow;
        int inRow = Math.Min(TilesPerRow, TileCount - row * TilesPerRow);
        float x = (right - Columns * Square / 2) + (index % TilesPerRow - (inRow - 1) / 2f) * TileStep * Square;
        float y = top - (Rows + TrayGap + (row + 0.5f) * TileStep) * Square;
        return new Vector2(x, y);
    }

    public Vector2 TileSize => new(0.86f * Square);

    public Vector2 BoxSize => new(0.92f * Square);

    /// <summary>The sheet of squared paper under everything: its centre, size and count of squares.</summary>
    public (Vector2 Centre, Vector2 Size, int Across, int Down) Paper
    {
        get
        {
            var size = new Vector2(across, down) * Square;
            return (new Vector2(right - Columns * Square / 2, top + Margin * Square - size.Y / 2), size, across, down);
        }
    }
}
