using System.Globalization;
using System.Text;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Reads a small JSON text into plain values: objects become dictionaries, arrays lists,
/// numbers doubles, and true, false, null and strings themselves. For the game's own small
/// files, read while the game starts, where loading a full JSON library would cost more than
/// the files are worth. A text that is not JSON, or nests values deeper than
/// <see cref="MaxDepth"/>, throws a <see cref="FormatException"/>.
/// </summary>
public ref struct SmallJson
{
    public const int MaxDepth = 64;

    readonly ReadOnlySpan<char> text;
    readonly bool lenient;
    int at, depth;

    SmallJson(ReadOnlySpan<char> text, bool lenient)
    {
        this.text = text;
        this.lenient = lenient;
    }

    /// <param name="lenient">Also takes comments (<c>//</c> to the end of the line, <c>/* */</c>)
    /// and a comma after the last member or item, as in files people write by hand.</param>
    public static object? Parse(string text, bool lenient = false)
    {
        var reader = new SmallJson(text, lenient);
        var value = reader.Value();
        reader.SkipSpace();
        if (reader.at < text.Length) throw reader.Error("text after the value");
        return value;
    }

    /// <summary>Whether a value read is a number without a fraction that fits an <see cref="int"/>.</summary>
    public static bool IsWholeNumber(object? value, out int number)
    {
        bool whole = value is double d && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue;
        number = whole ? (int)(double)value! : 0;
        return whole;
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
        Enter();
        if (Next() == '}') return Leave(members);
        while (true)
        {
            if (lenient && Next() == '}') return Leave(members);
            if (Next() != '"') throw Error("a name expected");
            var name = String();
            if (Next() != ':') throw Error("':' expected");
            at++;
            members[name] = Value();
            char c = Next();
            if (c == '}') return Leave(members);
            at++;
            if (c != ',') throw Error("',' or '}' expected");
        }
    }

    List<object?> Array()
    {
        var items = new List<object?>();
        Enter();
        if (Next() == ']') return Leave(items);
        while (true)
        {
            if (lenient && Next() == ']') return Leave(items);
            items.Add(Value());
            char c = Next();
            if (c == ']') return Leave(items);
            at++;
            if (c != ',') throw Error("',' or ']' expected");
        }
    }

    /// <summary>Steps into an object or array, past its opening bracket.</summary>
    void Enter()
    {
        if (++depth > MaxDepth) throw Error($"values nested more than {MaxDepth} deep");
        at++;
    }

    /// <summary>Steps out of an object or array, past its closing bracket.</summary>
    T Leave<T>(T value)
    {
        depth--;
        at++;
        return value;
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
        while (at < text.Length)
        {
            if (text[at] is ' ' or '\t' or '\n' or '\r') at++;
            else if (lenient && text[at..].StartsWith("//", StringComparison.Ordinal)) SkipPast("\n", endMayClose: true);
            else if (lenient && text[at..].StartsWith("/*", StringComparison.Ordinal)) SkipPast("*/", endMayClose: false);
            else return;
        }
    }

    /// <summary>Skips a comment: past the next <paramref name="end"/>, or to the end of the text if <paramref name="endMayClose"/>.</summary>
    void SkipPast(string end, bool endMayClose)
    {
        int found = text[(at + 2)..].IndexOf(end, StringComparison.Ordinal);
        if (found < 0 && !endMayClose) throw Error("a comment left open");
        at = found < 0 ? text.Length : at + 2 + found + end.Length;
    }

    readonly FormatException Error(string what) => new($"not JSON: {what} at character {at + 1}");
}
