using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// A picture of the first drawing calls of a frame, kept while they stay the same: when the
/// background and the board stand still under moving pieces, a frame copies this picture
/// pixel for pixel and draws only the calls after it. The calls kept are those that the last
/// two frames drawn began with.
/// </summary>
sealed class StillLayer : IDisposable
{
    /// <summary>Fewer calls than this are cheaper to draw again than to copy a whole window.</summary>
    const int LeastWorthKeeping = 2;

    readonly List<DrawCommand> held = new();
    readonly List<DrawCommand> previous = new();
    Viewport heldView, previousView;
    RenderTexture2D target;

    /// <summary>How many leading calls of the frame the kept picture stands for (0: none).</summary>
    public int Covers(FrameRecording frame)
    {
        if (target.Id == 0 || held.Count == 0 || !FrameRecording.SameView(heldView, frame.Viewport)) return 0;
        return SharedCount(held, frame.Commands) == held.Count ? held.Count : 0;
    }

    /// <summary>How many leading calls of the frame are worth keeping, having been the same in the frame before.</summary>
    public int WorthKeeping(FrameRecording frame)
    {
        if (!FrameRecording.SameView(previousView, frame.Viewport)) return 0;
        int shared = SharedCount(previous, frame.Commands);
        return shared >= LeastWorthKeeping ? shared : 0;
    }

    /// <summary>Remembers the frame as the one before the next.</summary>
    public void Drawn(FrameRecording frame)
    {
        previous.Clear();
        previous.AddRange(frame.Commands);
        previousView = frame.Viewport;
    }

    /// <summary>Paints the first <paramref name="count"/> calls of the frame into the kept picture.</summary>
    public void Keep(FrameRecording frame, int count, Action<int> draw)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(target);
        draw(count);
        Raylib.EndTextureMode();
        held.Clear();
        for (int i = 0; i < count; i++) held.Add(frame.Commands[i]);
        heldView = frame.Viewport;
    }

    /// <summary>Copies the kept picture onto the window row for row: it was drawn the way the
    /// window is, so no texture is sampled and nothing blends.</summary>
    public void Show()
    {
        const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBuffer = 0x4000;
        Rlgl.DrawRenderBatchActive();
        int width = target.Texture.Width, height = target.Texture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBuffer);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>The copy between framebuffers (corners of the source, then of the destination).</summary>
    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    static int SharedCount(List<DrawCommand> a, IReadOnlyList<DrawCommand> b)
    {
        int n = Math.Min(a.Count, b.Count);
        for (int i = 0; i < n; i++)
            if (!a[i].Equals(b[i])) return i;
        return n;
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        held.Clear();
    }
}
