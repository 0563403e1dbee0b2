namespace PuzzleCabinet.Games.SixCards;

/// <summary>Tries every arrangement of the six cards against a level's conditions.</summary>
public static class CardsSolver
{
    /// <summary>The arrangements that meet every condition.</summary>
    public static IReadOnlyList<CardArrangement> Solve(IReadOnlyList<CardCondition> conditions)
        => CardArrangement.All().Where(a => conditions.All(c => c.Holds(a))).ToList();
}
