namespace PuzzleCabinet.Core;

/// <summary>The buttons of a game scene's standard row.</summary>
[Flags]
public enum FrameButtons
{
    None = 0,
    Rules = 1,
    Hint = 2,
    Share = 4,
    Replay = 8,
    Next = 16,
    /// <summary>The row of a timed game: no retry and no next level, the countdown decides.</summary>
    Helpers = Rules | Hint | Share,
    All = Helpers | Replay | Next,
}
