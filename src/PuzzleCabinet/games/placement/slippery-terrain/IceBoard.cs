namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// The one board that all levels share: seven columns of eight stop places inside a
/// permanent border, the place of each of the board's blocks (its children, in order; blocks
/// may share a place), the player's start and the door, which sits in the top border above
/// one column, so that only a slide up that column reaches it.
/// </summary>
public sealed class IceBoard
{
    public const int Columns = 7, Rows = 8;

    public IReadOnlyList<Place> BlockPlaces { get; }
    public Place Start { get; }
    public int DoorColumn { get; }

    public IceBoard(IReadOnlyList<Place> blockPlaces, Place start, int doorColumn)
    {
        foreach (var place in blockPlaces.Append(start))
            if (!Contains(place)) throw new ArgumentException($"{place} is not a place of the board");
        if (doorColumn is < 0 or >= Columns) throw new ArgumentException($"the door's column {doorColumn} is not a column of the board");
        BlockPlaces = blockPlaces;
        Start = start;
        DoorColumn = doorColumn;
    }

    public static bool Contains(Place place) => place.Column is >= 0 and < Columns && place.Row is >= 0 and < Rows;

    public static IEnumerable<Place> AllPlaces
        => Enumerable.Range(0, Rows).SelectMany(row => Enumerable.Range(0, Columns).Select(column => new Place(column, row)));

    /// <summary>The places that the shown blocks (1-based child positions) cover.</summary>
    public HashSet<Place> Covered(IEnumerable<int> shownBlocks)
    {
        var covered = new HashSet<Place>();
        foreach (int position in shownBlocks)
            if (position >= 1 && position <= BlockPlaces.Count) covered.Add(BlockPlaces[position - 1]);
        return covered;
    }
}
