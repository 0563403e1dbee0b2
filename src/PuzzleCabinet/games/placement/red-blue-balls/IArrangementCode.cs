namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// Numbers the arrangements a search tells apart from 0 to <see cref="Count"/> − 1, over the
/// cells' form of <see cref="Arrangement"/>. Arrangements the code does not tell apart get
/// the same rank; unranking gives one of them.
/// </summary>
public interface IArrangementCode
{
    int Count { get; }

    int Rank(ReadOnlySpan<byte> cells);

    void Unrank(int rank, Span<byte> cells);

    /// <summary>The code for what decides a goal: colours for level 1, each ball for level 2.</summary>
    public static IArrangementCode For(Goal goal) => goal == Goal.Colours ? new ColourCode() : new BallOrderCode();
}
