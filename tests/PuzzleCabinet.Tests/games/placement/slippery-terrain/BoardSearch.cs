/*
 * Looks for a board layout by repeated small random changes. Run draws a first layout, then lets
 * TryBlock or TryDoorOrStart alter it round by round; both return the cost now in force, having
 * undone a change that made the board dearer. The fields placeOf, covering, moves, start and door
 * describe one layout between them and must agree whenever Cost is called. Moves works out a
 * level's fewest slides from covering, start and door, and Cost reads just moves and target. Run
 * adds to covering without clearing it, so a further run needs a new instance.
 */
using PuzzleCabinet.Games.SlipperyTerrain;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

/// <summary>
/// Finds where the board's blocks stand so that every level of the fixed table can be won:
/// random places for the blocks, the start (on the bottom row) and the door, then, one change
/// at a time, kept whenever it costs no more. The cost counts unsolvable levels, levels won in
/// fewer than three slides, drops of the fewest slides from one level to the next, and the
/// distance from a steady rise. The same seed gives the same board.
/// </summary>
sealed class BoardSearch
{
    public const int MinimumMoves = 3;
    const int Places = IceBoard.Columns * IceBoard.Rows;

    readonly Random random;
    readonly int[][] levels;
    readonly List<int>[] levelsOfBlock;
    readonly int[] placeOf = new int[SlipperyLevels.BlockCount];
    /// <summary>
    /// Per level and place, how many shown blocks stand there. It is a count and not a flag because
    /// blocks may share a place: when one of two moves away, 2 becomes 1 and the place stays shut.
    /// </summary>
    readonly int[][] covering;
    readonly int[] moves;
    int start, door;
    readonly double[] target;

    public BoardSearch(int seed, int[][] table, int topMoves)
    {
        random = new Random(seed);
        levels = table;
        levelsOfBlock = Enumerable.Range(0, SlipperyLevels.BlockCount).Select(_ => new List<int>()).ToArray();
        for (int level = 0; level < table.Length; level++)
            foreach (int block in table[level]) levelsOfBlock[block - 1].Add(level);
        covering = table.Select(_ => new int[Places]).ToArray();
        moves = new int[table.Length];
        // A straight line from MinimumMoves to topMoves: with 30 levels and topMoves 15 the first
        // level aims at 3, the second at 3 + 12/29, the last at 15. The table needs at least two
        // rows for the division.
        target = Enumerable.Range(0, table.Length).Select(l => MinimumMoves + l * (topMoves - MinimumMoves) / (double)(table.Length - 1)).ToArray();
    }

    public IceBoard Run(int rounds)
    {
        // The start is drawn before the blocks because RandomPlaceOffStart reads it. The order of
        // the draws also decides which board a seed gives.
        start = random.Next(IceBoard.Columns);
        door = random.Next(IceBoard.Columns);
        for (int block = 0; block < placeOf.Length; block++) placeOf[block] = RandomPlaceOffStart();
        for (int level = 0; level < levels.Length; level++)
        {
            foreach (int block in levels[level]) covering[level][placeOf[block - 1]]++;
            moves[level] = Moves(level);
        }
        double cost = Cost();
        for (int round = 0; round < rounds; round++)
        {
            if (random.Next(50) == 0) cost = TryDoorOrStart(cost);
            else cost = TryBlock(cost);
        }
        return new IceBoard(placeOf.Select(PlaceAt).ToList(), PlaceAt(start), door);
    }

    double TryBlock(double cost)
    {
        int block = random.Next(placeOf.Length);
        int from = placeOf[block], to = RandomPlaceOffStart();
        if (to == from || levelsOfBlock[block].Count == 0) return cost;
        var touched = levelsOfBlock[block];
        var before = touched.Select(l => moves[l]).ToArray();
        Move(block, from, to);
        double tried = Cost();
        // An equal cost is accepted too, so the search can drift between layouts that cost the
        // same.
        if (tried <= cost) return tried;
        Move(block, to, from);
        for (int i = 0; i < touched.Count; i++) moves[touched[i]] = before[i];
        return cost;
    }

    void Move(int block, int from, int to)
    {
        placeOf[block] = to;
        foreach (int level in levelsOfBlock[block])
        {
            covering[level][from]--;
            covering[level][to]++;
            moves[level] = Moves(level);
        }
    }

    double TryDoorOrStart(double cost)
    {
        int oldStart = start, oldDoor = door;
        if (random.Next(2) == 0) door = random.Next(IceBoard.Columns);
        else start = random.Next(IceBoard.Columns);
        // Looks at all blocks, shown or not, so that the start never shares a place with one.
        if (placeOf.Contains(start)) { start = oldStart; return cost; }
        var before = (int[])moves.Clone();
        for (int level = 0; level < levels.Length; level++) moves[level] = Moves(level);
        double tried = Cost();
        if (tried <= cost) return tried;
        start = oldStart;
        door = oldDoor;
        before.CopyTo(moves, 0);
        return cost;
    }

    int RandomPlaceOffStart()
    {
        while (true)
        {
            int place = random.Next(Places);
            if (place != start) return place;
        }
    }

    /// <summary>
    /// With seven columns, index 9 is column 2 and row 1, both counted from 0 (c2).
    /// </summary>
    static Place PlaceAt(int index) => new(index % IceBoard.Columns, index / IceBoard.Columns);

    /// <summary>The fewest slides of a level on the present board (0 when it cannot be won).</summary>
    int Moves(int level)
    {
        var cover = covering[level];
        var depth = new int[Places];
        Array.Fill(depth, -1);
        var queue = new Queue<int>();
        depth[start] = 0;
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            int at = queue.Dequeue();
            int column = at % IceBoard.Columns, row = at / IceBoard.Columns;
            for (int d = 0; d < 4; d++)
            {
                int dc = d == 1 ? 1 : d == 3 ? -1 : 0, dr = d == 0 ? 1 : d == 2 ? -1 : 0;
                int c = column, r = row;
                while (true)
                {
                    int nc = c + dc, nr = r + dr;
                    if (nc < 0 || nc >= IceBoard.Columns || nr < 0 || nr >= IceBoard.Rows)
                    {
                        // The way out is upward from the top row in the door's column. Stops leave
                        // the queue in order of depth, so the first exit found takes the fewest
                        // slides.
                        if (d == 0 && c == door) return depth[at] + 1;
                        break;
                    }
                    if (cover[nr * IceBoard.Columns + nc] > 0) break;
                    c = nc;
                    r = nr;
                }
                int end = r * IceBoard.Columns + c;
                if (depth[end] >= 0) continue;
                depth[end] = depth[at] + 1;
                queue.Enqueue(end);
            }
        }
        return 0;
    }

    double Cost()
    {
        double cost = 0;
        for (int level = 0; level < moves.Length; level++)
        {
            int m = moves[level];
            // For example, a level won in 2 slides pays 100, plus 30 if the level before took 5,
            // plus its distance from the target.
            if (m == 0) cost += 1000;
            else if (m < MinimumMoves) cost += 100 * (MinimumMoves - m);
            if (level > 0 && m < moves[level - 1]) cost += 10 * (moves[level - 1] - m);
            cost += Math.Abs(m - target[level]);
        }
        return cost;
    }
}
