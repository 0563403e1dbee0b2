namespace PuzzleCabinet.Platform;

/// <summary>
/// What a text is laid out into: the size that 100% means (canvas units), the pixels per canvas
/// unit, the box in pixels, the alignment of lines without an &lt;align&gt; tag, whether the lines
/// are centred vertically (else they start at the top) and whether long lines wrap.
/// </summary>
public readonly record struct TextLayoutSettings(
    float FontSize,
    float PixelsPerUnit,
    float Width,
    float Height,
    TextAlign Align = TextAlign.Left,
    bool VerticalCenter = false,
    bool Wrap = true,
    bool Bold = false)
{
    public float PixelSize(TextStyle style) => style.Size.Resolve(FontSize) * PixelsPerUnit;
}

/// <summary>A piece of one line in one style, placed in the box (pixels from its top left).</summary>
/// <param name="Start">Where the piece begins in the text of all runs put together.</param>
public readonly record struct PlacedRun(string Text, float X, float Top, float Width, float PixelSize, TextStyle Style, int Start)
{
    public int End => Start + Text.Length;
}

/// <summary>One laid-out line: its band in the box, where its text starts (after the alignment),
/// and the range of the source text it shows.</summary>
public sealed record TextLine(float Top, float Height, float Left, float Width, int Start, int End, IReadOnlyList<PlacedRun> Runs);
