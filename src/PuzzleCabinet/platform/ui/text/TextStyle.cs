namespace PuzzleCabinet.Platform;

/// <summary>A font size in rich text: a percentage of the element's size, or a size in canvas units.</summary>
public readonly record struct TextSize(float Value, bool IsPercent)
{
    public static readonly TextSize Base = new(100, true);

    public float Resolve(float baseSize) => IsPercent ? baseSize * Value / 100f : Value;
}

/// <summary>How a stretch of rich text looks; null colour and alignment take the element's own.</summary>
public readonly record struct TextStyle(TextSize Size, bool Bold, bool Underline, bool Italic, Color? Color, string? Link, TextAlign? Align)
{
    public static readonly TextStyle Plain = new(TextSize.Base, false, false, false, null, null, null);
}

/// <summary>A stretch of text in one style (it may hold spaces and line breaks).</summary>
public readonly record struct TextRun(string Text, TextStyle Style);
