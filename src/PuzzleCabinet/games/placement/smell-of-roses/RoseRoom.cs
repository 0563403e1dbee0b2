namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// A designed room: its grid of floor squares and walls (the grid's border is a wall too), the
/// number of roses to place and the stored solution, a floor square per rose. The floor squares
/// are numbered in reading order, the order of the result squares in the level object.
/// </summary>
public sealed class RoseRoom
{
    readonly bool[,] floor;
    readonly Dictionary<RoomCell, int> indexOf = new();

    public int Number { get; }
    public int Rows { get; }
    public int Columns { get; }
    public int RoseCount { get; }
    public IReadOnlyList<RoomCell> Squares { get; }
    public IReadOnlyList<RoomCell> Solution { get; }

    public RoseRoom(int number, bool[,] floor, int roseCount, IReadOnlyList<RoomCell> solution)
    {
        Number = number;
        this.floor = (bool[,])floor.Clone();
        Rows = floor.GetLength(0);
        Columns = floor.GetLength(1);
        var squares = new List<RoomCell>();
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                if (floor[row, column])
                {
                    indexOf[new RoomCell(row, column)] = squares.Count;
                    squares.Add(new RoomCell(row, column));
                }
        Squares = squares;
        RoseCount = roseCount;
        Solution = solution;
    }

    public bool IsFloor(RoomCell cell)
        => cell.Row >= 0 && cell.Row < Rows && cell.Column >= 0 && cell.Column < Columns && floor[cell.Row, cell.Column];

    /// <summary>The index of a floor square among <see cref="Squares"/>.</summary>
    public int IndexOf(RoomCell square) => indexOf[square];
}
