using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A rectangle in window pixels (y down).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>The whole pixels the rectangle touches, as a clip keeps them: columns and rows
    /// from the first to before the last.</summary>
    public (int Left, int Top, int Right, int Bottom) TouchedPixels
        => ((int)MathF.Floor(X), (int)MathF.Floor(Y), (int)MathF.Ceiling(X + Width), (int)MathF.Ceiling(Y + Height));
}

/// <summary>The drawing primitives a backend offers, in window pixels (y down).</summary>
public interface IDrawSurface
{
    Viewport Viewport { get; }
    void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint);
    void Line(Vector2 from, Vector2 to, float thickness, Color color);
    void Rect(ScreenRect rect, Color color, float roundness = 0);
    void RectOutline(ScreenRect rect, float thickness, Color color, float roundness = 0);
    void Text(string text, Vector2 topLeft, float pixelSize, Color color, bool bold);
    /// <summary>The picture of a PNG file, as large as fits in the rectangle with its proportions
    /// kept, centred in it; a file rewritten since the last frame shows its new picture.</summary>
    void Picture(string pngPath, ScreenRect rect);
    void PushClip(ScreenRect rect);
    void PopClip();
}

/// <summary>Text metrics, the same for drawing, wrapping and hit-testing.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of the text at a size in pixels.</summary>
    float Width(string text, float pixelSize, bool bold);
    /// <summary>The height of one line at a size in pixels.</summary>
    float LineHeight(float pixelSize);
}
