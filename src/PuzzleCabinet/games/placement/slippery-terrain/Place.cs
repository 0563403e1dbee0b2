namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// A stop place of the ice board: a column (0 at the left) and a row (0 at the bottom),
/// named like a chessboard square: the column letter, then the row number from 1 ("d1").
/// </summary>
public readonly record struct Place(int Column, int Row)
{
    public string Name => $"{(char)('a' + Column)}{Row + 1}";

    public override string ToString() => Name;

    public static bool TryParse(string text, out Place place)
    {
        place = default;
        if (text.Length < 2 || text[0] < 'a' || text[0] > 'z' || !int.TryParse(text[1..], out int row) || row < 1) return false;
        place = new Place(text[0] - 'a', row - 1);
        return true;
    }

    /// <summary>The next place one step in a direction.</summary>
    public Place Toward(Direction direction) => direction switch
    {
        Direction.Up => this with { Row = Row + 1 },
        Direction.Down => this with { Row = Row - 1 },
        Direction.Right => this with { Column = Column + 1 },
        _ => this with { Column = Column - 1 },
    };
}

/// <summary>The four slides, coded as the game codes them: 1 up, 2 right, 3 down, 4 left.</summary>
public enum Direction
{
    Up = 1,
    Right = 2,
    Down = 3,
    Left = 4,
}

public static class Directions
{
    public static readonly Direction[] All = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    /// <summary>The arrow object's name for a direction ("up", "right", "down", "left").</summary>
    public static string ArrowName(this Direction direction) => direction.ToString().ToLowerInvariant();

    public static bool TryParse(string word, out Direction direction)
    {
        direction = default;
        foreach (var d in All)
            if (d.ArrowName() == word)
            {
                direction = d;
                return true;
            }
        return false;
    }
}
