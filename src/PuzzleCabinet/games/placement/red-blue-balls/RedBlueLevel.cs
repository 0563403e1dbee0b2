namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>A designed level: where the balls start, what wins it, and a shortest solution stored with its length.</summary>
public sealed record RedBlueLevel(int Number, Arrangement Start, Goal Goal, int MinimalMoves, IReadOnlyList<Shunt> Solution)
{
    /// <summary>The arrangement after the first <paramref name="moves"/> steps of the solution.</summary>
    public Arrangement After(int moves) => Solution.Take(moves).Aggregate(Start, (at, step) => at.Moved(step));
}
