namespace PuzzleCabinet.Platform;

/// <summary>
/// Which calls of a frame a kept picture of its still calls holds and which are drawn over
/// it (see <see cref="MovingCalls"/>). The picture stays good while every call that moves is
/// one it was painted without: those are all drawn over it in their order, those that have
/// settled since as well, so a call that comes to rest costs no new picture. A new picture is
/// worth painting when a call it holds starts to move, as long as frames follow one another
/// and some of the frame stands still.
/// </summary>
public sealed class StillPicturePlan(CallBounds bounds)
{
    readonly MovingCalls calls = new(bounds);
    bool[] paintedWithout = [];
    int lastFrame;
    bool holds, fits;

    /// <summary>Whether the call at <paramref name="index"/> is drawn over the picture: the picture was painted without it.</summary>
    public bool DrawnOver(int index) => paintedWithout[index];

    /// <summary>Whether the call at <paramref name="index"/> goes into a picture painted now: it stands still.</summary>
    public bool StandsStill(int index) => calls.StandsStill(index);

    /// <summary>Whether the picture holds every call of the frame last looked at that is not drawn over it.</summary>
    public bool Covers => holds && fits && WithinPaintedWithout(calls.All);

    /// <summary>Looks at the frame; true when a new picture is worth painting (then <see cref="Painted"/>).
    /// <paramref name="pictureFits"/>: the picture is as large as the window.</summary>
    public bool Look(FrameRecording frame, int frameNumber, bool pictureFits = true)
    {
        fits = pictureFits;
        bool follows = frameNumber == lastFrame + 1;
        lastFrame = frameNumber;
        calls.Look(frame, frameNumber);
        if (Covers || !follows) return false;
        int moving = 0;
        foreach (bool moves in calls.All) if (moves) moving++;
        return moving > 0 && moving < calls.All.Length;
    }

    /// <summary>A picture of the calls that stand still in the frame last looked at has been painted.</summary>
    public void Painted()
    {
        paintedWithout = calls.All.ToArray();
        holds = fits = true;
    }

    bool WithinPaintedWithout(ReadOnlySpan<bool> moving)
    {
        if (moving.Length != paintedWithout.Length) return false;
        for (int i = 0; i < moving.Length; i++)
            if (moving[i] && !paintedWithout[i]) return false;
        return true;
    }
}
