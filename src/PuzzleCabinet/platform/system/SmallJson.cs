using System.Globalization;
using System.Text;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Reads a small JSON text into plain values: objects become dictionaries, arrays lists,
/// numbers doubles, and true, false, null and strings themselves. For the window's own file,
/// read before the window opens, where loading a full JSON library would cost more than the
/// file is worth. A text that is not JSON throws a <see cref="FormatException"/>.
/// </summary>
public ref struct SmallJson
{
    readonly ReadOnlySpan<char> text;
    int at;

    SmallJson(ReadOnlySpan<char> text) => this.text = text;

    public static object? Parse(string text)
    {
        var reader = new SmallJson(text);
        var value = reader.Value();
        reader.SkipSpace();
        if (reader.at < text.Length) throw reader.Error("text after the value");
        return value;
    }

    object? Value()
    {
        SkipSpace();
        if (at >= text.Length) throw Error("a value expected");
        char c = text[at];
        if (c == '{') return Object();
        if (c == '[') return Array();
        if (c == '"') return String();
        if (Word("true")) return true;
        if (Word("false")) return false;
        if (Word("null")) return null;
        return Number();
    }

    Dictionary<string, object?> Object()
    {
        var members = new Dictionary<string, object?>();
        at++;
        if (Next() == '}') { at++; return members; }
        while (true)
        {
            if (Next() != '"') throw Error("a name expected");
            var name = String();
            if (Next() != ':') throw Error("':' expected");
            at++;
            members[name] = Value();
            char c = Next();
            at++;
            if (c == '}') return members;
            if (c != ',') throw Error("',' or '}' expected");
        }
    }

    List<object?> Array()
    {
        var items = new List<object?>();
        at++;
        if (Next() == ']') { at++; return items; }
        while (true)
        {
            items.Add(Value());
            char c = Next();
            at++;
            if (c == ']') return items;
            if (c != ',') throw Error("',' or ']' expected");
        }
    }

    string String()
    {
        var result = new StringBuilder();
        for (at++; at < text.Length; at++)
        {
            char c = text[at];
            if (c == '"') { at++; return result.ToString(); }
            if (c != '\\') { result.Append(c); continue; }
            if (++at >= text.Length) break;
            result.Append(text[at] switch
            {
                'n' => '\n', 't' => '\t', 'r' => '\r', 'b' => '\b', 'f' => '\f',
                'u' when at + 4 < text.Length && ushort.TryParse(text.Slice(at + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code) => Skip4((char)code),
                '"' or '\\' or '/' => text[at],
                _ => throw Error("an unknown escape"),
            });
        }
        throw Error("a string left open");
    }

    char Skip4(char c)
    {
        at += 4;
        return c;
    }

    double Number()
    {
        int start = at;
        while (at < text.Length && (char.IsAsciiDigit(text[at]) || text[at] is '-' or '+' or '.' or 'e' or 'E')) at++;
        if (at == start || !double.TryParse(text[start..at], NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            throw Error("a value expected");
        return number;
    }

    bool Word(string word)
    {
        if (!text[at..].StartsWith(word, StringComparison.Ordinal)) return false;
        at += word.Length;
        return true;
    }

    char Next()
    {
        SkipSpace();
        return at < text.Length ? text[at] : throw Error("the text ends too soon");
    }

    void SkipSpace()
    {
        while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r') at++;
    }

    readonly FormatException Error(string what) => new($"not JSON: {what} at character {at + 1}");
}
