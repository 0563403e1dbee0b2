using System.Numerics;
using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Vector sprites rendered into textures at about the size they are shown at: sizes are
/// rounded up to steps of a quarter octave, so a sprite is painted once per step it is seen
/// at and drawn from its texture every frame after. Small sprites are painted four times
/// larger (large ones twice or once) and averaged down, which smooths their edges. The least recently drawn
/// textures are let go once they hold more than a budget of pixels. The first frame's sprites
/// are painted ahead, in memory and side by side on the thread pool, while the window opens;
/// the window's renderer paints those that come later.
/// </summary>
sealed class SpriteTextures
{
    const int MaxSide = 2048;
    const long MaxPaintPixels = 1024 * 1024;
    const long PixelBudget = 8L * 1024 * 1024;

    sealed class Entry
    {
        /// <summary>The texture the renderer painted into, or none for one painted ahead.</summary>
        public RenderTexture2D? Target;
        public Texture2D Texture;
        public long LastFrame;
        public long Pixels => (long)Texture.Width * Texture.Height;

        public void Unload()
        {
            if (Target is { } target) Raylib.UnloadRenderTexture(target);
            else Raylib.UnloadTexture(Texture);
        }
    }

    readonly Dictionary<(Sprite sprite, int width, int height), Entry> entries = new();
    /// <summary>The premultiplied pixels of sprites being painted ahead, bottom row first.</summary>
    readonly Dictionary<(Sprite sprite, int width, int height), Task<PaintedPixels>> prepared = new();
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

    public void NextFrame()
    {
        // What was prepared for the first frame and not drawn in it (the window came up at
        // another size) will not be asked for again.
        if (++frame == 2) ForgetPrepared();
    }

    void ForgetPrepared()
    {
        foreach (var painting in prepared.Values)
            painting.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        prepared.Clear();
    }

    public bool Has(Sprite sprite, int width, int height) => entries.ContainsKey((sprite, width, height));

    /// <summary>The sprite's texture at this size; painted now if it is not held yet (the
    /// caller makes sure no clipping is active, since painting draws off screen).</summary>
    public Texture2D Get(Sprite sprite, int width, int height)
    {
        if (!entries.TryGetValue((sprite, width, height), out var entry))
        {
            entry = prepared.Remove((sprite, width, height), out var ahead) ? Upload(ahead.Result, width, height) : Paint(sprite, width, height);
            entries[(sprite, width, height)] = entry;
            pixels += entry.Pixels;
            Evict();
        }
        entry.LastFrame = frame;
        return entry.Texture;
    }

    /// <summary>How many times larger than shown a sprite is painted: four times for small
    /// ones, less for large ones, whose area would cost more than their edges gain.</summary>
    static int Supersampling(int width, int height)
    {
        int scale = 4;
        while (scale > 1 && (long)width * height * scale * scale > MaxPaintPixels) scale /= 2;
        return scale;
    }

    /// <summary>Starts painting a sprite ahead, in memory; call it on one thread at a time, as
    /// long as no frame is being drawn meanwhile.</summary>
    public void Prepare(Sprite sprite, int width, int height)
    {
        if (entries.ContainsKey((sprite, width, height)) || prepared.ContainsKey((sprite, width, height))) return;
        prepared[(sprite, width, height)] = Task.Run(() =>
        {
            int scale = Supersampling(width, height);
            var shapes = new ShapeTessellator(1, 1);
            Tessellate(shapes, sprite, width, height, scale);
            var pixels = new PaintedPixels(width * height * 4);
            SoftwareRasterizer.PaintTexture(shapes.Vertices, width, height, scale, pixels.Bytes);
            return pixels;
        });
    }

    /// <summary>The pixels of a sprite painted ahead at this size, once painted (premultiplied,
    /// bottom row first); null when it was not painted ahead or its painting failed.</summary>
    public PaintedPixels? PaintedAhead(Sprite sprite, int width, int height)
    {
        if (!prepared.TryGetValue((sprite, width, height), out var painting)) return null;
        try { return painting.Result; }
        catch (AggregateException) { return null; }
    }

    static unsafe Entry Upload(PaintedPixels pixels, int width, int height)
    {
        Texture2D texture;
        using (pixels)
            texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = pixels.Data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Entry { Texture = texture };
    }

    static void Tessellate(ShapeTessellator shapes, Sprite sprite, int width, int height, int scale)
    {
        shapes.Reset(width * scale, height * scale, 0.3f * scale);
        try { sprite.Paint(shapes); }
        catch (Exception e) { Log.Error($"sprite '{sprite.Name}' could not be painted: {e.Message}"); }
    }

    Entry Paint(Sprite sprite, int width, int height)
    {
        int scale = Supersampling(width, height);
        var shapes = tessellator;
        Tessellate(shapes, sprite, width, height, scale);
        var painted = NewTarget(width * scale, height * scale);
        Raylib.BeginTextureMode(painted);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        TriangleEmitter.Emit(shapes.Vertices);
        tessellator.Reset(1, 1, 1);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // Each halving samples bilinearly between four pixels: their exact average.
        for (; scale > 1; scale /= 2)
        {
            var half = NewTarget(width * scale / 2, height * scale / 2);
            Raylib.BeginTextureMode(half);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.DrawTexturePro(painted.Texture, new Rectangle(0, 0, painted.Texture.Width, -painted.Texture.Height),
                new Rectangle(0, 0, half.Texture.Width, half.Texture.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            Raylib.UnloadRenderTexture(painted);
            painted = half;
        }
        return new Entry { Target = painted, Texture = painted.Texture };
    }

    static RenderTexture2D NewTarget(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    void Evict()
    {
        if (pixels <= PixelBudget) return;
        foreach (var (key, entry) in entries.Where(e => e.Value.LastFrame < frame).OrderBy(e => e.Value.LastFrame).ToList())
        {
            if (pixels <= PixelBudget) break;
            entry.Unload();
            pixels -= entry.Pixels;
            entries.Remove(key);
        }
    }
}
