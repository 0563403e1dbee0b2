namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>A pressable spot on the flipped drawing of B, by its object name.</summary>
public sealed record Spot(string Name, PolarPoint At);
