namespace PuzzleCabinet.Core;

/// <summary>A game played against the countdown: how many things its level asks for (the
/// countdown's start value depends on it) and how the countdown stops it at time-out.</summary>
public interface ICountdownGame
{
    int CountdownItems { get; }
    void StopPlaying();
}
