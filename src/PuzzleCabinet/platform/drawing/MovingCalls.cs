namespace PuzzleCabinet.Platform;

/// <summary>
/// Which calls of a frame move, from one frame to the next: a call that changed lately (a
/// moving piece, a running clock) moves, and so does every call after it that covers it,
/// since it must stay drawn above it. The others stand still and can be kept as a picture,
/// with the moving calls drawn over it in their order: every pixel then still sees its calls
/// in the order recorded. A call counts as still again some frames after its last change.
/// </summary>
public sealed class MovingCalls(CallBounds bounds)
{
    /// <summary>Frames after its last change (or its last touch of a moving call drawn under
    /// it) when a call counts as still again.</summary>
    public const int SettlesAfter = 30;

    readonly FrameRecording previous = new();
    bool hasPrevious;
    int[] changedAt = [];
    bool[] moves = [];

    /// <summary>Whether the call at <paramref name="index"/> of the frame last looked at stands still.</summary>
    public bool StandsStill(int index) => !moves[index];

    /// <summary>The moving calls of the frame last looked at, one flag per call.</summary>
    public ReadOnlySpan<bool> All => moves;

    /// <summary>Compares the frame with the one before. Against a frame of another view, with
    /// another number of calls or other clips, every call counts as moving.</summary>
    public void Look(FrameRecording frame, int frameNumber)
    {
        int count = frame.Commands.Count;
        if (!hasPrevious || !FrameRecording.SameView(previous.Viewport, frame.Viewport) || previous.Commands.Count != count || ClipsDiffer(previous, frame))
        {
            changedAt = new int[count];
            moves = new bool[count];
            Array.Fill(moves, true);
            hasPrevious = true;
            previous.CopyFrom(frame);
            return;
        }
        var areas = new ScreenRect[count];
        for (int i = 0; i < count; i++)
        {
            var c = frame.Commands[i];
            if (!c.Equals(previous.Commands[i])) changedAt[i] = frameNumber;
            moves[i] = changedAt[i] > 0 && frameNumber - changedAt[i] <= SettlesAfter;
            areas[i] = bounds.Of(c);
        }
        for (int i = 0; i < count; i++)
        {
            if (!moves[i]) continue;
            for (int j = i + 1; j < count; j++)
                if (!moves[j] && CallBounds.Overlap(areas[i], areas[j]))
                {
                    moves[j] = true;
                    changedAt[j] = frameNumber;   // it stays above the moving call as long as a change would
                }
        }
        previous.CopyFrom(frame);
    }

    /// <summary>Whether a clip opens or closes elsewhere: the calls inside it would be cut otherwise.</summary>
    static bool ClipsDiffer(FrameRecording a, FrameRecording b)
    {
        for (int i = 0; i < a.Commands.Count; i++)
        {
            DrawCommand x = a.Commands[i], y = b.Commands[i];
            bool clip = x.Kind is DrawCommand.Kinds.PushClip or DrawCommand.Kinds.PopClip || y.Kind is DrawCommand.Kinds.PushClip or DrawCommand.Kinds.PopClip;
            if (clip && !x.Equals(y)) return true;
        }
        return false;
    }
}
