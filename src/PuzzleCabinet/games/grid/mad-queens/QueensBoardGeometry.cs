using System.Numerics;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>A rectangle of the world, y up.</summary>
public readonly record struct WorldArea(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;

    public static WorldArea Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X, max.Y);
}

/// <summary>
/// Where the squares of a board and the waiting queens go in the world. A square is
/// <see cref="SquareShape"/> times <see cref="Scale"/> in size, so that the check's diagonal rays,
/// whose direction is <see cref="SquareShape"/> itself, run from square centre to square centre.
/// The board, with its frame, and the row of waiting queens below it sit centred in the area
/// given (the screen's board area); the scale is the largest that fits, up to a cap for small boards.
/// </summary>
public sealed class QueensBoardGeometry
{
    /// <summary>Width and height of a square at scale 1: the x and y parts of the check's up-right ray.</summary>
    public static readonly Vector2 SquareShape = new(0.627507f, 0.573576f);

    const float MaxScale = 1.5f;
    const float FrameMargin = 0.15f;   // frame around the squares, in units of scale
    const float WaitingGap = 0.3f;     // between the frame and the waiting row, in units of scale
    const float RadiusShare = 0.65f;   // the queen radius as a share of the clearance to off-line squares

    readonly int rows, columns;
    readonly Vector2 topLeft;          // the top-left corner of the squares (inside the frame)

    public float Scale { get; }
    public Vector2 SquareSize => SquareShape * Scale;

    public QueensBoardGeometry(int rows, int columns, WorldArea area)
    {
        if (rows < 1 || columns < 1) throw new ArgumentException("a board needs at least one row and one column");
        this.rows = rows;
        this.columns = columns;
        float width = columns * SquareShape.X + 2 * FrameMargin;
        float height = rows * SquareShape.Y + 2 * FrameMargin + WaitingGap + SquareShape.Y;
        Scale = Math.Min(MaxScale, Math.Min(area.Width / width, area.Height / height));
        float top = area.Top - (area.Height - height * Scale) / 2;
        topLeft = new Vector2(-columns * SquareSize.X / 2, top - FrameMargin * Scale);
    }

    /// <summary>The world position of a square's centre.</summary>
    public Vector2 Centre(Square square)
        => topLeft + new Vector2((square.Column + 0.5f) * SquareSize.X, -(square.Row + 0.5f) * SquareSize.Y);

    /// <summary>The rectangle the squares cover.</summary>
    public WorldArea Squares => new(topLeft.X, topLeft.Y - rows * SquareSize.Y, topLeft.X + columns * SquareSize.X, topLeft.Y);

    /// <summary>The rectangle of the board's frame around the squares.</summary>
    public WorldArea Frame
    {
        get
        {
            var s = Squares;
            float m = FrameMargin * Scale;
            return new(s.Left - m, s.Bottom - m, s.Right + m, s.Top + m);
        }
    }

    /// <summary>The place of waiting queen <paramref name="index"/> of <paramref name="count"/>, in one centred row below the board.</summary>
    public Vector2 WaitingPosition(int index, int count)
    {
        var frame = Frame;
        float spacing = Math.Min(SquareSize.X, frame.Width / count);
        float y = frame.Bottom - WaitingGap * Scale - SquareSize.Y / 2;
        return new Vector2((index - (count - 1) / 2f) * spacing, y);
    }

    /// <summary>
    /// How near the centre of a square off a diagonal comes to the diagonal ray through a
    /// square centre: the height of the triangle spanned by a square's width and height.
    /// </summary>
    public float OffLineClearance => SquareSize.X * SquareSize.Y / SquareSize.Length();

    /// <summary>The radius of a queen's collider: well inside the clearance, so a ray meets only the pieces on its line.</summary>
    public float QueenRadius => RadiusShare * OffLineClearance;
}
