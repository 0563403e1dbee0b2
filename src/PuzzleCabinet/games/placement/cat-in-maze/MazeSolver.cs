namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// Searches a maze breadth first over the cat's square and the fish left: a fish goes on a
/// square the cat sees, the cat walks there, and a walk that crosses or ends on the exit wins.
/// A fish the cat does not see, or one on its own square, moves nothing and is never tried.
/// </summary>
public sealed class MazeSolver(Maze maze)
{
    public Maze Maze => maze;

    /// <summary>The fewest fish that take the cat out, or null when no number of fish does.</summary>
    public int? FewestFish() => Distances().exit;

    /// <summary>Every square the cat can stand on after at most <paramref name="fish"/> fish without having gone out, with the fewest fish that bring it there.</summary>
    public IReadOnlyDictionary<MazeSquare, int> Reachable(int fish)
        => Distances().squares.Where(kv => kv.Value <= fish).ToDictionary(kv => kv.Key, kv => kv.Value);

    (Dictionary<MazeSquare, int> squares, int? exit) Distances()
    {
        var fishTo = new Dictionary<MazeSquare, int> { [maze.Cat] = 0 };
        var queue = new Queue<MazeSquare>([maze.Cat]);
        int? exit = null;
        while (queue.Count > 0)
        {
            var cat = queue.Dequeue();
            foreach (var (square, _) in maze.Lures(cat))
            {
                if (maze.WalkReachesExit(cat, square))
                {
                    exit ??= fishTo[cat] + 1;
                    continue;
                }
                if (fishTo.TryAdd(square, fishTo[cat] + 1)) queue.Enqueue(square);
            }
        }
        return (fishTo, exit);
    }

    /// <summary>Every sequence of at most <paramref name="stock"/> fish squares that takes the cat out with its last fish.</summary>
    public IEnumerable<IReadOnlyList<MazeSquare>> WinningDrops(int stock)
    {
        var drops = new List<MazeSquare>();
        return Search(maze.Cat);

        IEnumerable<IReadOnlyList<MazeSquare>> Search(MazeSquare cat)
        {
            if (drops.Count == stock) yield break;
            foreach (var (square, _) in maze.Lures(cat))
            {
                drops.Add(square);
                if (maze.WalkReachesExit(cat, square)) yield return drops.ToArray();
                else
                    foreach (var found in Search(square)) yield return found;
                drops.RemoveAt(drops.Count - 1);
            }
        }
    }

    /// <summary>Whether these fish, dropped in turn, each lure the cat and the last takes it out (and none before).</summary>
    public bool Wins(IReadOnlyList<MazeSquare> drops)
    {
        var cat = maze.Cat;
        for (int i = 0; i < drops.Count; i++)
        {
            if (!maze.Lures(cat, drops[i])) return false;
            if (maze.WalkReachesExit(cat, drops[i])) return i == drops.Count - 1;
            cat = drops[i];
        }
        return false;
    }
}
