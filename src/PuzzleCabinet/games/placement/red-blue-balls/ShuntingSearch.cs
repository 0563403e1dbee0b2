namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// Breadth-first search over the arrangements a code tells apart, one edge per step of a
/// ball to a free neighbour. The distances are kept in a byte array indexed by rank
/// (<see cref="Unreached"/> for none yet). Every step can be taken back, so the distances
/// from a goal are also the fewest moves from each arrangement to that goal.
/// </summary>
public sealed class ShuntingSearch(IArrangementCode code)
{
    public const byte Unreached = byte.MaxValue;

    public IArrangementCode Code => code;

    /// <summary>The fewest moves from <paramref name="origin"/> to each arrangement; the search
    /// ends once the layer holding <paramref name="stopAt"/> is complete, or covers all.
    /// Large layers are spread over the processor's cores; a rank is claimed atomically, so
    /// the distances are the same whichever core reaches it first.</summary>
    public byte[] Distances(Arrangement origin, Arrangement? stopAt = null)
    {
        var distances = new byte[code.Count];
        Array.Fill(distances, Unreached);
        int start = code.Rank(origin.Cells), stop = stopAt == null ? -1 : code.Rank(stopAt.Cells);
        distances[start] = 0;
        var layer = new List<int> { start };
        for (int depth = 1; layer.Count > 0 && (stop < 0 || distances[stop] == Unreached); depth++)
        {
            if (depth == Unreached) throw new InvalidOperationException($"arrangements lie more than {Unreached - 1} moves apart");
            layer = NextLayer(layer, distances, (byte)depth);
        }
        return distances;
    }

    const int ChunkSize = 4096;

    List<int> NextLayer(List<int> layer, byte[] distances, byte depth)
    {
        var next = new List<int>();
        if (layer.Count <= ChunkSize)
        {
            Expand(layer, 0, layer.Count, distances, depth, next);
            return next;
        }
        int chunks = (layer.Count + ChunkSize - 1) / ChunkSize;
        Parallel.For(0, chunks, () => new List<int>(),
            (chunk, _, found) =>
            {
                int from = chunk * ChunkSize;
                Expand(layer, from, Math.Min(layer.Count, from + ChunkSize), distances, depth, found);
                return found;
            },
            found => { lock (next) next.AddRange(found); });
        return next;
    }

    /// <summary>Claims, at <paramref name="depth"/>, every unreached arrangement one step from layer[first..end).</summary>
    void Expand(List<int> layer, int first, int end, byte[] distances, byte depth, List<int> found)
    {
        Span<byte> cells = stackalloc byte[Track.CaseCount];
        for (int i = first; i < end; i++)
        {
            code.Unrank(layer[i], cells);
            for (int from = 0; from < cells.Length; from++)
            {
                byte ball = cells[from];
                if (ball == 0) continue;
                foreach (int to in Track.Neighbours(from))
                {
                    if (cells[to] != 0) continue;
                    cells[to] = ball;
                    cells[from] = 0;
                    int reached = code.Rank(cells);
                    cells[from] = ball;
                    cells[to] = 0;
                    if (distances[reached] == Unreached
                        && Interlocked.CompareExchange(ref distances[reached], depth, Unreached) == Unreached)
                        found.Add(reached);
                }
            }
        }
    }

    /// <summary>The fewest moves between two arrangements, or null when the goal cannot be reached.</summary>
    public int? FewestMoves(Arrangement start, Arrangement goal)
    {
        byte distance = Distances(goal, start)[code.Rank(start.Cells)];
        return distance == Unreached ? null : distance;
    }

    /// <summary>A shortest solution from <paramref name="start"/> to <paramref name="goal"/>: at each step the first
    /// ball, then the first of its free neighbours, that brings the goal one move nearer. Null when there is none.</summary>
    public IReadOnlyList<Shunt>? Solve(Arrangement start, Arrangement goal)
    {
        var distances = Distances(goal, start);
        int left = distances[code.Rank(start.Cells)];
        if (left == Unreached) return null;
        var steps = new List<Shunt>();
        for (var at = start; left > 0; left--)
        {
            var step = NearerStep(at, distances, left);
            steps.Add(step);
            at = at.Moved(step);
        }
        return steps;
    }

    Shunt NearerStep(Arrangement at, byte[] distances, int left)
    {
        for (int ball = 0; ball < Ball.Count; ball++)
            foreach (int to in at.FreeNeighbours(ball))
            {
                var step = new Shunt(ball, to);
                if (distances[code.Rank(at.Moved(step).Cells)] == left - 1) return step;
            }
        throw new InvalidOperationException("no step brings the goal nearer: the distances do not belong to this goal");
    }
}
