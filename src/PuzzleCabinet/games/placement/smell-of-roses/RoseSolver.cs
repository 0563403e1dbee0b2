namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// Proves rooms: the exact covers (the room's roses on distinct squares, every square scented
/// once), and every placement of the room's roses that scents every square, overlaps allowed and
/// several roses on one square too. Placements are square indices in increasing order.
/// </summary>
public static class RoseSolver
{
    public static IReadOnlyList<int[]> ExactCovers(RoseRules rules)
    {
        var found = new List<int[]>();
        Cover(rules, 0, new List<int>(), rules.Room.RoseCount, exact: true, found);
        return found.Select(p => p.Order().ToArray()).OrderBy(Key, StringComparer.Ordinal).ToList();
    }

    public static IReadOnlyList<int[]> Covers(RoseRules rules)
    {
        var found = new List<int[]>();
        Cover(rules, 0, new List<int>(), rules.Room.RoseCount, exact: false, found);
        return found.Select(p => p.Order().ToArray()).DistinctBy(Key).OrderBy(Key, StringComparer.Ordinal).ToList();
    }

    static string Key(int[] placement) => string.Join(",", placement.Select(i => i.ToString("00")));

    /// <summary>
    /// Branches on the roses that scent the first square still without scent. Every rose of an
    /// exact cover scents such a square when its turn comes, so each exact cover is found once;
    /// a cover with overlaps may be found more than once, and roses left over go anywhere.
    /// </summary>
    static void Cover(RoseRules rules, ulong scented, List<int> roses, int left, bool exact, List<int[]> found)
    {
        if (scented == rules.AllSquares)
        {
            if (left == 0) found.Add(roses.ToArray());
            else if (!exact) Spare(rules, roses, left, 0, found);
            return;
        }
        if (left == 0) return;
        int first = System.Numerics.BitOperations.TrailingZeroCount(~scented);
        for (int rose = 0; rose < rules.Room.Squares.Count; rose++)
        {
            ulong scent = rules.ScentBits(rose);
            if ((scent & (1UL << first)) == 0 || (exact && (scent & scented) != 0)) continue;
            roses.Add(rose);
            Cover(rules, scented | scent, roses, left - 1, exact, found);
            roses.RemoveAt(roses.Count - 1);
        }
    }

    static void Spare(RoseRules rules, List<int> roses, int left, int from, List<int[]> found)
    {
        if (left == 0)
        {
            found.Add(roses.ToArray());
            return;
        }
        for (int rose = from; rose < rules.Room.Squares.Count; rose++)
        {
            roses.Add(rose);
            Spare(rules, roses, left - 1, rose, found);
            roses.RemoveAt(roses.Count - 1);
        }
    }
}
