namespace PuzzleCabinet.Core;

/// <summary>A timed game's countdown: the seconds it gives for each thing the level asks for
/// (<see cref="ICountdownGame.CountdownItems"/>).</summary>
public sealed record CountdownRule(float SecondsPerItem);
