using System.Numerics;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// A surface that draws nothing: it walks a frame ahead of time to work out what drawing it
/// will need that takes no window, the pixels of each sprite at its size and the glyphs of
/// each text, so that the first real frame only has to put them on screen.
/// </summary>
sealed class FramePreparer(Viewport viewport, SpriteTextures sprites, FontBook fonts) : IDrawSurface
{
    public Viewport Viewport => viewport;

    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint)
    {
        if (DesktopSurface.Shows(size, tint)) sprites.Prepare(sprite, SpriteTextures.Step(MathF.Abs(size.X)), SpriteTextures.Step(MathF.Abs(size.Y)));
    }

    public void Text(string text, Vector2 topLeft, float pixelSize, Color color, bool bold) => fonts.Prepare(text, pixelSize, bold);

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void Rect(ScreenRect rect, Color color, float roundness = 0) { }
    public void RectOutline(ScreenRect rect, float thickness, Color color, float roundness = 0) { }
    public void Picture(string pngPath, ScreenRect rect) { }
    public void PushClip(ScreenRect rect) { }
    public void PopClip() { }
}
