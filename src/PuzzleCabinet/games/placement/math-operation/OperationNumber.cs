namespace PuzzleCabinet.Games.MathOperation;

/// <summary>A number of the operation as the indices of its digit places (into the operation's cells).</summary>
public sealed class OperationNumber(IReadOnlyList<int> cells)
{
    public IReadOnlyList<int> Cells { get; } = cells;

    /// <summary>
    /// The value the number has with these digits in the cells, keeping only the places below
    /// <paramref name="columns"/> (all of them when it is <see cref="int.MaxValue"/>).
    /// </summary>
    public long Value(IReadOnlyList<OperationCell> layout, int[] digits, int columns)
    {
        long value = 0;
        foreach (int cell in Cells)
        {
            int column = layout[cell].Column;
            if (column < columns) value += digits[cell] * Pow10(column);
        }
        return value;
    }

    public static long Pow10(int exponent)
    {
        long power = 1;
        for (int i = 0; i < exponent; i++) power *= 10;
        return power;
    }
}
