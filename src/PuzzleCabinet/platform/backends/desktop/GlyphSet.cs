using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using NativeImage = Raylib_cs.Image;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>Where a glyph goes in the window, and the part of its atlas it shows (atlas pixels).
/// A class: a list of them then needs no code compiled at run time.</summary>
sealed record GlyphQuad(ScreenRect Destination, ScreenRect Source);

/// <summary>A glyph atlas's pixels before they become a texture: white premultiplied by coverage, four bytes each, top row first.</summary>
readonly unsafe struct GlyphAtlas(byte* pixels, int width, int height)
{
    public byte* Pixels { get; } = pixels;
    public int Width { get; } = width;
    public int Height { get; } = height;
}

/// <summary>
/// A face rasterised at one size, a glyph the first time a text needs it: on the CPU, on any
/// thread. The atlas that text is drawn from holds only the glyphs written so far: it is packed
/// again when a text brings new ones, which after the first frames is rare, so a large size
/// costs a small texture instead of one of every letter. The atlas becomes a texture on the
/// drawing thread. Widths are summed from the same glyph advances that drawing steps by, so
/// measuring needs no texture and always agrees with what is drawn.
/// </summary>
sealed unsafe class GlyphSet : IDisposable
{
    const int Padding = 4;
    const char StandIn = '?';
    readonly byte[] font;
    /// <summary>The codepoints the set makes glyphs for; any other is written as the question mark.</summary>
    readonly IReadOnlySet<int> known;
    readonly List<GlyphInfo> glyphs = new();
    readonly Dictionary<int, int> indexOf = new();
    readonly object gate = new();

    /// <summary>The glyphs of the atlas (indices into <see cref="glyphs"/>), in atlas order.</summary>
    readonly List<int> packed = new();
    readonly HashSet<int> wanted = new();
    GlyphInfo* atlasGlyphs;
    Rectangle* atlasRecs;
    int atlasCount;
    NativeImage atlas;
    Texture2D texture;

    public int Size { get; }

    GlyphSet(byte[] font, int size, IReadOnlySet<int> known)
    {
        this.font = font;
        Size = size;
        this.known = known;
    }

    /// <summary>The face at a size, for the codepoints given; null when the font data cannot be read.</summary>
    public static GlyphSet? Rasterise(byte[] font, int size, IReadOnlySet<int> codepoints)
    {
        var set = new GlyphSet(font, size, codepoints);
        return set.MakeFor(StandIn.ToString()) ? set : null;
    }

    /// <summary>Makes the glyphs of the text's characters not made yet, all in one go; false
    /// when the font data cannot be read. Measuring and drawing call it for every text, so a
    /// text whose glyphs are all made costs a look-up per character and nothing more. The
    /// caller holds the gate.</summary>
    bool MakeFor(string text)
    {
        List<int>? missing = null;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (known.Contains(c) && !indexOf.ContainsKey(c) && missing?.Contains(c) != true) (missing ??= new()).Add(c);
        }
        if (missing == null) return true;
        GlyphInfo* made;
        var points = missing.ToArray();
        fixed (byte* data = font)
        fixed (int* first = points)
            made = Raylib.LoadFontData(data, font.Length, Size, first, points.Length, FontType.Default);
        if (made == null) return false;
        for (int i = 0; i < points.Length; i++)
        {
            indexOf[points[i]] = glyphs.Count;
            glyphs.Add(made[i]);
        }
        Raylib.MemFree(made);   // the list only: the glyphs' images are kept with the set
        return true;
    }

    int IndexOf(int codepoint) => indexOf.TryGetValue(codepoint, out var found) ? found : indexOf[StandIn];

    /// <summary>The advance width of one line (or the widest line) at a native size.</summary>
    public float Width(string text, float nativeSize)
    {
        lock (gate)
        {
            MakeFor(text);
            float line = 0, widest = 0;
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    widest = MathF.Max(widest, line);
                    line = 0;
                    continue;
                }
                line += Advance(rune.Value);
            }
            return MathF.Max(widest, line) * nativeSize / Size;
        }
    }

    float Advance(int codepoint)
    {
        var glyph = glyphs[IndexOf(codepoint)];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width;
    }

    /// <summary>Packs the text's glyphs into the atlas ahead of drawing it (any thread, while
    /// nothing is drawn); the texture is made when the text is first drawn.</summary>
    public void Prepare(string text)
    {
        lock (gate)
            if (Want(text)) Pack();
    }

    /// <summary>
    /// Where the glyphs of one line go when it is drawn from <paramref name="at"/> at a native
    /// size, as the window draws it (each glyph with its padding, from its place in the atlas),
    /// added to <paramref name="quads"/>, and the atlas's pixels (white premultiplied by
    /// coverage, top row first). False once the atlas is a texture, for a text of several lines,
    /// or when its glyphs are not packed yet.
    /// </summary>
    public bool Place(string text, Vector2 at, float nativeSize, List<GlyphQuad> quads, out GlyphAtlas atlasPixels)
    {
        lock (gate)
        {
            atlasPixels = new GlyphAtlas((byte*)atlas.Data, atlas.Width, atlas.Height);
            if (atlas.Data == null) return false;
            float scale = nativeSize / Size, x = at.X;
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value == '\n') return false;
                int inAtlas = packed.IndexOf(IndexOf(rune.Value));
                if (inAtlas < 0) return false;
                var glyph = atlasGlyphs[inAtlas];
                var rect = atlasRecs[inAtlas];
                if (rune.Value is not (' ' or '\t'))
                    quads.Add(new GlyphQuad(
                        new ScreenRect(x + (glyph.OffsetX - Padding) * scale, at.Y + (glyph.OffsetY - Padding) * scale, (rect.Width + 2 * Padding) * scale, (rect.Height + 2 * Padding) * scale),
                        new ScreenRect(rect.X - Padding, rect.Y - Padding, rect.Width + 2 * Padding, rect.Height + 2 * Padding)));
                x += Advance(rune.Value) * scale;
            }
            return true;
        }
    }

    /// <summary>The font to draw <paramref name="text"/> with (drawing thread only).</summary>
    public Font FontFor(string text)
    {
        lock (gate)
        {
            if (Want(text)) Pack();
            if (atlas.Data != null)
            {
                if (texture.Id != 0)
                {
                    // Text drawn from the old atlas earlier in the frame is still waiting in the batch.
                    Rlgl.DrawRenderBatchActive();
                    Raylib.UnloadTexture(texture);
                }
                texture = Raylib.LoadTextureFromImage(atlas);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                // Sampled like the sprites (the padding keeps every glyph off the edges): the
                // renderer then has fewer kinds of drawing to prepare.
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                Raylib.UnloadImage(atlas);
                atlas = default;
            }
            return new Font { BaseSize = Size, GlyphCount = atlasCount, GlyphPadding = Padding, Texture = texture, Recs = atlasRecs, Glyphs = atlasGlyphs };
        }
    }

    /// <summary>Adds the text's glyphs (a glyph the face lacks draws as its question mark) to
    /// those wanted; true when some were not packed yet.</summary>
    bool Want(string text)
    {
        MakeFor(text);
        bool added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '\n' && wanted.Add(IndexOf(rune.Value))) added = true;
        if (added) wanted.Add(IndexOf(StandIn));
        return added;
    }

    /// <summary>Packs every wanted glyph into a new atlas image (the glyphs drawn so far keep
    /// their order, the new ones come after): row after row, each glyph with its padding, in an
    /// image about as wide as it is tall, in white premultiplied by the glyph's coverage (the
    /// form sprites take, so text and sprites draw alike).</summary>
    void Pack()
    {
        foreach (int index in wanted)
            if (!packed.Contains(index)) packed.Add(index);
        FreeAtlas();
        atlasCount = packed.Count;
        atlasGlyphs = (GlyphInfo*)NativeMemory.Alloc((nuint)atlasCount, (nuint)sizeof(GlyphInfo));
        atlasRecs = (Rectangle*)NativeMemory.Alloc((nuint)atlasCount, (nuint)sizeof(Rectangle));
        long area = 0;
        int widest = 0;
        for (int i = 0; i < atlasCount; i++)
        {
            atlasGlyphs[i] = glyphs[packed[i]];
            var image = atlasGlyphs[i].Image;
            area += (long)(image.Width + 2 * Padding) * (image.Height + 2 * Padding);
            widest = Math.Max(widest, image.Width + 2 * Padding);
        }
        int width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area)));
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < atlasCount; i++)
        {
            var image = atlasGlyphs[i].Image;
            int cellWidth = image.Width + 2 * Padding, cellHeight = image.Height + 2 * Padding;
            if (x + cellWidth > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            atlasRecs[i] = new Rectangle(x + Padding, y + Padding, image.Width, image.Height);
            x += cellWidth;
            rowHeight = Math.Max(rowHeight, cellHeight);
        }
        int height = Math.Max(1, y + rowHeight);
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 4));
        new Span<byte>(pixels, width * height * 4).Clear();
        for (int i = 0; i < atlasCount; i++)
        {
            var image = atlasGlyphs[i].Image;
            var coverage = (byte*)image.Data;
            int left = (int)atlasRecs[i].X, top = (int)atlasRecs[i].Y;
            for (int row = 0; row < image.Height; row++)
                for (int column = 0; column < image.Width; column++)
                {
                    byte value = coverage[row * image.Width + column];
                    var at = pixels + ((top + row) * width + left + column) * 4;
                    at[0] = at[1] = at[2] = at[3] = value;
                }
        }
        atlas = new NativeImage { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The atlas image's size and where each of its glyphs lies in it (as packed, before
    /// the texture is made).</summary>
    internal (int width, int height, Rectangle[] glyphs) Layout
    {
        get
        {
            lock (gate)
            {
                var rects = new Rectangle[atlasCount];
                for (int i = 0; i < atlasCount; i++) rects[i] = atlasRecs[i];
                return (atlas.Width, atlas.Height, rects);
            }
        }
    }

    void FreeAtlas()
    {
        if (atlas.Data != null) Raylib.UnloadImage(atlas);
        atlas = default;
        if (atlasRecs != null) NativeMemory.Free(atlasRecs);
        atlasRecs = null;
        // The glyphs' images belong to the whole set; the atlas's list only points at them.
        if (atlasGlyphs != null) NativeMemory.Free(atlasGlyphs);
        atlasGlyphs = null;
        atlasCount = 0;
    }

    public void Dispose()
    {
        lock (gate)
        {
            FreeAtlas();
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            texture = default;
            foreach (var glyph in glyphs) Raylib.UnloadImage(glyph.Image);
            glyphs.Clear();
        }
    }
}
