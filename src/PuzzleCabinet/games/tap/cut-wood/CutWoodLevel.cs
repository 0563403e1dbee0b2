namespace PuzzleCabinet.Games.CutWood;

/// <summary>A designed level: its board, its rule and its stored answer (put together, where the pieces assemble).</summary>
public sealed record CutWoodLevel(int Number, WoodBoard Board, CutRule Rule, WoodCut Solution, Assembly? Assembled)
{
    /// <summary>The segments the player must draw, in the board's order.</summary>
    public IReadOnlyList<Segment> SolutionSegments => Solution.Cuts;
}
