namespace PuzzleCabinet.Games.MadQueens;

/// <summary>
/// One of the eight directions in which a queen's check looks for another piece, as a step
/// between squares (rows grow downwards). <see cref="All"/> lists them in the order the
/// game casts its rays; a ray's number is its place in that list, from 1.
/// </summary>
public sealed record QueensRay(int Number, string Name, int RowStep, int ColumnStep)
{
    public static readonly IReadOnlyList<QueensRay> All =
    [
        new(1, "up", -1, 0),
        new(2, "up-right", -1, 1),
        new(3, "right", 0, 1),
        new(4, "down-right", 1, 1),
        new(5, "down", 1, 0),
        new(6, "down-left", 1, -1),
        new(7, "left", 0, -1),
        new(8, "up-left", -1, -1),
    ];
}
