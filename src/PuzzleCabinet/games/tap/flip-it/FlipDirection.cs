namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// One of the four directions in which a press looks for a neighbour, as a step between
/// cells (rows grow downwards) and as a world direction (y up). <see cref="All"/> lists them
/// in the order the game casts its rays: up, right, down, left.
/// </summary>
public sealed record FlipDirection(string Name, int RowStep, int ColumnStep)
{
    public static readonly FlipDirection Up = new("up", -1, 0), Right = new("right", 0, 1),
        Down = new("down", 1, 0), Left = new("left", 0, -1);

    public static readonly IReadOnlyList<FlipDirection> All = [Up, Right, Down, Left];

    public System.Numerics.Vector2 World => new(ColumnStep, -RowStep);
}
