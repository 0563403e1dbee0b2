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
    /// their order, the new ones come after).</summary>
    void Pack()
    {
        foreach (int index in wanted)
            if (!packed.Contains(index)) packed.Add(index);
        FreeAtlas();
        atlasCount = packed.Count;
        atlasGlyphs = (GlyphInfo*)NativeMemory.Alloc((nuint)atlasCount, (nuint)sizeof(GlyphInfo));
        for (int i = 0; i < atlasCount; i++) atlasGlyphs[i] = glyphs[packed[i]];
        Rectangle* recs;
        atlas = Raylib.GenImageFontAtlas(atlasGlyphs, &recs, atlasCount, Size, Padding, 0);
        atlasRecs = recs;
    }

    void FreeAtlas()
    {
        if (atlas.Data != null) Raylib.UnloadImage(atlas);
        atlas = default;
        if (atlasRecs != null) Raylib.MemFree(atlasRecs);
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
