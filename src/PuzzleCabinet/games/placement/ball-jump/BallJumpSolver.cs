namespace PuzzleCabinet.Games.BallJump;

/// <summary>What the search found from a position: a winning line of jumps (or null) and how
/// many positions it searched.</summary>
public sealed record SolverResult(IReadOnlyList<Jump>? Solution, int PositionsSearched)
{
    public bool Solvable => Solution != null;
}

/// <summary>
/// A depth-first search for a line of jumps that leaves one ball. From a position it tries
/// every legal jump in the order of the board's table; a position once found dead (every jump
/// from it leads to dead positions, or there is none) is remembered under its symmetry key
/// and never searched again.
/// </summary>
public sealed class BallJumpSolver
{
    readonly HashSet<ulong> dead = new();
    int searched;

    public static SolverResult Solve(BallPosition start)
    {
        var solver = new BallJumpSolver();
        var line = new List<Jump>();
        bool won = solver.Search(start, line);
        return new SolverResult(won ? line : null, solver.searched);
    }

    /// <summary>How many of the legal first jumps from the start still lead to a win.</summary>
    public static int WinningFirstJumps(BallPosition start)
    {
        var solver = new BallJumpSolver();
        return start.LegalJumps().Count(jump => solver.Search(start.Play(jump), new List<Jump>()));
    }

    bool Search(BallPosition position, List<Jump> line)
    {
        if (position.IsWon) return true;
        ulong key = CrossSymmetry.Key(position);
        if (dead.Contains(key)) return false;
        searched++;
        foreach (var jump in position.LegalJumps())
        {
            line.Add(jump);
            if (Search(position.Play(jump), line)) return true;
            line.RemoveAt(line.Count - 1);
        }
        dead.Add(key);
        return false;
    }
}
