using System.Numerics;
using System.Runtime.CompilerServices;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Paints a whole frame into pixels on the CPU, as the window would draw it, from what was
/// prepared for it ahead: the sprites' pixels painted on the thread pool and the glyph atlases
/// not yet made textures. The window then shows the frame as one picture, and is spared the
/// first frame's uploads, kinds of drawing and passes over the picture: its first frame comes
/// sooner. Sprites and glyphs are sampled between their four nearest pixels, stretched and
/// turned like the window's, and everything blends in 8-bit premultiplied colour, so the
/// picture matches the window's to a level or so of a colour channel. A frame holding what is
/// not ready ahead (a picture file, the built-in font, a sprite not painted ahead) is left to
/// the window: <see cref="Paint"/> then gives null.
/// </summary>
sealed unsafe class FramePainter : IDrawSurface
{
    readonly SpriteTextures sprites;
    readonly FontBook fonts;
    readonly ShapeTessellator shapes = new(1, 1);
    /// <summary>The clips pushed, the whole window first (an array: a stack of tuples would be
    /// compiled at run time, while the first frame waits).</summary>
    readonly (int left, int top, int right, int bottom)[] clips = new (int, int, int, int)[64];
    int depth;
    readonly List<GlyphQuad> glyphs = new();
    readonly int width, height;
    readonly PaintedPixels picture;
    readonly byte* pixels;
    bool unpainted;

    /// <summary>A painter of the rows from <paramref name="top"/> to before <paramref name="bottom"/>
    /// of the picture.</summary>
    FramePainter(Viewport viewport, PaintedPixels picture, int width, int height, int top, int bottom, SpriteTextures sprites, FontBook fonts)
    {
        Viewport = viewport;
        this.picture = picture;
        pixels = picture.Data;
        this.width = width;
        this.height = height;
        this.sprites = sprites;
        this.fonts = fonts;
        clips[0] = (0, top, width, bottom);
    }

    public Viewport Viewport { get; }

    /// <summary>The frame's picture in a window of this size, the frame's picture at
    /// <paramref name="viewport"/>: the background, the bars beside the picture and the frame's
    /// calls; four bytes a pixel, top row first, in memory to give back once the window has it.
    /// Null when some call can only be drawn by the window. Each core paints a band of rows, the
    /// whole frame clipped to it; a band that needs a sprite still waiting to be painted paints
    /// it itself or waits for the band before it to.</summary>
    public static PaintedPixels? Paint(FrameRecording frame, Viewport viewport, int width, int height, Color background, Color bars, SpriteTextures sprites, FontBook fonts)
    {
        var picture = new PaintedPixels(width * height * 4);
        int bands = Math.Clamp(Environment.ProcessorCount, 1, 8), rows = (height + bands - 1) / bands;
        var painters = new FramePainter[bands];
        var others = new Task[bands - 1];
        for (int i = 0; i < bands; i++)
        {
            var painter = painters[i] = new FramePainter(viewport, picture, width, height, i * rows, Math.Min(height, (i + 1) * rows), sprites, fonts);
            if (i > 0) others[i - 1] = Task.Run(() => painter.PaintFrame(frame, background, bars));
        }
        painters[0].PaintFrame(frame, background, bars);
        Task.WaitAll(others);
        if (painters.All(p => !p.unpainted)) return picture;
        picture.Dispose();
        return null;
    }

    /// <summary>The background, the bars and the frame's calls, in this painter's rows.</summary>
    void PaintFrame(FrameRecording frame, Color background, Color bars)
    {
        var (_, top, _, bottom) = clips[0];
        Fill((0, top, width, bottom), background);
        // A bar covers the pixels whose centres it holds, as the window draws it.
        foreach (var bar in Viewport.Bars(width, height))
        {
            int barTop = (int)MathF.Round(bar.Y), barBottom = (int)MathF.Round(bar.Y + bar.Height);
            Fill(((int)MathF.Round(bar.X), Math.Max(top, barTop), (int)MathF.Round(bar.X + bar.Width), Math.Min(bottom, barBottom)), bars);
        }
        frame.Replay(this);
    }

    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint)
    {
        size = Vector2.Abs(size);
        if (unpainted || !DesktopSurface.Shows(size, tint)) return;
        int w = SpriteTextures.Step(size.X), h = SpriteTextures.Step(size.Y);
        if (sprites.PaintedAhead(sprite, w, h) is not { } painted)
        {
            unpainted = true;
            return;
        }
        // Painted textures hold their bottom row first; the window draws them turned upright.
        var texture = new Texture(painted.Data, w, h, bottomRowFirst: true);
        Quad(texture, new ScreenRect(0, 0, w, h), center, size, rotationDegrees, Premultiplied(tint));
    }

    public void Text(string text, Vector2 topLeft, float pixelSize, Color color, bool bold)
    {
        if (unpainted || color.A <= 0) return;
        glyphs.Clear();
        if (!fonts.Place(text, topLeft, pixelSize, bold, glyphs, out var atlas))
        {
            unpainted = true;
            return;
        }
        var texture = new Texture(atlas.Pixels, atlas.Width, atlas.Height, bottomRowFirst: false);
        var tint = Premultiplied(color);
        foreach (var glyph in glyphs)
        {
            var d = glyph.Destination;
            Quad(texture, glyph.Source, d.Center, new Vector2(d.Width, d.Height), 0, tint);
        }
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (!unpainted) BlendShape(WindowShapes.Line(shapes, from, to, thickness, color));
    }

    public void Rect(ScreenRect rect, Color color, float roundness = 0)
    {
        if (!unpainted) BlendShape(WindowShapes.Rect(shapes, rect, color, roundness));
    }

    public void RectOutline(ScreenRect rect, float thickness, Color color, float roundness = 0)
    {
        if (!unpainted) BlendShape(WindowShapes.RectOutline(shapes, rect, thickness, color, roundness));
    }

    public void Picture(string pngPath, ScreenRect rect) => unpainted = true;

    (int left, int top, int right, int bottom) Clip => clips[depth];

    public void PushClip(ScreenRect rect)
    {
        if (depth + 1 == clips.Length)
        {
            unpainted = true;
            return;
        }
        var (l, t, r, b) = Clip;
        var (x0, y0, x1, y1) = rect.TouchedPixels;
        int left = Math.Max(l, x0), top = Math.Max(t, y0), right = Math.Min(r, x1), bottom = Math.Min(b, y1);
        clips[++depth] = (left, top, Math.Max(left, right), Math.Max(top, bottom));
    }

    public void PopClip()
    {
        if (depth > 0) depth--;
    }

    void BlendShape(IReadOnlyList<ShadedVertex> triangles) => SoftwareRasterizer.BlendTriangles(triangles, picture.Bytes, width, height, Clip);

    /// <summary>Covers the pixels of a rectangle with an opaque colour.</summary>
    void Fill((int left, int top, int right, int bottom) area, Color color)
    {
        var c = RaylibColors.Premultiplied(color);
        uint value = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
        int left = Math.Max(0, area.left), right = Math.Min(width, area.right);
        if (left >= right) return;
        for (int y = Math.Max(0, area.top); y < Math.Min(height, area.bottom); y++)
            new Span<uint>((uint*)pixels + y * width + left, right - left).Fill(value);
    }

    /// <summary>The pixels of a texture, four premultiplied bytes each.</summary>
    readonly struct Texture(byte* pixels, int width, int height, bool bottomRowFirst)
    {
        public readonly int Width = width, Height = height;

        /// <summary>Where the row that lies <paramref name="row"/> rows from the picture's top
        /// starts, the row held to the texture (the window's textures are clamped at their edges).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint* Row(int row)
        {
            row = Math.Clamp(row, 0, Height - 1);
            return (uint*)pixels + (bottomRowFirst ? Height - 1 - row : row) * Width;
        }
    }

    /// <summary>
    /// A part of a texture stretched over a rectangle of the window turned about its centre, as
    /// the window draws a textured quad: each pixel whose centre it covers takes the texture
    /// there (between the four nearest texels), times the tint, blended premultiplied over what
    /// is below.
    /// </summary>
    void Quad(Texture texture, ScreenRect source, Vector2 center, Vector2 size, float rotationDegrees, Vector4 tint)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        float angle = rotationDegrees * MathF.PI / 180, cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        // The rectangle's reach in the window, for the pixels to look at.
        float reachX = (MathF.Abs(cos) * size.X + MathF.Abs(sin) * size.Y) / 2, reachY = (MathF.Abs(sin) * size.X + MathF.Abs(cos) * size.Y) / 2;
        var (l, t, r, b) = Clip;
        int x0 = Math.Max(l, (int)MathF.Floor(center.X - reachX)), x1 = Math.Min(r, (int)MathF.Ceiling(center.X + reachX));
        int y0 = Math.Max(t, (int)MathF.Floor(center.Y - reachY)), y1 = Math.Min(b, (int)MathF.Ceiling(center.Y + reachY));
        if (x0 >= x1 || y0 >= y1) return;
        new QuadJob(pixels, width, texture, source, center, size, cos, sin, tint, x0, x1).Rows(y0, y1);
    }

    /// <summary>One textured quad's painting, row by row.</summary>
    readonly struct QuadJob(byte* pixels, int width, Texture texture, ScreenRect source, Vector2 center, Vector2 size, float cos, float sin, Vector4 tint, int x0, int x1)
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Rows(int from, int to)
        {
            bool tinted = tint != new Vector4(255), upright = sin == 0 && cos == 1;
            // An upright rectangle's edges where the window's renderer puts them: on a grid of
            // 256ths of a pixel. A centre on an edge counts as the renderer counts it: on the
            // left and the bottom edge inside, on the right and the top one outside.
            float left = Snap(center.X - size.X / 2), right = Snap(center.X + size.X / 2), top = Snap(center.Y - size.Y / 2), bottom = Snap(center.Y + size.Y / 2);
            for (int y = from; y < to; y++)
            {
                float dy = y + 0.5f - center.Y;
                if (upright && (y + 0.5f <= top || y + 0.5f > bottom)) continue;
                for (int x = x0; x < x1; x++)
                {
                    float dx = x + 0.5f - center.X;
                    // Where the pixel's centre falls across and down the unturned rectangle (0 to 1).
                    float across = (dx * cos + dy * sin) / size.X + 0.5f, down = (-dx * sin + dy * cos) / size.Y + 0.5f;
                    if (upright ? x + 0.5f < left || x + 0.5f >= right : across < 0 || across >= 1 || down <= 0 || down > 1) continue;
                    across = Math.Clamp(across, 0, 1);
                    down = Math.Clamp(down, 0, 1);
                    uint texel = Sample(source.X + across * source.Width - 0.5f, source.Y + down * source.Height - 0.5f);
                    if (texel == 0) continue;
                    if (tinted) texel = Tint(texel);
                    Blend((uint*)pixels + y * width + x, texel);
                }
            }
        }

        static float Snap(float position) => MathF.Round(position * 256) / 256;

        /// <summary>The texture between the four texels nearest a point (texel units, from the
        /// top left, at texel centres), weighed in 256ths as the renderer does.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        uint Sample(float s, float t)
        {
            float fs = MathF.Floor(s), ft = MathF.Floor(t);
            int column = (int)fs, ws = (int)((s - fs) * 256), wt = (int)((t - ft) * 256);
            int c0 = Math.Clamp(column, 0, texture.Width - 1), c1 = Math.Clamp(column + 1, 0, texture.Width - 1);
            uint* top = texture.Row((int)ft), bottom = texture.Row((int)ft + 1);
            return Lerp(Lerp(top[c0], top[c1], ws), Lerp(bottom[c0], bottom[c1], ws), wt);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static uint Lerp(uint a, uint b, int w)
        {
            if (a == b) return a;
            uint even = Mix(a & 0x00ff00ff, b & 0x00ff00ff, w), odd = Mix((a >> 8) & 0x00ff00ff, (b >> 8) & 0x00ff00ff, w);
            return (even & 0x00ff00ff) | ((odd & 0x00ff00ff) << 8);
        }

        /// <summary>Two pairs of 8-bit channels (in 16-bit lanes) mixed by a weight in 256ths.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static uint Mix(uint a, uint b, int w) => (a * (uint)(256 - w) + b * (uint)w + 0x00800080) >> 8;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        uint Tint(uint texel)
        {
            uint r = Scale(texel & 0xff, tint.X), g = Scale((texel >> 8) & 0xff, tint.Y), b = Scale((texel >> 16) & 0xff, tint.Z), a = Scale(texel >> 24, tint.W);
            return r | g << 8 | b << 16 | a << 24;
        }

        static uint Scale(uint channel, float by) => (uint)((channel * (int)by + 127) / 255);
    }

    /// <summary>An 8-bit premultiplied colour over the pixel, in 8-bit premultiplied colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Blend(uint* pixel, uint colour)
    {
        uint alpha = colour >> 24;
        if (alpha == 255)
        {
            *pixel = colour;
            return;
        }
        uint keep = 255 - alpha, below = *pixel, blended = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            uint kept = ((below >> shift) & 0xff) * keep + 128;
            blended |= Math.Min(255, ((colour >> shift) & 0xff) + ((kept + (kept >> 8)) >> 8)) << shift;
        }
        *pixel = blended;
    }

    /// <summary>A colour premultiplied by its alpha and quantised as the window passes it on (0 to 255 a channel).</summary>
    static Vector4 Premultiplied(Color c)
    {
        var q = RaylibColors.Premultiplied(c);
        return new Vector4(q.R, q.G, q.B, q.A);
    }
}
