using System.Numerics;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// Ranks an arrangement that tells every ball apart: ball i's case, counted among the cases
/// balls 0 … i−1 left free, is the i-th digit of a mixed-radix number with radices 12, 11, …, 5,
/// so the 12!/4! = 19,958,400 arrangements are numbered without a gap.
/// </summary>
public sealed class BallOrderCode : IArrangementCode
{
    const int AllCases = (1 << Track.CaseCount) - 1;

    public int Count { get; } = Enumerable.Range(Track.CaseCount - Ball.Count + 1, Ball.Count).Aggregate(1, (a, b) => a * b);

    public int Rank(ReadOnlySpan<byte> cells)
    {
        Span<int> caseOf = stackalloc int[Ball.Count];
        for (int c = 0; c < cells.Length; c++)
            if (cells[c] != 0) caseOf[cells[c] - 1] = c;
        int free = AllCases, rank = 0;
        for (int ball = 0; ball < Ball.Count; ball++)
        {
            int at = caseOf[ball];
            rank = rank * (Track.CaseCount - ball) + BitOperations.PopCount((uint)(free & ((1 << at) - 1)));
            free &= ~(1 << at);
        }
        return rank;
    }

    public void Unrank(int rank, Span<byte> cells)
    {
        Span<int> digits = stackalloc int[Ball.Count];
        for (int ball = Ball.Count - 1; ball >= 0; ball--)
        {
            int radix = Track.CaseCount - ball;
            digits[ball] = rank % radix;
            rank /= radix;
        }
        cells.Clear();
        int free = AllCases;
        for (int ball = 0; ball < Ball.Count; ball++)
        {
            int rest = free;
            for (int skip = digits[ball]; skip > 0; skip--) rest &= rest - 1;
            int at = BitOperations.TrailingZeroCount(rest);
            cells[at] = (byte)(ball + 1);
            free &= ~(1 << at);
        }
    }
}
