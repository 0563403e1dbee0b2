using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>Draws a sprite at the object's place, scaled and turned with it.</summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    /// <summary>Drawn above renderers with a lower order; equal orders draw nearer z last.</summary>
    public int Order;
    /// <summary>Size in world units; zero takes the sprite's own size.</summary>
    public Vector2 Size;
    /// <summary>A scene's background: a window wider than the picture shows it beside the picture too.</summary>
    public bool FillsWindow;

    public Vector2 DrawSize => Size != Vector2.Zero ? Size : Sprite == null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height);

    public int DrawOrder => Order;

    public void Draw(IDrawSurface surface)
    {
        if (Sprite == null || Color.A <= 0) return;
        var viewport = surface.Viewport;
        var scale = Transform.LossyScale;
        var size = DrawSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * viewport.PixelsPerUnit;
        surface.Sprite(Sprite, viewport.WorldToScreen(Transform.Position2), size, -Transform.Rotation, Color);
    }
}
