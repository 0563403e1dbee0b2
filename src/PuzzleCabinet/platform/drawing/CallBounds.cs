using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>The window pixels that a recorded drawing call may touch: its rectangle with room
/// for the smoothing of edges, the rounding of positions and glyphs that reach beyond their
/// advances. A call outside another's bounds cannot change a pixel of it.</summary>
public sealed class CallBounds(ITextMeasurer measurer)
{
    const float Margin = 2;

    /// <summary>The call's bounds; empty for the clips and for calls that leave no mark.</summary>
    public ScreenRect Of(DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawCommand.Kinds.Sprite:
            {
                var size = Vector2.Abs(c.B);
                if (size.X < 0.5f || size.Y < 0.5f || c.Color.A <= 0) return default;
                float turn = c.Angle * MathF.PI / 180, cos = MathF.Abs(MathF.Cos(turn)), sin = MathF.Abs(MathF.Sin(turn));
                var half = c.Angle == 0 ? size / 2 : new Vector2(cos * size.X + sin * size.Y, sin * size.X + cos * size.Y) / 2;
                return Around(c.A - half, c.A + half, Margin);
            }
            case DrawCommand.Kinds.Line:
                return Around(Vector2.Min(c.A, c.B), Vector2.Max(c.A, c.B), c.Size / 2 + Margin);
            case DrawCommand.Kinds.Rect:
            case DrawCommand.Kinds.RectOutline:
            case DrawCommand.Kinds.Picture:
                return Around(c.A, c.A + c.B, Margin);
            case DrawCommand.Kinds.Text:
            {
                if (c.Color.A <= 0 || c.Text!.Length == 0 || !(c.Size > 0)) return default;
                int lines = 1 + c.Text.Count(ch => ch == '\n');
                var far = c.A + new Vector2(measurer.Width(c.Text, c.Size, c.Bold), lines * measurer.LineHeight(c.Size) * 1.25f);
                return Around(c.A, far, c.Size / 2 + Margin);
            }
            default:
                return default;
        }
    }

    public static bool Overlap(ScreenRect a, ScreenRect b)
        => a.Width > 0 && a.Height > 0 && b.Width > 0 && b.Height > 0
           && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    static ScreenRect Around(Vector2 min, Vector2 max, float room)
        => new(min.X - room, min.Y - room, max.X - min.X + 2 * room, max.Y - min.Y + 2 * room);
}
