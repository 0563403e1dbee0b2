using System.Numerics;
using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Draws a frame into the window: shapes go through the tessellator, sprites come from their
/// cached textures, text from the font book. Everything is clipped to the letterboxed picture
/// and to the clips pushed on top of it. Shapes, sprites and text blend premultiplied (text
/// plainly only from the built-in font that stands in without a font file).
/// </summary>
sealed class DesktopSurface : IDrawSurface
{
    readonly SpriteTextures sprites;
    readonly PictureTextures pictures;
    readonly FontBook fonts;
    readonly ShapeTessellator shapes = new(1, 1);
    readonly Stack<ScreenRect> clips = new();
    BlendMode blend = BlendMode.Alpha;

    public DesktopSurface(SpriteTextures sprites, PictureTextures pictures, FontBook fonts)
    {
        this.sprites = sprites;
        this.pictures = pictures;
        this.fonts = fonts;
    }

    public Viewport Viewport { get; private set; }

    /// <summary>Counts a new frame, for the sprite textures' use.</summary>
    public void NextFrame() => sprites.NextFrame();

    /// <summary>Starts drawing calls inside <paramref name="area"/>, by default the picture of <paramref name="viewport"/>.</summary>
    public void Begin(Viewport viewport, ScreenRect? area = null)
    {
        Viewport = viewport;
        clips.Clear();
        clips.Push(area ?? new ScreenRect(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        ApplyClip();
    }

    public void End()
    {
        UseBlend(BlendMode.Alpha);
        Raylib.EndScissorMode();
        clips.Clear();
    }

    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint)
    {
        size = Vector2.Abs(size);
        if (!Shows(size, tint)) return;
        int width = SpriteTextures.Step(size.X), height = SpriteTextures.Step(size.Y);
        Texture2D texture;
        if (sprites.Has(sprite, width, height)) texture = sprites.Get(sprite, width, height);
        else
        {
            // Painting a texture draws off screen, where the window's clip must not apply.
            Raylib.EndScissorMode();
            texture = sprites.Get(sprite, width, height);
            blend = BlendMode.Alpha;
            ApplyClip();
        }
        UseBlend(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, width, -height), new Rectangle(center.X, center.Y, size.X, size.Y),
            size / 2, rotationDegrees, RaylibColors.Premultiplied(tint));
    }

    /// <summary>Paints the textures of the frame's sprites that are not held yet, before a frame
    /// is drawn into a texture (painting one draws off screen, which cannot happen meanwhile).</summary>
    public void PaintMissing(IReadOnlyList<DrawCommand> commands)
    {
        foreach (var c in commands)
        {
            if (c.Kind != DrawCommand.Kinds.Sprite) continue;
            var size = Vector2.Abs(c.B);
            if (!Shows(size, c.Color)) continue;
            sprites.Get(c.Sprite!, SpriteTextures.Step(size.X), SpriteTextures.Step(size.Y));
        }
    }

    /// <summary>Whether a sprite drawn this size and tint leaves a mark.</summary>
    public static bool Shows(Vector2 size, Color tint) => MathF.Abs(size.X) >= 0.5f && MathF.Abs(size.Y) >= 0.5f && tint.A > 0;

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
        => Emit(WindowShapes.Line(shapes, from, to, thickness, color));

    public void Rect(ScreenRect rect, Color color, float roundness = 0)
        => Emit(WindowShapes.Rect(shapes, rect, color, roundness));

    public void RectOutline(ScreenRect rect, float thickness, Color color, float roundness = 0)
        => Emit(WindowShapes.RectOutline(shapes, rect, thickness, color, roundness));

    public void Text(string text, Vector2 topLeft, float pixelSize, Color color, bool bold)
    {
        if (color.A <= 0) return;
        // The face's glyphs are premultiplied like the sprites and shapes, so that text among
        // them does not break the native batch with a change of blending.
        UseBlend(fonts.Premultiplied(pixelSize, bold) ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
        fonts.Draw(text, topLeft, pixelSize, color, bold);
    }

    public void Picture(string pngPath, ScreenRect rect)
    {
        if (pictures.Get(pngPath) is not { } picture) return;
        var texture = picture.Texture;
        if (texture.Width <= 0 || texture.Height <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        float scale = MathF.Min(rect.Width / texture.Width, rect.Height / texture.Height);
        float width = texture.Width * scale, height = texture.Height * scale;
        var center = rect.Center;
        UseBlend(BlendMode.Alpha);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(center.X - width / 2, center.Y - height / 2, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    public void PushClip(ScreenRect rect)
    {
        clips.Push(Intersect(clips.Count > 0 ? clips.Peek() : rect, rect));
        ApplyClip();
    }

    public void PopClip()
    {
        if (clips.Count > 1) clips.Pop();
        ApplyClip();
    }

    void Emit(IReadOnlyList<ShadedVertex> triangles)
    {
        UseBlend(BlendMode.AlphaPremultiply);
        TriangleEmitter.Emit(triangles);
    }

    void UseBlend(BlendMode mode)
    {
        if (mode == blend) return;
        blend = mode;
        if (mode == BlendMode.Alpha) Raylib.EndBlendMode();
        else Raylib.BeginBlendMode(mode);
    }

    void ApplyClip()
    {
        if (clips.Count == 0) return;
        var (x, y, right, bottom) = clips.Peek().TouchedPixels;
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float left = MathF.Max(a.X, b.X), top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width), bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new ScreenRect(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }
}
