using System.Numerics;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// Lists every set of squares of a given size that hangs together, holds a given square and
/// keeps to the squares allowed, each once: a candidate is either taken (its neighbours become
/// candidates) or left out for good.
/// </summary>
static class ConnectedSets
{
    /// <param name="visit">called with each set; returning false stops the listing</param>
    /// <returns>false when a visit stopped it</returns>
    public static bool Each(WoodBoard board, int start, int size, ulong allowed, Func<ulong, bool> visit)
    {
        ulong first = 1UL << start;
        if ((allowed & first) == 0 || size < 1) return true;
        return Grow(board, first, 1, size, board.Neighbours[start] & allowed, ~allowed | first, visit);
    }

    static bool Grow(WoodBoard board, ulong set, int count, int size, ulong candidates, ulong excluded, Func<ulong, bool> visit)
    {
        if (count == size) return visit(set);
        while (candidates != 0)
        {
            int u = BitOperations.TrailingZeroCount(candidates);
            ulong bit = 1UL << u;
            candidates &= ~bit;
            ulong next = candidates | (board.Neighbours[u] & ~set & ~excluded & ~bit);
            if (!Grow(board, set | bit, count + 1, size, next, excluded | bit, visit)) return false;
            excluded |= bit;
        }
        return true;
    }
}
