using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// One face of a TrueType font, rasterised on demand at a few sizes half an octave apart;
/// text is drawn from the nearest size at or above the one asked for, so it is only ever
/// scaled down a little. Latin-1, Latin Extended-A and the common typographic punctuation
/// are loaded (é, ç, œ, ß, « », – ...).
/// Without a font file the native built-in font stands in.
/// </summary>
sealed class FontFace : IDisposable
{
    static readonly int[] Sizes = { 12, 17, 24, 34, 48, 68, 96, 136, 192 };
    /// <summary>The typographic dashes, quotes, bullet, ellipsis and euro sign that texts in
    /// French and German use beside the Latin letters.</summary>
    static readonly int[] Punctuation = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC };
    static readonly int[] Codepoints = Enumerable.Range(32, 126 - 32 + 1).Concat(Enumerable.Range(160, 383 - 160 + 1)).Concat(Punctuation).ToArray();

    readonly byte[]? data;
    readonly string fileType = ".ttf";
    readonly string name;
    readonly Font?[] loaded = new Font?[Sizes.Length];

    public FontFace(string? path)
    {
        name = path ?? "built-in font";
        if (path == null) return;
        try
        {
            data = File.ReadAllBytes(path);
            fileType = Path.GetExtension(path).ToLowerInvariant();
            LineFactor = TrueTypeMetrics.LineFactor(data) ?? 1;
        }
        catch (IOException e)
        {
            Log.Warn($"font {path} could not be read: {e.Message}");
            data = null;
        }
    }

    public bool IsBuiltIn => data == null;

    /// <summary>The native size that gives glyphs one em tall (see <see cref="TrueTypeMetrics"/>).</summary>
    public float LineFactor { get; } = 1;

    /// <summary>The font to draw and measure text of this native size with.</summary>
    public Font For(float nativeSize)
    {
        if (data == null) return Raylib.GetFontDefault();
        int index = Array.FindIndex(Sizes, s => s >= nativeSize);
        if (index < 0) index = Sizes.Length - 1;
        return loaded[index] ??= Load(Sizes[index]);
    }

    Font Load(int size)
    {
        var font = Raylib.LoadFontFromMemory(fileType, data!, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Log.Warn($"font {name} could not be loaded at {size} px; the built-in font stands in");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        for (int i = 0; i < loaded.Length; i++)
        {
            if (loaded[i] is Font font && font.Texture.Id != builtIn) Raylib.UnloadFont(font);
            loaded[i] = null;
        }
    }
}
