namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>A cell of a room's grid by its row (0 is the top row) and column (0 is the left column).</summary>
public readonly record struct RoomCell(int Row, int Column)
{
    /// <summary>The cell's name in the level files: its column as a letter, its row as a number from 1 ("a1" is the top left).</summary>
    public string Name => $"{(char)('a' + Column)}{Row + 1}";

    public RoomCell Step(int rows, int columns) => new(Row + rows, Column + columns);

    public override string ToString() => Name;
}
