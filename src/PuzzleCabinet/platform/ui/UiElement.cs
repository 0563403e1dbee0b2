using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A rectangle of the UI centred on its object's position, in canvas units.</summary>
public abstract class UiElement : Component
{
    public Vector2 Size = new(100, 40);
    /// <summary>Whether a press on the element stops there (buttons and panels do).</summary>
    public bool RaycastTarget;

    /// <summary>The element's rectangle in window pixels.</summary>
    public ScreenRect ScreenRect(Viewport viewport)
    {
        var scale = Transform.LossyScale;
        var size = Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * viewport.PixelsPerCanvasUnit;
        var center = viewport.CanvasToScreen(Transform.Position2);
        return new ScreenRect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }
}
