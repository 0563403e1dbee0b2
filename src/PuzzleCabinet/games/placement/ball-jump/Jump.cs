namespace PuzzleCabinet.Games.BallJump;

/// <summary>One jump on the cross board: the ball in <see cref="Origin"/> hops over the ball in
/// <see cref="Over"/> into the free hole <see cref="Landing"/>. Holes are numbered 1 to 33.</summary>
public readonly record struct Jump(int Origin, int Over, int Landing)
{
    /// <summary>The jump as the level files write it: origin and landing joined by a dash.</summary>
    public override string ToString() => $"{Origin}-{Landing}";
}
