using System.Numerics;
using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// One face of a TrueType font, rasterised on demand at a few sizes half an octave apart;
/// text is drawn from the nearest size at or above the one asked for, so it is only ever
/// scaled down a little. Latin-1, Latin Extended-A and the common typographic punctuation
/// are made, each glyph the first time it is written (é, ç, œ, ß, « », – ...). Without a
/// font file the native built-in font stands in; it can only be measured once the window is open.
/// </summary>
sealed class FontFace
{
    static readonly int[] Sizes = { 12, 17, 24, 34, 48, 68, 96, 136, 192 };
    /// <summary>The typographic dashes, quotes, bullet, ellipsis and euro sign that texts in
    /// French and German use beside the Latin letters.</summary>
    static readonly int[] Punctuation = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC };
    static readonly IReadOnlySet<int> Codepoints = Enumerable.Range(32, 126 - 32 + 1).Concat(Enumerable.Range(160, 383 - 160 + 1)).Concat(Punctuation).ToHashSet();

    readonly byte[]? data;
    readonly string name;
    readonly GlyphSet?[] sets = new GlyphSet?[Sizes.Length];
    readonly object gate = new();

    public FontFace(string? path)
    {
        name = path ?? "built-in font";
        if (path == null) return;
        try
        {
            data = File.ReadAllBytes(path);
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

    public float Width(string text, float nativeSize)
    {
        var set = SetFor(nativeSize);
        return set != null ? set.Width(text, nativeSize) : Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, nativeSize, 0).X;
    }

    /// <summary>Whether text at this size comes from the face's own glyphs, which are white
    /// premultiplied by their coverage (else from the built-in font, in straight alpha).</summary>
    public bool Premultiplied(float nativeSize) => SetFor(nativeSize) != null;

    public void Draw(string text, Vector2 at, float nativeSize, Color color)
    {
        if (SetFor(nativeSize) is { } set) Raylib.DrawTextEx(set.FontFor(text), text, at, nativeSize, 0, RaylibColors.Premultiplied(color));
        else Raylib.DrawTextEx(Raylib.GetFontDefault(), text, at, nativeSize, 0, RaylibColors.Straight(color));
    }

    /// <summary>The glyphs this size is drawn from; null for the built-in font.</summary>
    public GlyphSet? GlyphsFor(float nativeSize) => SetFor(nativeSize);

    /// <summary>Makes the text's glyphs ready ahead of drawing it (see <see cref="GlyphSet.Prepare"/>).</summary>
    public void Prepare(string text, float nativeSize) => SetFor(nativeSize)?.Prepare(text);

    GlyphSet? SetFor(float nativeSize)
    {
        if (data == null) return null;
        int index = Array.FindIndex(Sizes, s => s >= nativeSize);
        if (index < 0) index = Sizes.Length - 1;
        lock (gate)
        {
            if (sets[index] == null)
            {
                sets[index] = GlyphSet.Rasterise(data, Sizes[index], Codepoints);
                if (sets[index] == null) Log.Warn($"font {name} could not be rasterised at {Sizes[index]} px; the built-in font stands in");
            }
            return sets[index];
        }
    }
}
