namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>A step of a solution: a ball moved to a free case next to it.</summary>
public readonly record struct Shunt(int Ball, int ToCase);

/// <summary>What wins a level: the colours in their areas (level 1), or every ball on its own case (level 2).</summary>
public enum Goal { Colours, Order }

/// <summary>
/// Where the eight balls stand on the twelve cases: each case holds 0 when free or the
/// number of its ball plus one (the cells' form the searches rank).
/// </summary>
public sealed class Arrangement
{
    readonly byte[] cells;

    Arrangement(byte[] cells) => this.cells = cells;

    /// <summary>The arrangement with ball i on case <paramref name="caseOfBall"/>[i].</summary>
    public static Arrangement Of(IReadOnlyList<int> caseOfBall)
    {
        if (caseOfBall.Count != Ball.Count) throw new ArgumentException($"an arrangement places {Ball.Count} balls, not {caseOfBall.Count}");
        var cells = new byte[Track.CaseCount];
        for (int ball = 0; ball < Ball.Count; ball++)
        {
            int at = caseOfBall[ball];
            if (at < 0 || at >= Track.CaseCount) throw new ArgumentException($"{Ball.Name(ball)} stands on no case");
            if (cells[at] != 0) throw new ArgumentException($"{Ball.Name(ball)} and {Ball.Name(cells[at] - 1)} stand on the same case {Track.CaseName(at)}");
            cells[at] = (byte)(ball + 1);
        }
        return new Arrangement(cells);
    }

    /// <summary>The arrangement every ball wins level 2 in (and so level 1).</summary>
    public static Arrangement Finished { get; } = Of(Enumerable.Range(0, Ball.Count).Select(Ball.OwnCase).ToList());

    public ReadOnlySpan<byte> Cells => cells;

    /// <summary>The ball on a case, or -1 when it is free.</summary>
    public int BallOn(int caseIndex) => cells[caseIndex] - 1;

    public int CaseOf(int ball) => Array.IndexOf(cells, (byte)(ball + 1));

    /// <summary>The free cases next to a ball, in the order the game offers them.</summary>
    public IReadOnlyList<int> FreeNeighbours(int ball)
    {
        var free = new List<int>(3);
        foreach (int c in Track.Neighbours(CaseOf(ball)))
            if (cells[c] == 0) free.Add(c);
        return free;
    }

    public bool CanMove(Shunt shunt) => FreeNeighbours(shunt.Ball).Contains(shunt.ToCase);

    public Arrangement Moved(Shunt shunt)
    {
        if (!CanMove(shunt))
            throw new InvalidOperationException($"{Ball.Name(shunt.Ball)} cannot move to {Track.CaseName(shunt.ToCase)}");
        var moved = (byte[])cells.Clone();
        moved[CaseOf(shunt.Ball)] = 0;
        moved[shunt.ToCase] = (byte)(shunt.Ball + 1);
        return new Arrangement(moved);
    }

    public bool Wins(Goal goal) => goal == Goal.Colours
        ? Track.RedArea.All(c => BallOn(c) >= 0 && Ball.IsRed(BallOn(c))) && Track.BlueArea.All(c => BallOn(c) >= 0 && !Ball.IsRed(BallOn(c)))
        : cells.AsSpan().SequenceEqual(Finished.cells);

    public override string ToString()
        => string.Join(", ", Enumerable.Range(0, Ball.Count).Select(b => Ball.Name(b) + " " + Track.CaseName(CaseOf(b))));
}
