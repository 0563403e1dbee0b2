using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A rectangle of the UI centred on its object's position, in canvas units.</summary>
public abstract class UiElement : Component, IDrawable
{
    public Vector2 Size = new(100, 40);
    /// <summary>Whether a press on the element stops there (buttons and panels do).</summary>
    public bool RaycastTarget;

    /// <summary>The element's rectangle in window pixels.</summary>
    public ScreenRect ScreenRect(Viewport viewport)
    {
        var size = Size * DrawScale * viewport.PixelsPerCanvasUnit;
        var center = viewport.CanvasToScreen(Transform.Position2);
        return new ScreenRect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>How much larger than its size the element is shown (its object's scale, without sign).</summary>
    public Vector2 DrawScale
    {
        get
        {
            var scale = Transform.LossyScale;
            return new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    /// <summary>The product of the alphas of the groups this element is in.</summary>
    public float GroupAlpha
    {
        get
        {
            float alpha = 1;
            for (var node = Owner; node != null; node = node.Parent)
                foreach (var c in node.components)
                    if (c is UiGroup { Enabled: true } group) alpha *= Math.Clamp(group.Alpha, 0, 1);
            return alpha;
        }
    }

    /// <summary>UI is drawn in hierarchy order; the order only matters to world drawables.</summary>
    public int DrawOrder => 0;

    public virtual void Draw(IDrawSurface surface) { }

    /// <summary>Whether the pointer layer may stop a press on this element.</summary>
    internal virtual bool ReceivesPointer => RaycastTarget;

    internal bool HitTest(Vector2 screen, Viewport viewport)
    {
        var rect = ScreenRect(viewport);
        return HasArea(rect) && rect.Contains(screen) && GroupAlpha > 0;
    }

    internal static bool HasArea(ScreenRect rect) => rect.Width > 0 && rect.Height > 0;

    /// <summary>The colour faded by the element's groups.</summary>
    internal Color Faded(Color color) => color.WithAlpha(color.A * GroupAlpha);
}
