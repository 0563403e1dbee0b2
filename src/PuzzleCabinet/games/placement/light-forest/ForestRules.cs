namespace PuzzleCabinet.Games.LightForest;

/// <summary>
/// What a placement of lamps does in a forest: the roads it lights, whether it lights them all,
/// and the game's verdict, which asks only that every marked crossing holds a lamp.
/// </summary>
public sealed class ForestRules
{
    public const int MaxRoads = 64;

    readonly ulong[] roadsOf;
    readonly ulong allRoads;

    public ForestLevel Level { get; }

    public ForestRules(ForestLevel level)
    {
        if (level.Roads.Count > MaxRoads) throw new ArgumentException($"a forest holds at most {MaxRoads} roads");
        Level = level;
        roadsOf = new ulong[level.Crossings.Count];
        for (int r = 0; r < level.Roads.Count; r++)
            foreach (int crossing in level.Roads[r].Crossings)
                roadsOf[crossing] |= 1UL << r;
        allRoads = level.Roads.Count == MaxRoads ? ulong.MaxValue : (1UL << level.Roads.Count) - 1;
    }

    /// <summary>The roads lit by lamps on these crossings, as a bit per road.</summary>
    public ulong LitRoads(IEnumerable<int> lamps) => lamps.Aggregate(0UL, (lit, crossing) => lit | roadsOf[crossing]);

    /// <summary>True when the lamps light every road of the forest.</summary>
    public bool LightsForest(IEnumerable<int> lamps) => LitRoads(lamps) == allRoads;

    /// <summary>The game's verdict: true when no marked crossing is left without a lamp.</summary>
    public bool MarksHeld(IEnumerable<int> lamps)
    {
        var held = lamps.ToHashSet();
        return Level.Marks.All(held.Contains);
    }

    /// <summary>The marked crossings that are the only crossing of some road: no lighting placement does without them.</summary>
    public IReadOnlyList<int> ForcedMarks()
        => Level.Marks.Where(m => Level.Roads.Any(road => road.Crossings.Count == 1 && road.Crossings[0] == m)).ToList();
}
