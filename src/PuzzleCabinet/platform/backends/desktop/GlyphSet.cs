using System.Runtime.InteropServices;
using Raylib_cs;
using NativeImage = Raylib_cs.Image;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// A face rasterised at one size. Every glyph is made on the CPU (on any thread), but the
/// atlas that text is drawn from holds only the glyphs written so far: it is packed again
/// when a text brings new ones, which after the first frames is rare, so a large size costs
/// a small texture instead of one of every letter. The atlas becomes a texture on the drawing
/// thread. Widths are summed from the same glyph advances that drawing steps by, so
/// measuring needs no texture and always agrees with what is drawn.
/// </summary>
sealed unsafe class GlyphSet : IDisposable
{
    const int Padding = 4;
    readonly GlyphInfo* glyphs;
    readonly int count;
    readonly Dictionary<int, int> indexOf;
    readonly int fallback;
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

    GlyphSet(int size, GlyphInfo* glyphs, int count)
    {
        Size = size;
        this.glyphs = glyphs;
        this.count = count;
        indexOf = new Dictionary<int, int>(count);
        for (int i = 0; i < count; i++) indexOf.TryAdd(glyphs[i].Value, i);
        fallback = indexOf.GetValueOrDefault('?');
    }

    /// <summary>Rasterises the codepoints at a size; null when the font data cannot be read.</summary>
    public static GlyphSet? Rasterise(byte[] font, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = font)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, font.Length, size, points, codepoints.Length, FontType.Default);
        return glyphs == null ? null : new GlyphSet(size, glyphs, codepoints.Length);
    }

    int IndexOf(int codepoint) => indexOf.TryGetValue(codepoint, out var found) ? found : fallback;

    /// <summary>The advance width of one line (or the widest line) at a native size.</summary>
    public float Width(string text, float nativeSize)
    {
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

    float Advance(int codepoint)
    {
        int i = IndexOf(codepoint);
        return glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
    }

    /// <summary>Packs the text's glyphs into the atlas ahead of drawing it (any thread, while
    /// nothing is drawn); the texture is made when the text is first drawn.</summary>
    public void Prepare(string text)
    {
        lock (gate)
            if (Want(text)) Pack();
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
        bool added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '\n' && wanted.Add(IndexOf(rune.Value))) added = true;
        if (added) wanted.Add(fallback);
        return added;
    }

    /// <summary>Packs every wanted glyph into a new atlas image (the glyphs drawn so far keep
    /// their order, the new ones come after): row after row, each glyph with its padding, in an
    /// image about as wide as it is tall. Light is white with the glyph's coverage as alpha.</summary>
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
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        // White everywhere, so that filtering at a glyph's edge blends towards white, not black.
        new Span<ushort>(pixels, width * height).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        for (int i = 0; i < atlasCount; i++)
        {
            var image = atlasGlyphs[i].Image;
            var coverage = (byte*)image.Data;
            int left = (int)atlasRecs[i].X, top = (int)atlasRecs[i].Y;
            for (int row = 0; row < image.Height; row++)
                for (int column = 0; column < image.Width; column++)
                {
                    pixels[((top + row) * width + left + column) * 2 + 1] = coverage[row * image.Width + column];
                }
        }
        atlas = new NativeImage { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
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
            Raylib.UnloadFontData(glyphs, count);
        }
    }
}
