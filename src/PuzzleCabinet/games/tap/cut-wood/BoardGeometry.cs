using System.Numerics;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// Where the squares of a grid go in the world: squares of one size, the grid centred in the
/// rectangle given and as large as fits, up to a cap for small boards.
/// </summary>
public sealed class BoardGeometry
{
    const float MaxSquare = 0.9f;

    readonly Vector2 topLeft;

    public float Square { get; }
    public int Rows { get; }
    public int Columns { get; }

    public BoardGeometry(int rows, int columns, Vector2 min, Vector2 max)
    {
        Rows = rows;
        Columns = columns;
        var size = max - min;
        Square = MathF.Min(MaxSquare, MathF.Min(size.X / columns, size.Y / rows));
        var centre = (min + max) / 2;
        topLeft = centre + new Vector2(-columns * Square / 2, rows * Square / 2);
    }

    public Vector2 Centre(Cell cell) => topLeft + new Vector2((cell.Column + 0.5f) * Square, -(cell.Row + 0.5f) * Square);

    /// <summary>The middle of the edge a segment lies on.</summary>
    public Vector2 Middle(Segment segment) => (Centre(segment.First) + Centre(segment.Second)) / 2;

    /// <summary>The centre of the whole grid.</summary>
    public Vector2 GridCentre => topLeft + new Vector2(Columns * Square / 2, -Rows * Square / 2);
}
