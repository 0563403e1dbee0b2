namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// A designed level: the star, where its four drawings stand (A, A flipped, B, B flipped),
/// the red dot seen on A and on B, the black dot seen on A flipped, the spots offered on B
/// flipped (each <see cref="SpotRadius"/> world units round), the turn the explanation draws
/// from A to B, and the stored answer, the name of the right spot.
/// </summary>
public sealed record DotLevel(
    int Number,
    StarShape Shape,
    DrawingPlace A,
    DrawingPlace AFlipped,
    DrawingPlace B,
    DrawingPlace BFlipped,
    PolarPoint RedDotA,
    PolarPoint BlackDotAFlipped,
    PolarPoint RedDotB,
    float SpotRadius,
    float ShownTurn,
    string Answer,
    IReadOnlyList<Spot> Spots);
