using Raylib_cs;
using NativeImage = Raylib_cs.Image;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// A face rasterised at one size: the glyphs and their atlas are made on the CPU (on any
/// thread), the atlas becomes a texture on the drawing thread the first time text is drawn.
/// Widths are summed from the same glyph advances that drawing steps by, so measuring needs
/// no texture and always agrees with what is drawn.
/// </summary>
sealed unsafe class GlyphSet : IDisposable
{
    const int Padding = 4;
    readonly GlyphInfo* glyphs;
    readonly Rectangle* recs;
    readonly int count;
    readonly Dictionary<int, int> indexOf;
    readonly int fallback;
    NativeImage atlas;
    Texture2D texture;

    public int Size { get; }

    GlyphSet(int size, GlyphInfo* glyphs, Rectangle* recs, int count, NativeImage atlas)
    {
        Size = size;
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.atlas = atlas;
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
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);   // the atlas holds them now
            glyphs[i].Image = default;
        }
        return new GlyphSet(size, glyphs, recs, codepoints.Length, atlas);
    }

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
        int i = indexOf.TryGetValue(codepoint, out var found) ? found : fallback;
        return glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : recs[i].Width;
    }

    /// <summary>The font to draw with; its texture is made on the first call (drawing thread only).</summary>
    public Font Font
    {
        get
        {
            if (texture.Id == 0 && atlas.Data != null)
            {
                texture = Raylib.LoadTextureFromImage(atlas);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                Raylib.UnloadImage(atlas);
                atlas = default;
            }
            return new Font { BaseSize = Size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        }
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        if (atlas.Data != null) Raylib.UnloadImage(atlas);
        Raylib.UnloadFontData(glyphs, count);
        Raylib.MemFree(recs);
    }
}
