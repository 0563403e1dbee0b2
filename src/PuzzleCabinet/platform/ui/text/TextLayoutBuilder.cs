/*
 * Turns styled runs into the finished lines of one layout. Build has Tokenize cut and measure the
 * runs, then feeds the tokens to a current line, which FinishLine moves to the pending list at a
 * newline, a wrap or the end of the text. Place comes last, because alignment and vertical
 * centring need the final widths and heights. The placing methods share the current line, x and
 * lineStart, so each relies on the others keeping them in step. Nothing empties the pending list,
 * so an instance serves one Build call.
 */
namespace PuzzleCabinet.Platform;

/// <summary>Builds one <see cref="TextLayout"/>: cuts the runs into words, spaces and line breaks,
/// fills lines with them, then aligns the lines in the box.</summary>
sealed class TextLayoutBuilder
{
    /// <summary>
    /// Tolerance in pixels, so that a word that exactly fills the box does not wrap over a rounding
    /// error in the summed widths.
    /// </summary>
    const float Slack = 0.01f;

    enum Kind { Word, Space, Newline }

    /// <param name="BreakBefore">A line may break before this word piece even without a space (CJK).</param>
    readonly record struct Token(Kind Kind, string Text, TextStyle Style, int Start, float PixelSize, float Width, bool BreakBefore);

    /// <summary>
    /// X counts from the start of the line; Place adds the line's left edge once the alignment is
    /// known.
    /// </summary>
    readonly record struct Fragment(string Text, TextStyle Style, int Start, float X, float Width, float PixelSize, bool IsSpace);

    readonly record struct PendingLine(List<Fragment> Fragments, float Width, float Height, int Start, int End, TextAlign Align);

    readonly TextLayoutSettings settings;
    readonly ITextMeasurer measurer;
    readonly List<PendingLine> pending = new();
    List<Fragment> line = new();
    float x;
    /// <summary>
    /// Source index where the current line begins, or -1 after a break until Add or a newline
    /// supplies it.
    /// </summary>
    int lineStart;
    TextStyle? lineStyle;
    /// <summary>
    /// Gives a line without fragments its height and alignment; Plain covers a text that has no
    /// tokens.
    /// </summary>
    TextStyle lastStyle = TextStyle.Plain;
    bool afterSoftBreak;
    /// <summary>
    /// Once set it stays set and makes TextLayout.Fits false, which drives TextFit to a smaller
    /// size.
    /// </summary>
    bool brokeWord;

    public TextLayoutBuilder(TextLayoutSettings settings, ITextMeasurer measurer)
    {
        this.settings = settings;
        this.measurer = measurer;
    }

    public TextLayout Build(IReadOnlyList<TextRun> runs)
    {
        var tokens = Tokenize(runs);
        int end = 0;
        for (int i = 0; i < tokens.Count;)
        {
            var token = tokens[i];
            lastStyle = token.Style;
            end = token.Start + token.Text.Length;
            switch (token.Kind)
            {
                case Kind.Newline:
                    // FinishLine resets lineStart to -1, so the index after the newline must be
                    // stored afterwards. "ab\ncd" gives the ranges 0 to 2 and 3 to 5.
                    FinishLine(token.Start);
                    lineStart = token.Start + 1;
                    afterSoftBreak = false;
                    i++;
                    break;
                case Kind.Space:
                    // Spaces are added without a width check and may hang past the box; if the
                    // next word wraps, SoftBreak trims them.
                    if (!(afterSoftBreak && line.Count == 0)) Add(token.Text, token.Style, token.Start, token.PixelSize, token.Width, isSpace: true);
                    i++;
                    break;
                default:
                    // A word can span several runs, such as "he" followed by a bold "llo", so its
                    // pieces are gathered and placed together.
                    int j = i + 1;
                    while (j < tokens.Count && tokens[j].Kind == Kind.Word && !tokens[j].BreakBefore) j++;
                    PlaceWord(tokens, i, j);
                    i = j;
                    break;
            }
        }
        // Runs unconditionally, so an empty text still has one line and a text ending in a newline
        // gets an empty last line for the caret.
        FinishLine(end);
        return new TextLayout(settings, measurer, Place(), brokeWord);
    }

    List<Token> Tokenize(IReadOnlyList<TextRun> runs)
    {
        var tokens = new List<Token>();
        int position = 0;
        // Lives outside the loop over runs, so a break allowed after a CJK character also holds
        // when the next character is in another run.
        bool breakNext = false;
        foreach (var run in runs)
        {
            float px = settings.PixelSize(run.Style);
            bool bold = settings.Bold || run.Style.Bold;
            // One character replaces one character, which keeps the token positions equal to
            // indices in the source text.
            var text = run.Text.Replace('\t', ' ');
            int i = 0;
            while (i < text.Length)
            {
                char c = text[i];
                int from = i;
                Kind kind;
                bool breakBefore = breakNext;
                if (c == '\n') { kind = Kind.Newline; i++; breakNext = false; }
                else if (c == ' ')
                {
                    kind = Kind.Space;
                    while (i < text.Length && text[i] == ' ') i++;
                    breakNext = false;
                }
                else if (IsCjk(c)) { kind = Kind.Word; i++; breakBefore = true; breakNext = true; }
                else
                {
                    kind = Kind.Word;
                    while (i < text.Length && text[i] != ' ' && text[i] != '\n' && !IsCjk(text[i])) i++;
                    breakNext = false;
                }
                var piece = text[from..i];
                float width = kind == Kind.Newline ? 0 : measurer.Width(piece, px, bold);
                tokens.Add(new Token(kind, piece, run.Style, position + from, px, width, breakBefore));
            }
            position += text.Length;
        }
        return tokens;
    }

    /// <summary>
    /// Tests single UTF-16 units, so characters stored as surrogate pairs are handled as parts of
    /// ordinary words.
    /// </summary>
    static bool IsCjk(char c)
        => c is >= '\u3000' and <= '\u30ff' or >= '\u3400' and <= '\u4dbf' or >= '\u4e00' and <= '\u9fff'
            or >= '\uf900' and <= '\ufaff' or >= '\uff00' and <= '\uffef';

    void PlaceWord(List<Token> tokens, int from, int to)
    {
        if (settings.Wrap)
        {
            float width = 0;
            for (int k = from; k < to; k++) width += tokens[k].Width;
            // With x at 60, a word of 50 and a box of 100, the sum of 110 forces a break before
            // the word.
            if (x + width > settings.Width + Slack)
            {
                // A line holding only spaces is emptied and reused, which avoids a blank line
                // above the word.
                if (line.Any(f => !f.IsSpace)) SoftBreak();
                else ClearLine();
            }
            if (width > settings.Width + Slack)
            {
                PlaceBroken(tokens, from, to);
                return;
            }
        }
        for (int k = from; k < to; k++)
        {
            var t = tokens[k];
            Add(t.Text, t.Style, t.Start, t.PixelSize, t.Width, isSpace: false);
        }
    }

    /// <summary>Places a word wider than the box, as much of it on each line as fits.</summary>
    void PlaceBroken(List<Token> tokens, int from, int to)
    {
        for (int k = from; k < to; k++)
        {
            var t = tokens[k];
            bool bold = settings.Bold || t.Style.Bold;
            int offset = 0;
            while (offset < t.Text.Length)
            {
                var rest = t.Text[offset..];
                int n = FittingPrefix(rest, t.PixelSize, bold, settings.Width - x);
                // Nothing fits in the space left: retry on a fresh line, or on an empty one take a
                // single character or surrogate pair anyway, as the loop would otherwise never
                // advance.
                if (n == 0)
                {
                    if (line.Count > 0)
                    {
                        brokeWord = true;
                        SoftBreak();
                        continue;
                    }
                    n = rest.Length > 1 && char.IsSurrogatePair(rest[0], rest[1]) ? 2 : 1;
                }
                var piece = rest[..n];
                Add(piece, t.Style, t.Start + offset, t.PixelSize, measurer.Width(piece, t.PixelSize, bold), isSpace: false);
                offset += n;
                if (offset < t.Text.Length)
                {
                    brokeWord = true;
                    SoftBreak();
                }
            }
        }
    }

    /// <summary>The most characters from the start of the text that fit in the width.</summary>
    int FittingPrefix(string text, float pixelSize, bool bold, float width)
    {
        // Binary search that relies on longer prefixes not being narrower. With 10 pixels per
        // character, 8 characters and a width of 35, it tries 4, 2 and 3 and returns 3.
        int lo = 0, hi = text.Length;
        while (lo < hi)
        {
            // Rounds up, because with lo and hi one apart rounding down would repeat lo forever.
            int mid = (lo + hi + 1) / 2;
            if (measurer.Width(text[..mid], pixelSize, bold) <= width + Slack) lo = mid;
            else hi = mid - 1;
        }
        // Steps back rather than split a surrogate pair, which can make the result 0.
        if (lo > 0 && lo < text.Length && char.IsLowSurrogate(text[lo])) lo--;
        return lo;
    }

    void Add(string text, TextStyle style, int start, float pixelSize, float width, bool isSpace)
    {
        if (line.Count == 0)
        {
            if (lineStart < 0) lineStart = start;
            lineStyle ??= style;
        }
        line.Add(new Fragment(text, style, start, x, width, pixelSize, isSpace));
        x += width;
    }

    /// <summary>
    /// Leaves lineStart alone, so the line's source range still covers the dropped spaces.
    /// </summary>
    void ClearLine()
    {
        line.Clear();
        x = 0;
    }

    void SoftBreak()
    {
        while (line.Count > 0 && line[^1].IsSpace)
        {
            // Winds x back to where the space began, so trailing spaces do not shift a centred or
            // right-aligned line.
            x = line[^1].X;
            line.RemoveAt(line.Count - 1);
        }
        FinishLine(line.Count > 0 ? line[^1].Start + line[^1].Text.Length : Math.Max(lineStart, 0));
        afterSoftBreak = true;
    }

    void FinishLine(int end)
    {
        float height = line.Count > 0
            ? line.Max(f => measurer.LineHeight(f.PixelSize))
            : measurer.LineHeight(settings.PixelSize(lastStyle));
        int start = lineStart >= 0 ? lineStart : end;
        int lineEnd = line.Count > 0 ? line[^1].Start + line[^1].Text.Length : start;
        var align = (lineStyle ?? lastStyle).Align ?? settings.Align;
        pending.Add(new PendingLine(line, x, height, start, lineEnd, align));
        // The pending line keeps the old list, so a new one is needed here; clearing it would
        // erase the finished line.
        line = new List<Fragment>();
        x = 0;
        lineStart = -1;
        lineStyle = null;
    }

    /// <summary>Aligns the finished lines and merges neighbouring fragments of one style.</summary>
    List<TextLine> Place()
    {
        float total = pending.Sum(l => l.Height);
        // Negative when the text is taller than the box, so the overflow is split evenly above and
        // below.
        float top = settings.VerticalCenter ? (settings.Height - total) / 2f : 0f;
        var lines = new List<TextLine>(pending.Count);
        foreach (var p in pending)
        {
            float left = p.Align switch
            {
                TextAlign.Center => (settings.Width - p.Width) / 2f,
                TextAlign.Right => settings.Width - p.Width,
                _ => 0f,
            };
            var runs = new List<PlacedRun>();
            foreach (var f in p.Fragments)
            {
                // Joined pieces become one run to draw and one link area; their widths are added,
                // not measured again.
                if (runs.Count > 0 && runs[^1] is var last && last.Style == f.Style && last.End == f.Start)
                {
                    runs[^1] = last with { Text = last.Text + f.Text, Width = last.Width + f.Width };
                    continue;
                }
                float runTop = top + p.Height - measurer.LineHeight(f.PixelSize);
                runs.Add(new PlacedRun(f.Text, left + f.X, runTop, f.Width, f.PixelSize, f.Style, f.Start));
            }
            lines.Add(new TextLine(top, p.Height, left, p.Width, p.Start, p.End, runs));
            top += p.Height;
        }
        return lines;
    }
}
