namespace PuzzleCabinet.Games.MathOperation;

/// <summary>A designed level: its written operation, which carries its own answer in the boxes.</summary>
public sealed record MathLevel(int Number, WrittenOperation Operation)
{
    /// <summary>The tiles the level offers, smallest digit first: the digits that belong in the boxes.</summary>
    public IReadOnlyList<int> Tiles { get; } = Operation.BoxDigits.Order().ToList();
}
