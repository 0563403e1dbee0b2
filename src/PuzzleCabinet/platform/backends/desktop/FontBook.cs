using System.Numerics;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// The regular and bold faces the game writes with, and the text metrics that go with them:
/// widths are measured from the very glyphs that draw the text. A size is an em size in
/// pixels; a line is as tall as the face's ascender-to-descender span. Measuring works on
/// any thread; drawing only on the window's.
/// </summary>
sealed class FontBook : ITextMeasurer
{
    readonly Task<FontFiles> located;
    FontFace? regular, bold;

    public FontBook(Task<FontFiles> located) => this.located = located;

    FontFace Face(bool isBold)
    {
        if (regular == null)
        {
            var files = located.Result;
            regular = new FontFace(files.Regular);
            bold = files.Bold == files.Regular ? regular : new FontFace(files.Bold);
            if (regular.IsBuiltIn)
                Log.Warn("no TrueType font was found (the package fonts-dejavu-core provides one); using the built-in font");
        }
        return isBold ? bold! : regular;
    }

    float NativeSize(float pixelSize) => pixelSize * Face(false).LineFactor;

    public float Width(string text, float pixelSize, bool isBold)
    {
        if (text.Length == 0 || !(pixelSize > 0)) return 0;
        float size = NativeSize(pixelSize);
        return Face(isBold).Width(text, size);
    }

    /// <summary>Makes a text's glyphs ready to draw, ahead of the frame that draws it.</summary>
    public void Prepare(string text, float pixelSize, bool isBold)
    {
        if (text.Length == 0 || !(pixelSize > 0)) return;
        Face(isBold).Prepare(text, NativeSize(pixelSize));
    }

    public float LineHeight(float pixelSize) => NativeSize(pixelSize);

    /// <summary>Writes one line with its top-left corner at a whole pixel, for sharp glyphs.</summary>
    public void Draw(string text, Vector2 topLeft, float pixelSize, Color color, bool isBold)
    {
        if (text.Length == 0 || !(pixelSize > 0)) return;
        Face(isBold).Draw(text, WholePixel(topLeft), NativeSize(pixelSize), color);
    }

    /// <summary>Where <see cref="Draw"/> would put the glyphs of a line (see <see cref="GlyphSet.Place"/>);
    /// false for the built-in font, or when they cannot be placed ahead of the window.</summary>
    public bool Place(string text, Vector2 topLeft, float pixelSize, bool isBold, List<GlyphQuad> quads, out GlyphAtlas atlas)
    {
        atlas = default;
        if (text.Length == 0 || !(pixelSize > 0)) return true;
        float size = NativeSize(pixelSize);
        return Face(isBold).GlyphsFor(size) is { } set && set.Place(text, WholePixel(topLeft), size, quads, out atlas);
    }

    /// <summary>A line's top-left corner at the nearest whole pixel, where its glyphs stay sharp.</summary>
    static Vector2 WholePixel(Vector2 topLeft) => new(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));

    /// <summary>Whether <see cref="Draw"/> writes this size premultiplied (blend it so); the
    /// built-in font that stands in without a font file is not.</summary>
    public bool Premultiplied(float pixelSize, bool isBold) => Face(isBold).Premultiplied(NativeSize(pixelSize));
}
