namespace PuzzleCabinet.Games.FlipIt;

/// <summary>A designed level: its balls with their starting colours and a stored set of presses that wins it in the fewest moves.</summary>
public sealed record FlipItLevel(int Number, FlipItLayout Layout, IReadOnlyList<int> Solution);
