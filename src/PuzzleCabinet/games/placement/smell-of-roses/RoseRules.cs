namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// The scent of roses in a room: a rose scents its own square and up to two squares up, right,
/// down and left, each way stopped by the first wall. A room is judged 1 when every square has
/// the scent of exactly one rose, 0 when some square has none, otherwise −1 (a square has the
/// scent of two roses, two roses on one square included).
/// </summary>
public sealed class RoseRules
{
    public const int Reach = 2;
    public const int MaxSquares = 64;

    static readonly (int rows, int columns)[] Ways = [(-1, 0), (0, 1), (1, 0), (0, -1)];

    readonly ulong[] scentOf;

    public RoseRoom Room { get; }

    /// <summary>Every floor square, one bit per square in the room's order.</summary>
    public ulong AllSquares { get; }

    public RoseRules(RoseRoom room)
    {
        if (room.Squares.Count > MaxSquares) throw new ArgumentException($"a room holds at most {MaxSquares} squares");
        Room = room;
        AllSquares = room.Squares.Count == MaxSquares ? ulong.MaxValue : (1UL << room.Squares.Count) - 1;
        scentOf = room.Squares.Select(s => Scented(s).Aggregate(0UL, (bits, cell) => bits | Bit(cell))).ToArray();
    }

    /// <summary>The squares a rose on <paramref name="rose"/> scents: its own first, then each way outwards in the order up, right, down, left.</summary>
    public IEnumerable<RoomCell> Scented(RoomCell rose)
    {
        yield return rose;
        foreach (var (rows, columns) in Ways)
        {
            var cell = rose;
            for (int step = 1; step <= Reach; step++)
            {
                cell = cell.Step(rows, columns);
                if (!Room.IsFloor(cell)) break;
                yield return cell;
            }
        }
    }

    ulong Bit(RoomCell square) => 1UL << Room.IndexOf(square);

    /// <summary>The squares a rose on the square of index <paramref name="square"/> scents, one bit per square.</summary>
    public ulong ScentBits(int square) => scentOf[square];

    /// <summary>The verdict on roses standing on these squares (a square may be named twice).</summary>
    public int Judge(IEnumerable<RoomCell> roses)
    {
        var counts = new int[Room.Squares.Count];
        foreach (var rose in roses)
            foreach (var square in Scented(rose)) counts[Room.IndexOf(square)]++;
        if (counts.Any(c => c == 0)) return 0;
        return counts.Any(c => c > 1) ? -1 : 1;
    }
}
