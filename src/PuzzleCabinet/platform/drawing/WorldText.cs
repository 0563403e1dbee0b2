namespace PuzzleCabinet.Platform;

public enum TextAlign { Left, Center, Right }

/// <summary>Text drawn in the world at the object's place (numbers on balls and cards).</summary>
public sealed class WorldText : Component, IDrawable
{
    public string Text = "";
    /// <summary>Height of a line in world units (at scale 1).</summary>
    public float Size = 0.4f;
    public Color Color = Color.Black;
    public bool Bold = true;
    public TextAlign Align = TextAlign.Center;
    public int Order = 10;
    /// <summary>The widest a line may be, in world units at scale 1 (0: no limit); a wider line is drawn smaller.</summary>
    public float MaxWidth;

    public int DrawOrder => Order;

    public void Draw(IDrawSurface surface)
    {
        if (Text.Length == 0) return;
        var viewport = surface.Viewport;
        var measurer = Engine.Current.TextMeasurer;
        var scale = Transform.LossyScale;
        float px = Size * MathF.Abs(scale.Y) * viewport.PixelsPerUnit;
        var lines = Text.Split('\n');
        if (MaxWidth > 0)
        {
            float widest = lines.Max(line => measurer.Width(line, px, Bold)), room = MaxWidth * MathF.Abs(scale.X) * viewport.PixelsPerUnit;
            if (widest > room) px *= room / widest;
        }
        float lineHeight = measurer.LineHeight(px);
        var center = viewport.WorldToScreen(Transform.Position2);
        float top = center.Y - lineHeight * lines.Length / 2f;
        foreach (var line in lines)
        {
            float w = measurer.Width(line, px, Bold);
            float left = Align switch
            {
                TextAlign.Left => center.X,
                TextAlign.Right => center.X - w,
                _ => center.X - w / 2f,
            };
            surface.Text(line, new System.Numerics.Vector2(left, top), px, Color, Bold);
            top += lineHeight;
        }
    }
}
