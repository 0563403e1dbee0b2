namespace PuzzleCabinet.Platform;

/// <summary>What the keyboard does with a <see cref="KeyTarget"/>.</summary>
public enum KeyTargetKind
{
    /// <summary>Enter or Space taps it (a click at its centre).</summary>
    Press,
    /// <summary>Space picks it up (the pointer goes down on it); the arrows then carry it
    /// between the drop places and Space puts it down (the pointer comes up).</summary>
    Drag,
    /// <summary>A place a carried piece can be put down on; reached only while carrying.</summary>
    DropPlace,
}
