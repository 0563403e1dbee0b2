namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// Ranks an arrangement by colours alone: each case is a base-3 digit (free, red, blue).
/// Of the 3^12 numbers only the 12!/(4!·4!·4!) = 34,650 with four of each are arrangements.
/// </summary>
public sealed class ColourCode : IArrangementCode
{
    const byte Free = 0, Red = 1, Blue = 2;
    const byte RedToken = 1, BlueToken = Ball.PerColour + 1;

    public int Count { get; } = (int)Math.Pow(3, Track.CaseCount);

    static int Colour(byte cell) => cell == 0 ? Free : Ball.IsRed(cell - 1) ? Red : Blue;

    public int Rank(ReadOnlySpan<byte> cells)
    {
        int rank = 0;
        for (int i = cells.Length - 1; i >= 0; i--) rank = rank * 3 + Colour(cells[i]);
        return rank;
    }

    /// <summary>Gives every red case red ball1 and every blue case blue ball1: the search only asks for colours.</summary>
    public void Unrank(int rank, Span<byte> cells)
    {
        for (int i = 0; i < cells.Length; i++, rank /= 3)
            cells[i] = (rank % 3) switch { Red => RedToken, Blue => BlueToken, _ => 0 };
    }
}
