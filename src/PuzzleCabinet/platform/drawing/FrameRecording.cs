using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>One drawing call of a frame, with everything that decides what it puts on screen.</summary>
public readonly record struct DrawCommand(
    DrawCommand.Kinds Kind,
    Sprite? Sprite,
    string? Text,
    Vector2 A,
    Vector2 B,
    float Size,
    float Angle,
    Color Color,
    bool Bold,
    long FileStamp)
{
    public enum Kinds : byte { Sprite, Line, Rect, RectOutline, Text, Picture, PushClip, PopClip }

    public static ScreenRect Rect(Vector2 topLeft, Vector2 size) => new(topLeft.X, topLeft.Y, size.X, size.Y);

    /// <summary>Makes the same call on another surface.</summary>
    public void Replay(IDrawSurface surface)
    {
        switch (Kind)
        {
            case Kinds.Sprite: surface.Sprite(Sprite!, A, B, Angle, Color); break;
            case Kinds.Line: surface.Line(A, B, Size, Color); break;
            case Kinds.Rect: surface.Rect(Rect(A, B), Color, Angle); break;
            case Kinds.RectOutline: surface.RectOutline(Rect(A, B), Size, Color, Angle); break;
            case Kinds.Text: surface.Text(Text!, A, Size, Color, Bold); break;
            case Kinds.Picture: surface.Picture(Text!, Rect(A, B)); break;
            case Kinds.PushClip: surface.PushClip(Rect(A, B)); break;
            case Kinds.PopClip: surface.PopClip(); break;
        }
    }
}

/// <summary>
/// A frame written down instead of drawn: the viewport and the drawing calls in order. Two
/// recordings that are the same put the same picture on screen, so the loop compares each
/// frame with the one last shown and draws only when they differ; the backend then draws
/// the recording itself, and can keep a picture of the part that two frames share.
/// </summary>
public sealed class FrameRecording : IDrawSurface
{
    readonly List<DrawCommand> commands = new();

    public Viewport Viewport { get; private set; }
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Records the scene as the renderer would draw it now: in a window wider than the
    /// picture, the scene's background runs on beside it at the picture's height, and the rest
    /// of the scene is clipped to the picture; the overlays above it (which darken the game to
    /// the window's edges) are not.</summary>
    public void Record(Engine engine)
    {
        commands.Clear();
        var viewport = Viewport = engine.Viewport;
        var picture = new ScreenRect(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        if (viewport.X > 0 && SceneRenderer.WindowBackdrop(engine) is { } backdrop)
            Sprite(backdrop.Sprite!, picture.Center, new Vector2(viewport.Window.Width, viewport.Height), 0, backdrop.Color);
        PushClip(picture);
        SceneRenderer.DrawScene(engine, this);
        PopClip();
        SceneRenderer.DrawOverlays(engine, this);
    }

    /// <summary>Becomes a copy of another recording.</summary>
    public void CopyFrom(FrameRecording other)
    {
        commands.Clear();
        commands.AddRange(other.commands);
        Viewport = other.Viewport;
    }

    /// <summary>Whether both recordings put the same picture on the screen.</summary>
    public bool SameAs(FrameRecording other)
        => SameView(Viewport, other.Viewport) && commands.Count == other.commands.Count && SharedPrefix(other) == commands.Count;

    /// <summary>How many calls from the start both recordings have in common.</summary>
    public int SharedPrefix(FrameRecording other)
    {
        int n = Math.Min(commands.Count, other.commands.Count);
        var mine = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands);
        var theirs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other.commands);
        for (int i = 0; i < n; i++)
            if (!mine[i].Equals(theirs[i])) return i;
        return n;
    }

    public static bool SameView(Viewport a, Viewport b)
        => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height && a.CameraCenter == b.CameraCenter;

    /// <summary>Replays the calls from <paramref name="from"/> to <paramref name="to"/> on a
    /// surface, after opening the clips that the calls before <paramref name="from"/> left open;
    /// with <paramref name="draws"/>, only the drawing calls whose places it accepts (the clips all).</summary>
    public void Replay(IDrawSurface surface, int from = 0, int to = int.MaxValue, Func<int, bool>? draws = null)
    {
        to = Math.Min(to, commands.Count);
        foreach (int open in OpenClips(from)) commands[open].Replay(surface);
        for (int i = from; i < to; i++)
        {
            var c = commands[i];
            if (draws == null || c.Kind is DrawCommand.Kinds.PushClip or DrawCommand.Kinds.PopClip || draws(i)) c.Replay(surface);
        }
    }

    /// <summary>The clips still open before call <paramref name="at"/>, outermost first.</summary>
    List<int> OpenClips(int at)
    {
        var open = new List<int>();
        for (int i = 0; i < at && i < commands.Count; i++)
        {
            if (commands[i].Kind == DrawCommand.Kinds.PushClip) open.Add(i);
            else if (commands[i].Kind == DrawCommand.Kinds.PopClip && open.Count > 0) open.RemoveAt(open.Count - 1);
        }
        return open;
    }

    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint)
        => commands.Add(new(DrawCommand.Kinds.Sprite, sprite, null, center, size, 0, rotationDegrees, tint, false, 0));

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
        => commands.Add(new(DrawCommand.Kinds.Line, null, null, from, to, thickness, 0, color, false, 0));

    public void Rect(ScreenRect rect, Color color, float roundness = 0)
        => commands.Add(new(DrawCommand.Kinds.Rect, null, null, new(rect.X, rect.Y), new(rect.Width, rect.Height), 0, roundness, color, false, 0));

    public void RectOutline(ScreenRect rect, float thickness, Color color, float roundness = 0)
        => commands.Add(new(DrawCommand.Kinds.RectOutline, null, null, new(rect.X, rect.Y), new(rect.Width, rect.Height), thickness, roundness, color, false, 0));

    public void Text(string text, Vector2 topLeft, float pixelSize, Color color, bool bold)
        => commands.Add(new(DrawCommand.Kinds.Text, null, text, topLeft, default, pixelSize, 0, color, bold, 0));

    /// <summary>A picture is recorded with its file's time of writing, so a rewritten file counts as a change.</summary>
    public void Picture(string pngPath, ScreenRect rect)
        => commands.Add(new(DrawCommand.Kinds.Picture, null, pngPath, new(rect.X, rect.Y), new(rect.Width, rect.Height), 0, 0, default, false, FileStamp(pngPath)));

    public void PushClip(ScreenRect rect)
        => commands.Add(new(DrawCommand.Kinds.PushClip, null, null, new(rect.X, rect.Y), new(rect.Width, rect.Height), 0, 0, default, false, 0));

    public void PopClip() => commands.Add(new(DrawCommand.Kinds.PopClip, null, null, default, default, 0, 0, default, false, 0));

    static long FileStamp(string path)
    {
        try { return File.Exists(path) ? File.GetLastWriteTimeUtc(path).Ticks ^ new FileInfo(path).Length : 0; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
    }
}
