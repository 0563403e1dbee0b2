using System.Numerics;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// Where a maze goes in the world: its squares fitted into the upper part of the board area
/// given, a square <see cref="Pitch"/> world units wide (capped so that small mazes do not
/// sprawl), and the fish of the stock in one row in the strip below it. The sizes of the
/// colliders follow from the pitch so that a fish at rest touches only its own square: two
/// square areas never touch one fish at once, and a fish touches the cat only on its square.
/// </summary>
public sealed class MazeGeometry
{
    const float MaxPitch = 1.0f;
    const float StockHeight = 1.05f;    // the strip of the waiting fish, in world units
    const float StockSpacing = 0.85f;
    const float Margin = 0.2f;          // round the hedge, in squares

    readonly Vector2 centre;
    readonly Vector2 areaMin, areaMax;
    readonly int width, height;

    public float Pitch { get; }

    /// <summary>The world rectangle of the maze inside its outer hedge.</summary>
    public (Vector2 min, Vector2 max) Bounds => (centre - new Vector2(width, height) * Pitch / 2, centre + new Vector2(width, height) * Pitch / 2);

    /// <summary>The trigger area of a square, where a dragged fish takes it as its rest.</summary>
    public Vector2 SquareArea => new(0.5f * Pitch);
    public Vector2 FishArea => new(0.4f * Pitch);
    public Vector2 CatArea => new(0.5f * Pitch);
    /// <summary>Smaller than a fish's, so that a cat walking onto a fish lying on the exit eats it before it gets out.</summary>
    public Vector2 ExitArea => new(0.3f * Pitch);
    public float WallThickness => 0.14f * Pitch;
    public Vector2 FishSize => new(0.78f * Pitch, 0.52f * Pitch);
    public Vector2 StockFishSize => new(Math.Min(0.78f * Pitch, 0.7f), Math.Min(0.52f * Pitch, 0.47f));
    public Vector2 CatSize => new(0.92f * Pitch);

    public MazeGeometry(Maze maze, (Vector2 min, Vector2 max) area)
    {
        areaMin = area.min;
        areaMax = area.max;
        width = maze.Width;
        height = maze.Height;
        var mazeMin = new Vector2(area.min.X, area.min.Y + StockHeight);
        var room = area.max - mazeMin;
        Pitch = Math.Min(MaxPitch, Math.Min(room.X / (width + 2 * Margin), room.Y / (height + 2 * Margin)));
        centre = (mazeMin + area.max) / 2;
    }

    /// <summary>The world point of the middle of a square.</summary>
    public Vector2 World(MazeSquare square)
        => centre + new Vector2(square.Column - (width - 1) / 2f, (height - 1) / 2f - square.Row) * Pitch;

    /// <summary>The middle of the side of a square that faces <paramref name="side"/>.</summary>
    public Vector2 Side(MazeSquare square, Direction side) => World(square) + side.World() * Pitch / 2;

    /// <summary>Where waiting fish <paramref name="index"/> of <paramref name="count"/> lies, in one centred row below the maze.</summary>
    public Vector2 StockPosition(int index, int count)
    {
        float spacing = Math.Min(StockSpacing, (areaMax.X - areaMin.X) / count);
        return new Vector2((areaMin.X + areaMax.X) / 2 + (index - (count - 1) / 2f) * spacing, areaMin.Y + StockHeight / 2);
    }
}
