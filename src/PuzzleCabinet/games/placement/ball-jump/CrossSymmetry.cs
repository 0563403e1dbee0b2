namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// The eight turns and mirror images of the cross, which map it onto itself and jumps onto
/// jumps: positions that one of them maps onto each other are won or lost alike, so the solver
/// keeps them under one key, the smallest of the eight images.
/// </summary>
public static class CrossSymmetry
{
    /// <summary>For each symmetry, the hole that each hole goes to (index 0 unused).</summary>
    static readonly int[][] maps = Build();

    public static int Count => maps.Length;

    public static int Map(int symmetry, int hole) => maps[symmetry][hole];

    public static BallPosition Image(int symmetry, BallPosition position)
    {
        ulong mask = 0, rest = position.Mask;
        var map = maps[symmetry];
        while (rest != 0)
        {
            int hole = System.Numerics.BitOperations.TrailingZeroCount(rest) + 1;
            rest &= rest - 1;
            mask |= 1UL << (map[hole] - 1);
        }
        return new BallPosition(mask);
    }

    /// <summary>The key the position shares with its seven images.</summary>
    public static ulong Key(BallPosition position)
    {
        ulong key = position.Mask;
        for (int s = 1; s < maps.Length; s++) key = Math.Min(key, Image(s, position).Mask);
        return key;
    }

    static int[][] Build()
    {
        const int last = CrossBoard.Size - 1;
        Func<int, int, (int, int)>[] moves =
        [
            (r, c) => (r, c), (r, c) => (c, last - r), (r, c) => (last - r, last - c), (r, c) => (last - c, r),
            (r, c) => (r, last - c), (r, c) => (last - r, c), (r, c) => (c, r), (r, c) => (last - c, last - r),
        ];
        return moves.Select(move =>
        {
            var map = new int[CrossBoard.HoleCount + 1];
            for (int hole = 1; hole <= CrossBoard.HoleCount; hole++)
            {
                var (row, column) = CrossBoard.CellOf(hole);
                var (r, c) = move(row, column);
                map[hole] = CrossBoard.HoleAt(r, c);
            }
            return map;
        }).ToArray();
    }
}
