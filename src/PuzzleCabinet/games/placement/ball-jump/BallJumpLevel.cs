namespace PuzzleCabinet.Games.BallJump;

/// <summary>A designed level: the balls it starts with and a stored line of jumps that wins it.</summary>
public sealed record BallJumpLevel(int Number, BallPosition Start, IReadOnlyList<Jump> Solution);
