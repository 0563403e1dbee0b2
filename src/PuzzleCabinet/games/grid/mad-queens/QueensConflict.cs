namespace PuzzleCabinet.Games.MadQueens;

/// <summary>
/// A conflict as the game draws it: queen number <see cref="Queen"/> (its place in the list of
/// queens to place, from 0) standing on <see cref="From"/> reaches the piece on <see cref="To"/>,
/// the nearest one along ray <see cref="Ray"/>.
/// </summary>
public sealed record QueensConflict(int Queen, QueensRay Ray, Square From, Square To);
