namespace PuzzleCabinet.Games.MathOperation;

/// <summary>
/// One digit place of a written operation: its row (0 is the top line), its column counted
/// from the units (0 is the rightmost), the digit that belongs there, and whether it is a box
/// the player fills or a digit written in advance.
/// </summary>
public readonly record struct OperationCell(int Row, int Column, int Digit, bool IsBox);
