namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>A level: the board's blocks it shows (1-based child positions), its rules, and a shortest way to the door.</summary>
public sealed record IceLevel(int Number, IReadOnlyList<int> Blocks, SlideRules Rules, int MinimalMoves, IReadOnlyList<Direction> Solution)
{
    public IceBoard Board => Rules.Board;
}
