namespace PuzzleCabinet.Platform;

/// <summary>
/// Fades a part of the UI as one: every element on this object or below it multiplies its
/// opacity by <see cref="Alpha"/>. A group at alpha 0 also takes no presses.
/// </summary>
public sealed class UiGroup : Component
{
    public float Alpha = 1;
}
