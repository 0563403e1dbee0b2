using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>Draws a sprite at the object's place, scaled and turned with it.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    /// <summary>Drawn above renderers with a lower order; equal orders draw nearer z last.</summary>
    public int Order;
    /// <summary>Size in world units; zero takes the sprite's own size.</summary>
    public Vector2 Size;

    public Vector2 DrawSize => Size != Vector2.Zero ? Size : Sprite == null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height);
}
