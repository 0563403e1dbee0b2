namespace PuzzleCabinet.Games.MathOperation;

/// <summary>A written operation that cannot be read, with the line (from 0) to blame.</summary>
public sealed class OperationFormatException(int line, string message) : FormatException(message)
{
    public int Line { get; } = line;
}
