using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A sprite or a plain rounded rectangle filling the element.</summary>
public sealed class Image : UiElement
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    /// <summary>Corner roundness from 0 to 1 when no sprite is set.</summary>
    public float Roundness;

    /// <summary>The button that last showed itself with this image.</summary>
    internal Button? tintedBy;

    /// <summary>The state tint of the button this image shows (it may not have drawn yet when the
    /// two share an object), white when none does.</summary>
    Color ButtonTint => (tintedBy ?? Owner.GetComponent<Button>()) is { IsActiveAndEnabled: true } button && button.TargetImage == this
        ? button.StateTint
        : Color.White;

    public override void Draw(IDrawSurface surface)
    {
        var rect = ScreenRect(surface.Viewport);
        if (!HasArea(rect)) return;
        var color = Faded(Color.Multiply(ButtonTint));
        if (color.A <= 0) return;
        if (Sprite != null) surface.Sprite(Sprite, rect.Center, new Vector2(rect.Width, rect.Height), -Transform.Rotation, color);
        else surface.Rect(rect, color, Roundness);
    }
}
