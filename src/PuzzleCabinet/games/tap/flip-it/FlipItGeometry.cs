using System.Numerics;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// Where the balls of a layout go in the world: on a uniform grid centred in the area given
/// (the screen's board area), as large as fits, up to a cap for small layouts. Every ball of
/// a row has the very same y and every ball of a column the very same x, and a ball's collider
/// is narrower than the spacing, so a ray along a row or column meets only that line's balls.
/// </summary>
public sealed class FlipItGeometry
{
    const float MaxSpacing = 1.25f;
    const float FrameMargin = 0.35f;   // the board beyond the outer balls' cells, in spacings
    const float BallShare = 0.84f, ColliderShare = 0.72f, SocketShare = 0.94f;

    readonly Vector2 centre;
    readonly int rows, columns;

    public float Spacing { get; }
    public float BallDiameter => BallShare * Spacing;
    public Vector2 ColliderSize => new(ColliderShare * Spacing);
    public float SocketDiameter => SocketShare * Spacing;

    public FlipItGeometry(int rows, int columns, Vector2 areaMin, Vector2 areaMax)
    {
        this.rows = rows;
        this.columns = columns;
        var area = areaMax - areaMin;
        centre = (areaMin + areaMax) / 2;
        Spacing = MathF.Min(MaxSpacing, MathF.Min(area.X / (columns + 2 * FrameMargin), area.Y / (rows + 2 * FrameMargin)));
    }

    public FlipItGeometry(FlipItLayout layout, Vector2 areaMin, Vector2 areaMax) : this(layout.Rows, layout.Columns, areaMin, areaMax) { }

    /// <summary>The world position of a cell's centre.</summary>
    public Vector2 Centre(BallCell cell)
        => centre + new Vector2((cell.Column - (columns - 1) / 2f) * Spacing, ((rows - 1) / 2f - cell.Row) * Spacing);

    /// <summary>The centre and size of the board under the balls.</summary>
    public (Vector2 Centre, Vector2 Size) Board => (centre, new Vector2(columns + 2 * FrameMargin, rows + 2 * FrameMargin) * Spacing);
}
