using System.Numerics;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// Where the board stands in the world. Column c runs up its tilt band as a straight line
/// leaning as a slide up that band leans, so a vertical slide follows its column. Rows are
/// level, <see cref="RowPitch"/> apart: the colliders of a block and of the player are
/// <see cref="ColliderHeight"/> tall, and the gap left above and below is the straight
/// step back after a vertical slide (and the <see cref="ContactGap"/>), so a slide stops on
/// the row before the block it meets. The board is kept low so that every column, leaning,
/// stays inside its band with room for the steps back.
/// A block reaches sideways to the step back after a horizontal slide from the lines of the
/// columns beside it, so a horizontal slide stops on the column next to the block, while a
/// vertical slide passes a neighbouring column's blocks with that step back to spare.
/// </summary>
public static class IceBoardGeometry
{
    public const float VerticalStepBack = 0.08f, HorizontalStepBack = 0.22f;
    public const float ColliderHeight = 0.08f, PlayerWidth = 0.14f;
    /// <summary>How far apart, on average, the player and a block are when the physics tells of
    /// their contact: its shapes carry a thin skin, less what the last sub-step ran into the block.</summary>
    public const float ContactGap = 0.012f;
    public const float RowPitch = ColliderHeight + VerticalStepBack + ContactGap;
    public const float BottomRowY = -0.35f;
    /// <summary>How thick the border is beyond the places next to it.</summary>
    public const float BorderThickness = 0.4f;

    public static readonly float MiddleY = BottomRowY + (IceBoard.Rows - 1) * RowPitch / 2;

    public static float RowY(int row) => BottomRowY + row * RowPitch;

    /// <summary>The x of a column's line at a height; columns −1 and 7 lie beyond the border, mirrored.</summary>
    public static float ColumnX(int column, float y)
    {
        if (column < 0) return 2 * ColumnX(0, y) - ColumnX(1, y);
        if (column >= IceBoard.Columns) return 2 * ColumnX(IceBoard.Columns - 1, y) - ColumnX(IceBoard.Columns - 2, y);
        var band = TiltTable.ByColumn[column];
        return band.Middle + band.Drift * (y - MiddleY);
    }

    /// <summary>The player's position at a place (rows −1 and 8 are the border's).</summary>
    public static Vector2 PointOf(Place place)
    {
        float y = RowY(place.Row);
        return new Vector2(ColumnX(place.Column, y), y);
    }

    /// <summary>The collider of a block at a place: from the step back beside the column on its left to the one on its right.</summary>
    public static (Vector2 center, Vector2 size) BlockBox(Place place, float height = ColliderHeight)
    {
        float y = RowY(place.Row);
        float reach = PlayerWidth / 2 + HorizontalStepBack + ContactGap;
        float left = ColumnX(place.Column - 1, y) + reach, right = ColumnX(place.Column + 1, y) - reach;
        return (new Vector2((left + right) / 2, y), new Vector2(right - left, height));
    }

    /// <summary>A piece of the top border (or the door) above a column: level with the blocks' bottom edge, and thick.</summary>
    public static (Vector2 center, Vector2 size) TopPiece(int column)
    {
        var (center, size) = BlockBox(new Place(column, IceBoard.Rows), ColliderHeight);
        return (center + new Vector2(0, (BorderThickness - ColliderHeight) / 2), size with { Y = BorderThickness });
    }

    /// <summary>The bottom border: one bar under the whole board.</summary>
    public static (Vector2 center, Vector2 size) BottomBar()
    {
        float top = RowY(-1) + ColliderHeight / 2;  // a row's pitch below the bottom row, like a block
        float left = SidePiece(-1, -1).center.X - BorderThickness, right = SidePiece(1, -1).center.X + BorderThickness;
        return (new Vector2((left + right) / 2, top - BorderThickness / 2), new Vector2(right - left, BorderThickness));
    }

    /// <summary>A piece of the left (side −1) or right (side 1) border at a row: its inner edge is the step back from the edge column.</summary>
    public static (Vector2 center, Vector2 size) SidePiece(int side, int row)
    {
        float y = RowY(row);
        int edge = side < 0 ? 0 : IceBoard.Columns - 1;
        float inner = ColumnX(edge, y) + side * (PlayerWidth / 2 + HorizontalStepBack + ContactGap);
        return (new Vector2(inner + side * BorderThickness / 2, y), new Vector2(BorderThickness, RowPitch));
    }
}
