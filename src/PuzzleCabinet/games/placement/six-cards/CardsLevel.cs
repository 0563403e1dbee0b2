namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// A designed level: its conditions in the order the rules panel numbers them, the
/// arrangements that meet them (the first names the boxes) and the cards in the order of their
/// home places, left to right.
/// </summary>
public sealed record CardsLevel(int Number, IReadOnlyList<CardCondition> Conditions, IReadOnlyList<CardArrangement> Arrangements, IReadOnlyList<int> HomeOrder)
{
    /// <summary>The arrangement the boxes' names spell.</summary>
    public CardArrangement BoxNames => Arrangements[0];
}
