using System.Numerics;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// Which holes of the cross hold a ball, as a 33-bit mask (bit h − 1 for hole h). A jump is
/// legal when its origin and the hole it passes over hold balls and its landing is free; it
/// empties both and fills the landing. A position with one ball left is won.
/// </summary>
public readonly record struct BallPosition(ulong Mask)
{
    public const ulong FullBoard = (1UL << CrossBoard.HoleCount) - 1;

    public static BallPosition Of(IEnumerable<int> holes)
    {
        ulong mask = 0;
        foreach (var hole in holes)
        {
            if (!CrossBoard.IsHole(hole)) throw new ArgumentOutOfRangeException(nameof(holes), hole, "holes are numbered 1 to 33");
            mask |= Bit(hole);
        }
        return new BallPosition(mask);
    }

    static ulong Bit(int hole) => 1UL << (hole - 1);

    public bool Has(int hole) => CrossBoard.IsHole(hole) && (Mask & Bit(hole)) != 0;

    public int Count => BitOperations.PopCount(Mask);

    public bool IsWon => Count == 1;

    public IEnumerable<int> Holes => Enumerable.Range(1, CrossBoard.HoleCount).Where(Has);

    public bool CanPlay(Jump jump) => Has(jump.Origin) && Has(jump.Over) && CrossBoard.IsHole(jump.Landing) && !Has(jump.Landing);

    /// <summary>The legal jumps, in the order of the board's table.</summary>
    public IEnumerable<Jump> LegalJumps()
    {
        var position = this;
        return CrossBoard.Jumps.Where(position.CanPlay);
    }

    /// <summary>The position after a jump, which must be legal.</summary>
    public BallPosition Play(Jump jump)
    {
        if (!CanPlay(jump)) throw new InvalidOperationException($"the jump {jump} is not legal here");
        return new BallPosition(Mask & ~Bit(jump.Origin) & ~Bit(jump.Over) | Bit(jump.Landing));
    }
}
