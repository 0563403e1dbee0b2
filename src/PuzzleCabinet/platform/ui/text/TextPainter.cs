using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>Draws a laid-out text on a surface, scaled with its element and faded with its group.</summary>
public static class TextPainter
{
    /// <summary>How far below a run's top the underline sits, and how thick it is, per pixel of size.</summary>
    const float UnderlineDrop = 0.98f, UnderlineThickness = 0.07f;

    /// <param name="origin">Window point of the box's top left.</param>
    /// <param name="scale">How much larger than laid out the box is drawn.</param>
    /// <param name="color">The colour of text without a colour tag; its alpha also fades tagged text.</param>
    /// <param name="alpha">The opacity of the element's group.</param>
    public static void Draw(IDrawSurface surface, TextLayout layout, Vector2 origin, Vector2 scale, Color color, float alpha)
    {
        foreach (var line in layout.Lines)
            foreach (var run in line.Runs)
            {
                var tag = run.Style.Color;
                var c = tag ?? color;
                c = c.WithAlpha(tag.HasValue ? c.A * color.A * alpha : c.A * alpha);
                float px = run.PixelSize * scale.Y;
                if (c.A <= 0 || px < 0.5f) continue;
                var at = origin + new Vector2(run.X * scale.X, run.Top * scale.Y);
                if (!string.IsNullOrWhiteSpace(run.Text)) surface.Text(run.Text, at, px, c, layout.IsBold(run));
                if (run.Style.Underline)
                {
                    float y = at.Y + px * UnderlineDrop;
                    surface.Line(new Vector2(at.X, y), new Vector2(at.X + run.Width * scale.X, y), MathF.Max(1f, px * UnderlineThickness), c);
                }
            }
    }
}
