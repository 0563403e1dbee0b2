using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>What the overlays above the game (adverts, the share panel) draw with, in canvas units:
/// captions fitted to their room, pill buttons and round close buttons.</summary>
static class OverlayPainter
{
    /// <summary>The dark text on the overlays' light cards.</summary>
    public static readonly Color Ink = Color.Hex("#2b2d42");

    /// <summary>Darkens the game under a card, to the window's edges.</summary>
    public static void DimGame(IDrawSurface s) => s.Rect(s.Viewport.Window, Color.Black.WithAlpha(0.7f));

    public static void Button(IDrawSurface s, CanvasBox box, Color color, string caption)
    {
        s.Rect(box.OnScreen(s.Viewport), color, 1f);
        TextCentered(s, caption, box.Center, box.Size.Y * 0.42f, Color.White, true, box.Size.X * 0.86f);
    }

    public static void CloseCircle(IDrawSurface s, CanvasBox box)
    {
        var rect = box.OnScreen(s.Viewport);
        s.Rect(rect, Color.Black.WithAlpha(0.55f), 1f);
        float u = s.Viewport.PixelsPerCanvasUnit, r = box.Size.X * 0.22f * u;
        var c = rect.Center;
        s.Line(c + new Vector2(-r, -r), c + new Vector2(r, r), 4 * u, Color.White);
        s.Line(c + new Vector2(r, -r), c + new Vector2(-r, r), 4 * u, Color.White);
    }

    public static void TextCentered(IDrawSurface s, string text, Vector2 canvasCenter, float canvasSize, Color color, bool bold, float maxWidth = 0)
    {
        var measurer = Engine.Current.TextMeasurer;
        float px = Fitted(s, text, canvasSize, maxWidth, bold);
        var c = s.Viewport.CanvasToScreen(canvasCenter);
        s.Text(text, new Vector2(c.X - measurer.Width(text, px, bold) / 2, c.Y - measurer.LineHeight(px) / 2), px, color, bold);
    }

    /// <summary>The pixel size of a text at its canvas size, made smaller if it would be wider than the room it has.</summary>
    public static float Fitted(IDrawSurface s, string text, float canvasSize, float maxCanvasWidth, bool bold)
    {
        float px = canvasSize * s.Viewport.PixelsPerCanvasUnit;
        if (maxCanvasWidth <= 0) return px;
        float width = Engine.Current.TextMeasurer.Width(text, px, bold);
        float room = maxCanvasWidth * s.Viewport.PixelsPerCanvasUnit;
        return width > room ? px * room / width : px;
    }
}
