namespace PuzzleCabinet.Games.MathOperation;

/// <summary>
/// One line of numbers of a written operation: its sign ('+', '-', 'x', or none), the indices
/// of its cells from the left, and whether a rule is drawn under it.
/// </summary>
public sealed record OperationRow(char? Sign, IReadOnlyList<int> Cells, bool RuleBelow);
