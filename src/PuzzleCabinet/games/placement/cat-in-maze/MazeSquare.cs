using System.Numerics;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>The four ways the cat looks and walks, in the order its sight is searched.</summary>
public enum Direction { Up, Right, Down, Left }

public static class Directions
{
    /// <summary>Up, right, down, left: the order in which a fish looks for the cat.</summary>
    public static readonly IReadOnlyList<Direction> All = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    public static Direction Opposite(this Direction direction) => (Direction)(((int)direction + 2) % 4);

    /// <summary>The unit step in the world (y up).</summary>
    public static Vector2 World(this Direction direction) => direction switch
    {
        Direction.Up => Vector2.UnitY,
        Direction.Right => Vector2.UnitX,
        Direction.Down => -Vector2.UnitY,
        _ => -Vector2.UnitX,
    };

    /// <summary>The lower-case name: "up", "right", "down", "left".</summary>
    public static string Word(this Direction direction) => direction.ToString().ToLowerInvariant();
}

/// <summary>
/// A square of a maze by its column (from 0, left to right) and row (from 0, top to bottom).
/// Its name, as the level files write it, is the column's letter and the row's number from 1:
/// "a1" is the top left square.
/// </summary>
public readonly record struct MazeSquare(int Column, int Row)
{
    public string Name => $"{(char)('a' + Column)}{Row + 1}";

    public MazeSquare Next(Direction direction) => direction switch
    {
        Direction.Up => this with { Row = Row - 1 },
        Direction.Right => this with { Column = Column + 1 },
        Direction.Down => this with { Row = Row + 1 },
        _ => this with { Column = Column - 1 },
    };

    public static bool TryParse(string text, out MazeSquare square)
    {
        square = default;
        if (text.Length < 2 || text[0] < 'a' || text[0] > 'z') return false;
        if (!int.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int row) || row < 1)
            return false;
        square = new MazeSquare(text[0] - 'a', row - 1);
        return true;
    }

    public override string ToString() => Name;
}
