using System.Numerics;
using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Vector sprites rendered into textures at about the size they are shown at: sizes are
/// rounded up to steps of a quarter octave, so a sprite is painted once per step it is seen
/// at and drawn from its texture every frame after. Each is painted four times larger, then
/// averaged down through a mipmap, which smooths its edges. The least recently drawn
/// textures are let go once they hold more than a budget of pixels.
/// </summary>
sealed class SpriteTextures : IDisposable
{
    const int MaxSide = 2048;
    const int MaxPaintSide = 4096;
    const long PixelBudget = 8L * 1024 * 1024;

    sealed class Entry
    {
        public RenderTexture2D Target;
        public long LastFrame;
        public long Pixels => (long)Target.Texture.Width * Target.Texture.Height;
    }

    readonly Dictionary<(Sprite sprite, int width, int height), Entry> entries = new();
    readonly ShapeTessellator tessellator = new(1, 1);
    long frame;
    long pixels;

    /// <summary>The texture side that a sprite shown <paramref name="pixels"/> wide is painted at.</summary>
    public static int Step(float pixels)
    {
        if (pixels <= 4) return 4;
        double steps = Math.Ceiling(4 * Math.Log2(pixels) - 1e-9);
        return Math.Min(MaxSide, (int)Math.Ceiling(Math.Pow(2, steps / 4) - 1e-6));
    }

    public void NextFrame() => frame++;

    public bool Has(Sprite sprite, int width, int height) => entries.ContainsKey((sprite, width, height));

    /// <summary>The sprite's texture at this size; painted now if it is not held yet (the
    /// caller makes sure no clipping is active, since painting draws off screen).</summary>
    public Texture2D Get(Sprite sprite, int width, int height)
    {
        if (!entries.TryGetValue((sprite, width, height), out var entry))
        {
            entry = new Entry { Target = Paint(sprite, width, height) };
            entries[(sprite, width, height)] = entry;
            pixels += entry.Pixels;
            Evict();
        }
        entry.LastFrame = frame;
        return entry.Target.Texture;
    }

    RenderTexture2D Paint(Sprite sprite, int width, int height)
    {
        int scale = 4;
        while (scale > 1 && Math.Max(width, height) * scale > MaxPaintSide) scale /= 2;
        var large = Raylib.LoadRenderTexture(width * scale, height * scale);
        Raylib.SetTextureWrap(large.Texture, TextureWrap.Clamp);
        Raylib.BeginTextureMode(large);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        tessellator.Reset(width * scale, height * scale, 0.3f * scale);
        try { sprite.Paint(tessellator); }
        catch (Exception e) { Log.Error($"sprite '{sprite.Name}' could not be painted: {e.Message}"); }
        TriangleEmitter.Emit(tessellator.Vertices);
        tessellator.Reset(1, 1, 1);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        if (scale > 1)
        {
            Raylib.GenTextureMipmaps(ref large.Texture);
            Raylib.SetTextureFilter(large.Texture, TextureFilter.Trilinear);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(large.Texture, new Rectangle(0, 0, large.Texture.Width, -large.Texture.Height),
            new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(large);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    void Evict()
    {
        if (pixels <= PixelBudget) return;
        foreach (var (key, entry) in entries.Where(e => e.Value.LastFrame < frame).OrderBy(e => e.Value.LastFrame).ToList())
        {
            if (pixels <= PixelBudget) break;
            Raylib.UnloadRenderTexture(entry.Target);
            pixels -= entry.Pixels;
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadRenderTexture(entry.Target);
        entries.Clear();
        pixels = 0;
    }
}
