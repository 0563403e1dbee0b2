using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// A picture of the calls of a frame that stand still (see <see cref="MovingCalls"/>), kept
/// while they do: a frame copies it onto the window pixel for pixel and draws only its moving
/// calls over it. A new picture is painted when the calls that move are others than those it
/// was painted without, as long as frames follow one another and some of the frame stands still.
/// </summary>
sealed class StillLayer(CallBounds bounds) : IDisposable
{
    readonly MovingCalls calls = new(bounds);
    bool[] paintedWithout = [];
    int lastFrame;
    bool holds;
    RenderTexture2D target;

    public bool Moves(int index) => calls.Moves(index);

    public bool StandsStill(int index) => calls.StandsStill(index);

    /// <summary>Whether the picture holds the still calls of the frame last planned.</summary>
    public bool Covers => holds && calls.All.SequenceEqual(paintedWithout) && SameSize();

    /// <summary>Looks at the frame; true when a new picture is worth painting (see <see cref="Keep"/>).</summary>
    public bool Plan(FrameRecording frame, int frameNumber)
    {
        bool follows = frameNumber == lastFrame + 1;
        lastFrame = frameNumber;
        calls.Look(frame, frameNumber);
        if (Covers || !follows) return false;
        int moving = 0;
        foreach (bool moves in calls.All) if (moves) moving++;
        return moving > 0 && moving < calls.All.Length;
    }

    /// <summary>Paints the picture: <paramref name="draw"/> draws the frame's still calls into it.</summary>
    public void Keep(Action draw)
    {
        if (!SameSize())
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(target);
        draw();
        Raylib.EndTextureMode();
        paintedWithout = calls.All.ToArray();
        holds = true;
    }

    /// <summary>Copies the picture onto the window.</summary>
    public void Show() => PictureCopy.Blit(target);

    bool SameSize() => target.Id != 0 && target.Texture.Width == Raylib.GetScreenWidth() && target.Texture.Height == Raylib.GetScreenHeight();

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        holds = false;
    }
}
