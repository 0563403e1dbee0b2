namespace PuzzleCabinet.Games.MadQueens;

/// <summary>A designed level: its rules, the ray factor of the game's check and a stored solution.</summary>
public sealed record QueensLevel(int Number, QueensRules Rules, int RayDistance, IReadOnlyList<Square> Solution)
{
    public QueensBoard Board => Rules.Board;
}
