using System.Text;

namespace PuzzleCabinet.Platform;

/// <summary>
/// The edits an input field makes to its text around a caret (an index between characters).
/// A surrogate pair is stepped over and deleted as one character, and a limit above zero caps
/// the length of the text.
/// </summary>
public static class TextEditing
{
    /// <summary>Inserts at the caret as much of <paramref name="insert"/> as the limit allows.</summary>
    public static (string Text, int Caret) Insert(string text, int caret, string insert, int limit)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        if (limit > 0)
        {
            int room = Math.Max(0, limit - text.Length);
            if (insert.Length > room)
            {
                if (room > 0 && char.IsHighSurrogate(insert[room - 1])) room--;
                insert = insert[..room];
            }
        }
        if (insert.Length == 0) return (text, caret);
        return (text.Insert(caret, insert), caret + insert.Length);
    }

    public static (string Text, int Caret) DeleteBefore(string text, int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        int from = Previous(text, caret);
        return (text.Remove(from, caret - from), from);
    }

    public static (string Text, int Caret) DeleteAfter(string text, int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        int to = Next(text, caret);
        return (text.Remove(caret, to - caret), caret);
    }

    public static int Previous(string text, int caret)
    {
        if (caret <= 0) return 0;
        caret = Math.Min(caret, text.Length);
        return caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? caret - 2 : caret - 1;
    }

    public static int Next(string text, int caret)
    {
        if (caret >= text.Length) return text.Length;
        caret = Math.Max(caret, 0);
        return caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? caret + 2 : caret + 1;
    }

    /// <summary>The start of the line (between line breaks) that holds the caret.</summary>
    public static int LineStart(string text, int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        return caret == 0 ? 0 : text.LastIndexOf('\n', caret - 1) + 1;
    }

    public static int LineEnd(string text, int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        int end = text.IndexOf('\n', caret);
        return end < 0 ? text.Length : end;
    }

    /// <summary>Typed or pasted text as the field may hold it: control characters dropped, line
    /// breaks kept in a multi-line field and turned into spaces in a one-line field.</summary>
    public static string Clean(string input, bool multiLine)
    {
        var sb = new StringBuilder(input.Length);
        for (int i = 0; i < input.Length; i++)
        {
            char c = input[i];
            if (c == '\r' && i + 1 < input.Length && input[i + 1] == '\n') continue;
            if (c is '\r' or '\n') sb.Append(multiLine ? '\n' : ' ');
            else if (c == '\t') sb.Append(' ');
            else if (!char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }
}
