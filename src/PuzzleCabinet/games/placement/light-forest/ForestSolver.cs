namespace PuzzleCabinet.Games.LightForest;

/// <summary>
/// Goes through every placement of the level's lamps on distinct crossings (each set of
/// crossings once, in increasing order), so that a level can be proven: which placements
/// light the forest, and whether the game's verdict agrees with the light on every one.
/// </summary>
public static class ForestSolver
{
    /// <summary>Every placement of <paramref name="lamps"/> lamps on <paramref name="crossings"/> crossings, as sorted indices.</summary>
    public static IEnumerable<int[]> Placements(int crossings, int lamps)
    {
        if (lamps < 0 || lamps > crossings) yield break;
        var chosen = Enumerable.Range(0, lamps).ToArray();
        while (true)
        {
            yield return (int[])chosen.Clone();
            int i = lamps - 1;
            while (i >= 0 && chosen[i] == crossings - lamps + i) i--;
            if (i < 0) yield break;
            chosen[i]++;
            for (int j = i + 1; j < lamps; j++) chosen[j] = chosen[j - 1] + 1;
        }
    }

    /// <summary>The placements of the level's lamps that light every road.</summary>
    public static IReadOnlyList<int[]> LightingPlacements(ForestRules rules)
        => Placements(rules.Level.Crossings.Count, rules.Level.LampCount).Where(rules.LightsForest).ToList();

    /// <summary>The placements on which the light and the given verdict disagree.</summary>
    public static IReadOnlyList<int[]> Disagreements(ForestRules rules, Func<int[], bool> verdict)
        => Placements(rules.Level.Crossings.Count, rules.Level.LampCount).Where(p => rules.LightsForest(p) != verdict(p)).ToList();
}
