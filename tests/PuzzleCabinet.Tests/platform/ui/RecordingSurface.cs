/*
 * Stands in for a real drawing target by storing each supported call in a list, in drawing order,
 * for tests to inspect. Clips are kept twice: a stack holds those in force now, and ClipsPushed
 * keeps every one ever pushed.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

/// <summary>A drawing surface that keeps what was drawn on it, with the clip in force for each text.</summary>
sealed class RecordingSurface(Viewport viewport) : IDrawSurface
{
    readonly Stack<ScreenRect> clips = new();

    public Viewport Viewport { get; } = viewport;
    public List<(string Text, Vector2 TopLeft, float Size, Color Color, bool Bold, ScreenRect? Clip)> Texts { get; } = new();
    public List<(ScreenRect Rect, Color Color, float Roundness)> Rects { get; } = new();
    public List<(Vector2 From, Vector2 To, float Thickness, Color Color)> Lines { get; } = new();
    public List<(Sprite Sprite, Vector2 Center, Vector2 Size, Color Tint)> Sprites { get; } = new();
    public List<(string Path, ScreenRect Rect)> Pictures { get; } = new();
    public List<ScreenRect> ClipsPushed { get; } = new();
    /// <summary>
    /// Zero after a drawing means that each pushed clip was popped again.
    /// </summary>
    public int OpenClips => clips.Count;

    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint) => Sprites.Add((sprite, center, size, tint));
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Lines.Add((from, to, thickness, color));
    public void Rect(ScreenRect rect, Color color, float roundness = 0) => Rects.Add((rect, color, roundness));
    /// <summary>
    /// Outlines are accepted but not recorded, so tests cannot see them.
    /// </summary>
    public void RectOutline(ScreenRect rect, float thickness, Color color, float roundness = 0) { }
    public void Picture(string pngPath, ScreenRect rect) => Pictures.Add((pngPath, rect));

    /// <summary>
    /// Stores the innermost clip as it was pushed, not its overlap with outer clips, or null when
    /// none is open.
    /// </summary>
    public void Text(string text, Vector2 topLeft, float pixelSize, Color color, bool bold)
        => Texts.Add((text, topLeft, pixelSize, color, bold, clips.Count > 0 ? clips.Peek() : null));

    public void PushClip(ScreenRect rect)
    {
        clips.Push(rect);
        ClipsPushed.Add(rect);
    }

    /// <summary>
    /// Throws on an empty stack, so an unmatched pop makes the test fail.
    /// </summary>
    public void PopClip() => clips.Pop();

    public string AllText => string.Concat(Texts.Select(t => t.Text));
}
