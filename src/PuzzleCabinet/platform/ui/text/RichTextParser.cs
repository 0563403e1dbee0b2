using System.Globalization;
using System.Text;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Turns marked-up text into runs of one style each. Known tags: &lt;b&gt;, &lt;u&gt;, &lt;i&gt;,
/// &lt;size=120%&gt; or &lt;size=40&gt;, &lt;color=red&gt; or &lt;color=#rrggbb[aa]&gt;,
/// &lt;align=left|center|right&gt; and &lt;link="id"&gt;, each closed by its &lt;/tag&gt;.
/// Each kind of tag nests on its own, so tags closed out of order still end the right style.
/// A tag that is not one of these (or has a bad value) stays in the text as written.
/// </summary>
public static class RichTextParser
{
    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Hex("#000000"),
        ["white"] = Color.Hex("#ffffff"),
        ["red"] = Color.Hex("#ff0000"),
        ["green"] = Color.Hex("#00ff00"),
        ["blue"] = Color.Hex("#0000ff"),
        ["yellow"] = Color.Hex("#ffff00"),
        ["orange"] = Color.Hex("#ff8000"),
        ["purple"] = Color.Hex("#a020f0"),
        ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"),
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var tags = new TagState();
        var pending = new StringBuilder();
        var pendingStyle = TextStyle.Plain;

        void Append(char c)
        {
            var style = tags.Current;
            if (pending.Length > 0 && style != pendingStyle) Flush();
            pendingStyle = style;
            pending.Append(c);
        }

        void Flush()
        {
            runs.Add(new TextRun(pending.ToString(), pendingStyle));
            pending.Clear();
        }

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && tags.TryApply(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close;
                    continue;
                }
            }
            if (c != '\r') Append(c);
        }
        if (pending.Length > 0) Flush();
        return runs;
    }

    /// <summary>The styles opened so far, one stack per kind of tag.</summary>
    sealed class TagState
    {
        int bold, underline, italic;
        readonly Stack<TextSize> sizes = new();
        readonly Stack<Color> colors = new();
        readonly Stack<string> links = new();
        readonly Stack<TextAlign> aligns = new();

        public TextStyle Current => new(
            sizes.Count > 0 ? sizes.Peek() : TextSize.Base,
            bold > 0, underline > 0, italic > 0,
            colors.Count > 0 ? colors.Peek() : null,
            links.Count > 0 ? links.Peek() : null,
            aligns.Count > 0 ? aligns.Peek() : null);

        /// <summary>Applies the tag between the angle brackets; false when it is not a known tag.</summary>
        public bool TryApply(ReadOnlySpan<char> tag)
        {
            if (tag.Length > 1 && tag[0] == '/') return TryClose(tag[1..].ToString().ToLowerInvariant());
            int eq = tag.IndexOf('=');
            var name = (eq < 0 ? tag : tag[..eq]).ToString().ToLowerInvariant();
            if (eq < 0) return TryOpenFlag(name);
            var value = Unquote(tag[(eq + 1)..].ToString());
            return value.Length > 0 && TryOpenValue(name, value);
        }

        bool TryOpenFlag(string name)
        {
            switch (name)
            {
                case "b": bold++; return true;
                case "u": underline++; return true;
                case "i": italic++; return true;
                default: return false;
            }
        }

        bool TryOpenValue(string name, string value)
        {
            switch (name)
            {
                case "size" when ParseSize(value) is { } size: sizes.Push(size); return true;
                case "color" when ParseColor(value) is { } color: colors.Push(color); return true;
                case "align" when ParseAlign(value) is { } align: aligns.Push(align); return true;
                case "link": links.Push(value); return true;
                default: return false;
            }
        }

        /// <summary>Ends the innermost tag of that kind; a closing tag with nothing open is dropped.</summary>
        bool TryClose(string name)
        {
            switch (name)
            {
                case "b": bold = Math.Max(0, bold - 1); return true;
                case "u": underline = Math.Max(0, underline - 1); return true;
                case "i": italic = Math.Max(0, italic - 1); return true;
                case "size": sizes.TryPop(out _); return true;
                case "color": colors.TryPop(out _); return true;
                case "align": aligns.TryPop(out _); return true;
                case "link": links.TryPop(out _); return true;
                default: return false;
            }
        }
    }

    static string Unquote(string value)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            return value[1..^1];
        return value;
    }

    static TextSize? ParseSize(string value)
    {
        bool percent = value.EndsWith('%');
        var number = percent ? value[..^1] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v <= 0)
            return null;
        return new TextSize(v, percent);
    }

    static Color? ParseColor(string value)
    {
        if (value.StartsWith('#')) return Color.FromHex(value);
        return NamedColors.TryGetValue(value, out var named) ? named : null;
    }

    static TextAlign? ParseAlign(string value) => value.ToLowerInvariant() switch
    {
        "left" => TextAlign.Left,
        "center" => TextAlign.Center,
        "right" => TextAlign.Right,
        _ => null,
    };
}
