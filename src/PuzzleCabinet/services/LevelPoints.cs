namespace PuzzleCabinet.Services;

/// <summary>How a won level is scored.</summary>
public abstract record LevelPoints
{
    /// <summary>maxScore less 10 for each attempt, 10 from maxAttepts attempts on.</summary>
    public sealed record ByAttempts(int MaxAttepts = 9, int MaxScore = 100) : LevelPoints;

    /// <summary>As <see cref="ByAttempts"/>, and the time bonus of the countdown on top.</summary>
    public sealed record WithTimeBonus(int Bonus, int MaxAttepts = 9, int MaxScore = 100) : LevelPoints;

    /// <summary>maxScore less the moves made, 10 when they were too many.</summary>
    public sealed record ByMoves(int Moves, int MaxScore) : LevelPoints;
}
