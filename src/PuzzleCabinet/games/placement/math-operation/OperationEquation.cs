namespace PuzzleCabinet.Games.MathOperation;

/// <summary>One signed product of numbers on the left of an equation.</summary>
public sealed record OperationTerm(int Sign, IReadOnlyList<OperationNumber> Factors);

/// <summary>
/// One equation the written operation asserts: a sum of signed products equals a number.
/// A column sum is a sum of one-factor terms, a multiplication a single two-factor term.
/// </summary>
public sealed class OperationEquation(IReadOnlyList<OperationTerm> left, OperationNumber right)
{
    public IReadOnlyList<OperationTerm> Left { get; } = left;
    public OperationNumber Right { get; } = right;

    /// <summary>True when the equation holds exactly.</summary>
    public bool Holds(IReadOnlyList<OperationCell> layout, int[] digits) => Difference(layout, digits, int.MaxValue) == 0;

    /// <summary>
    /// True when the equation holds in its last <paramref name="columns"/> places, which depend
    /// only on the digits of those places: a necessary condition, checked column by column.
    /// </summary>
    public bool HoldsBelow(IReadOnlyList<OperationCell> layout, int[] digits, int columns)
        => Difference(layout, digits, columns) % OperationNumber.Pow10(columns) == 0;

    long Difference(IReadOnlyList<OperationCell> layout, int[] digits, int columns)
    {
        long sum = 0;
        foreach (var term in Left)
        {
            long product = term.Sign;
            foreach (var factor in term.Factors) product *= factor.Value(layout, digits, columns);
            sum += product;
        }
        return sum - Right.Value(layout, digits, columns);
    }
}
