using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Rich text placed in a box: lines broken at spaces (and between CJK characters) to fit the
/// width, a word wider than the box broken between characters, line heights from the measurer,
/// each line aligned on its own, the block centred vertically or set at the top. Positions are
/// in pixels from the box's top left. A layout never changes once built.
/// </summary>
public sealed class TextLayout
{
    readonly ITextMeasurer measurer;

    public TextLayoutSettings Settings { get; }
    public IReadOnlyList<TextLine> Lines { get; }
    /// <summary>The width of the widest line, in pixels.</summary>
    public float Width { get; }
    /// <summary>The height of all lines together, in pixels.</summary>
    public float Height { get; }
    /// <summary>Whether a word had to be broken between characters.</summary>
    public bool BrokeWord { get; }
    /// <summary>Whether the text fits the box without overflowing it or breaking a word.</summary>
    public bool Fits { get; }

    /// <summary>The size that 100% meant, in canvas units.</summary>
    public float FontSize => Settings.FontSize;

    internal TextLayout(TextLayoutSettings settings, ITextMeasurer measurer, List<TextLine> lines, bool brokeWord)
    {
        this.measurer = measurer;
        Settings = settings;
        Lines = lines;
        BrokeWord = brokeWord;
        Width = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        Height = lines.Sum(l => l.Height);
        const float slack = 0.01f;
        Fits = !brokeWord && Height <= settings.Height + slack && (settings.Wrap || Width <= settings.Width + slack);
    }

    public static TextLayout Build(IReadOnlyList<TextRun> runs, TextLayoutSettings settings, ITextMeasurer measurer)
        => new TextLayoutBuilder(settings, measurer).Build(runs);

    /// <summary>The id of the link at a point of the box (pixels from its top left), or null.</summary>
    public string? LinkAt(Vector2 point)
    {
        foreach (var line in Lines)
        {
            if (point.Y < line.Top || point.Y >= line.Top + line.Height) continue;
            foreach (var run in line.Runs)
                if (run.Style.Link != null && point.X >= run.X && point.X <= run.X + run.Width) return run.Style.Link;
        }
        return null;
    }

    /// <summary>The line that shows the caret at this index of the source text.</summary>
    public int LineOf(int index)
    {
        int found = 0;
        for (int i = 0; i < Lines.Count; i++)
            if (Lines[i].Start <= index) found = i;
        return found;
    }

    /// <summary>Where a caret before the character at <paramref name="index"/> stands:
    /// its x and the band of its line, in pixels from the box's top left.</summary>
    public (float X, float Top, float Height) CaretAt(int index)
    {
        if (Lines.Count == 0) return (0, 0, 0);
        var line = Lines[LineOf(index)];
        index = Math.Clamp(index, line.Start, line.End);
        float x = line.Left;
        foreach (var run in line.Runs)
        {
            if (index <= run.Start) break;
            x = index >= run.End ? run.X + run.Width : run.X + measurer.Width(run.Text[..(index - run.Start)], run.PixelSize, IsBold(run));
            if (index < run.End) break;
        }
        return (x, line.Top, line.Height);
    }

    /// <summary>The caret index nearest to a point of the box.</summary>
    public int IndexAt(Vector2 point)
    {
        if (Lines.Count == 0) return 0;
        int lineIndex = Lines.Count - 1;
        for (int i = 0; i < Lines.Count; i++)
            if (point.Y < Lines[i].Top + Lines[i].Height) { lineIndex = i; break; }
        var line = Lines[lineIndex];
        int best = line.Start;
        float bestDistance = MathF.Abs(point.X - line.Left);
        foreach (var run in line.Runs)
            for (int k = 1; k <= run.Text.Length; k++)
            {
                if (k < run.Text.Length && char.IsLowSurrogate(run.Text[k])) continue;
                float x = run.X + measurer.Width(run.Text[..k], run.PixelSize, IsBold(run));
                float distance = MathF.Abs(point.X - x);
                if (distance < bestDistance) { bestDistance = distance; best = run.Start + k; }
            }
        return best;
    }

    internal bool IsBold(PlacedRun run) => Settings.Bold || run.Style.Bold;
}
