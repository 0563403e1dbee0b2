using System.Numerics;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// Solves a layout over GF(2). Presses commute and a ball pressed twice undoes itself, so a
/// play is the set x of balls pressed an odd number of times, and it wins when A x = s, where
/// column i of the press matrix A is the set of balls a press on ball i flips and s is the
/// set of red balls. Gaussian elimination gives one solution x₀ and a basis of ker A; every
/// winning set is x₀ plus a sum of basis vectors, and the fewest presses are the least
/// weight among those 2^k sets, all of which are visited.
/// </summary>
public static class FlipItSolver
{
    /// <summary>Above this kernel dimension the 2^k sets are too many to visit.</summary>
    public const int MaxKernelDimension = 20;

    /// <summary>The columns of the press matrix: the balls each press flips.</summary>
    public static ulong[] PressMatrix(FlipItLayout layout)
        => Enumerable.Range(0, layout.Count).Select(layout.Flips).ToArray();

    /// <summary>The analysis of the layout's starting colours, or null when no set of presses turns every ball blue.</summary>
    public static FlipItAnalysis? Analyse(FlipItLayout layout) => Analyse(PressMatrix(layout), layout.StartRed);

    public static FlipItAnalysis? Analyse(ulong[] columns, ulong red)
    {
        if (Eliminate(columns, red) is not var (particular, kernel)) return null;
        if (kernel.Count > MaxKernelDimension)
            throw new NotSupportedException($"the kernel has dimension {kernel.Count}; at most {MaxKernelDimension} can be searched");
        ulong best = particular;
        int bestWeight = BitOperations.PopCount(particular), count = 1;
        ulong current = particular;
        // Gray code: each step adds one basis vector, so every sum is visited once.
        for (ulong step = 1; step < 1UL << kernel.Count; step++)
        {
            current ^= kernel[BitOperations.TrailingZeroCount(step)];
            int weight = BitOperations.PopCount(current);
            if (weight < bestWeight) (best, bestWeight, count) = (current, weight, 1);
            else if (weight == bestWeight) count++;
        }
        return new FlipItAnalysis(kernel.Count, count, Balls(best).ToList());
    }

    /// <summary>The balls of a set, in reading order.</summary>
    public static IEnumerable<int> Balls(ulong set)
    {
        for (; set != 0; set &= set - 1) yield return BitOperations.TrailingZeroCount(set);
    }

    public static ulong SetOf(IEnumerable<int> balls) => balls.Aggregate(0UL, (set, ball) => set ^ 1UL << ball);

    /// <summary>One solution of A x = s and a basis of ker A, or null when there is no solution.</summary>
    static (ulong particular, List<ulong> kernel)? Eliminate(ulong[] columns, ulong red)
    {
        int n = columns.Length;
        // Row r: the presses that flip ball r; its right-hand side says whether ball r starts red.
        var rows = new ulong[n];
        var rhs = new bool[n];
        for (int r = 0; r < n; r++)
        {
            for (int c = 0; c < n; c++)
                if ((columns[c] >> r & 1) == 1) rows[r] |= 1UL << c;
            rhs[r] = (red >> r & 1) == 1;
        }
        var pivotRowOf = new int[n];
        Array.Fill(pivotRowOf, -1);
        int rank = 0;
        for (int c = 0; c < n && rank < n; c++)
        {
            int pivot = Array.FindIndex(rows, rank, r => (r >> c & 1) == 1);
            if (pivot < 0) continue;
            (rows[rank], rows[pivot]) = (rows[pivot], rows[rank]);
            (rhs[rank], rhs[pivot]) = (rhs[pivot], rhs[rank]);
            for (int r = 0; r < n; r++)
                if (r != rank && (rows[r] >> c & 1) == 1)
                {
                    rows[r] ^= rows[rank];
                    rhs[r] ^= rhs[rank];
                }
            pivotRowOf[c] = rank++;
        }
        for (int r = rank; r < n; r++)
            if (rhs[r]) return null;
        ulong particular = 0;
        var kernel = new List<ulong>();
        for (int c = 0; c < n; c++)
        {
            if (pivotRowOf[c] >= 0)
            {
                if (rhs[pivotRowOf[c]]) particular |= 1UL << c;
                continue;
            }
            // A free press c, with each pivot press whose row holds c.
            ulong vector = 1UL << c;
            for (int p = 0; p < n; p++)
                if (pivotRowOf[p] >= 0 && (rows[pivotRowOf[p]] >> c & 1) == 1) vector |= 1UL << p;
            kernel.Add(vector);
        }
        return (particular, kernel);
    }
}
