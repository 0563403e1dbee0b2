namespace PuzzleCabinet.Platform;

/// <summary>
/// Hands the game one pointer edge, a press or a release, per frame. A press and a release
/// that came within one frame (a quick click, a touchpad tap) become a press on that frame
/// and a release on the next, as a key pressed and released between two frames is still
/// seen; a release and a new press within one frame (the pointer still down) come as the
/// release, then the press.
/// </summary>
sealed class PointerEdges
{
    /// <summary>The edges still to hand on, oldest first: true for a press, false for a release.</summary>
    readonly Queue<bool> owed = new();

    public RawInput Next(RawInput frame)
    {
        if (frame.PointerPressed && frame.PointerReleased)
        {
            owed.Enqueue(!frame.PointerDown);
            owed.Enqueue(frame.PointerDown);
        }
        else if (frame.PointerPressed) owed.Enqueue(true);
        else if (frame.PointerReleased) owed.Enqueue(false);
        if (owed.Count == 0) return frame;
        bool press = owed.Dequeue();
        return frame with { PointerDown = press, PointerPressed = press, PointerReleased = !press };
    }
}
