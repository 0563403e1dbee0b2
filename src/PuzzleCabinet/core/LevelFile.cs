using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>The keys and sections a game's level files must carry, and no others.</summary>
public sealed record LevelFileFormat(IReadOnlyList<string> Keys, IReadOnlyList<string> Sections);

/// <summary>One line of a level file with its number (1 is the first line of the file).</summary>
public readonly record struct LevelLine(int Number, string Text);

/// <summary>
/// A designed level stored as text: comment lines starting with '#', a header of
/// "key = value" lines, then named sections, each opened by a line "name:" and holding the
/// lines below it (a board drawn in characters, a list of moves). Blank lines are ignored, and
/// so is any line starting with '#' even inside a section, so boards draw with other characters.
/// A malformed file is refused with a <see cref="LevelFileException"/> naming the file and line.
/// </summary>
public sealed class LevelFile
{
    readonly Dictionary<string, LevelLine> header = new();
    readonly Dictionary<string, List<LevelLine>> sections = new();

    public string Name { get; }

    LevelFile(string name) => Name = name;

    /// <summary>The path, under assets, of a game's level file: levels/GAME/NN.txt.</summary>
    public static string PathOf(string game, int level) => $"levels/{game}/{level:00}.txt";

    /// <summary>How many level files a game has: 01.txt, 02.txt … without a gap.</summary>
    public static int CountLevels(string game)
    {
        int count = 0;
        while (File.Exists(TextAsset.PathOf(PathOf(game, count + 1)))) count++;
        return count;
    }

    /// <summary>Reads the level file at assets/<paramref name="relativePath"/>.</summary>
    public static LevelFile Read(string relativePath, LevelFileFormat format)
    {
        string text;
        try { text = File.ReadAllText(TextAsset.PathOf(relativePath)); }
        catch (IOException e) { throw new LevelFileException(relativePath, null, "cannot be read: " + e.Message); }
        return Parse(relativePath, text, format);
    }

    public static LevelFile Parse(string name, string text, LevelFileFormat format)
    {
        var file = new LevelFile(name);
        file.ReadLines(text, format);
        foreach (var key in format.Keys)
            if (!file.header.ContainsKey(key)) throw file.Error(null, $"the header has no key '{key}'");
        foreach (var section in format.Sections)
            if (!file.sections.ContainsKey(section)) throw file.Error(null, $"there is no section '{section}:'");
        return file;
    }

    void ReadLines(string text, LevelFileFormat format)
    {
        List<LevelLine>? current = null;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = new LevelLine(i + 1, lines[i].Trim());
            if (line.Text.Length == 0 || line.Text.StartsWith('#')) continue;
            if (IsSectionName(line.Text))
                current = OpenSection(line, format);
            else if (current != null)
                current.Add(line);
            else
                AddHeaderLine(line, format);
        }
    }

    static bool IsSectionName(string text)
        => text.Length > 1 && text[^1] == ':' && char.IsLetter(text[0])
           && text[..^1].All(c => char.IsLetterOrDigit(c) || c == ' ');

    List<LevelLine> OpenSection(LevelLine line, LevelFileFormat format)
    {
        var name = line.Text[..^1].TrimEnd();
        if (!format.Sections.Contains(name))
            throw Error(line.Number, $"unknown section '{name}:' (expected {List(format.Sections, ":")})");
        if (sections.ContainsKey(name)) throw Error(line.Number, $"section '{name}:' appears twice");
        return sections[name] = new List<LevelLine>();
    }

    void AddHeaderLine(LevelLine line, LevelFileFormat format)
    {
        int equals = line.Text.IndexOf('=');
        if (equals < 0) throw Error(line.Number, $"expected 'key = value' or a section name, found '{line.Text}'");
        var key = line.Text[..equals].Trim();
        var value = line.Text[(equals + 1)..].Trim();
        if (!format.Keys.Contains(key))
            throw Error(line.Number, $"unknown key '{key}' (expected {List(format.Keys, "")})");
        if (value.Length == 0) throw Error(line.Number, $"key '{key}' has no value");
        if (!header.TryAdd(key, line with { Text = value })) throw Error(line.Number, $"key '{key}' appears twice");
    }

    static string List(IEnumerable<string> names, string suffix) => string.Join(", ", names.Select(n => $"'{n}{suffix}'"));

    public string GetString(string key) => HeaderLine(key).Text;

    public int GetInt(string key)
    {
        var line = HeaderLine(key);
        if (!int.TryParse(line.Text, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int value))
            throw Error(line.Number, $"key '{key}' must be a whole number, found '{line.Text}'");
        return value;
    }

    /// <summary>The line number of a header key, for errors about its value.</summary>
    public int LineOf(string key) => HeaderLine(key).Number;

    LevelLine HeaderLine(string key)
        => header.TryGetValue(key, out var line) ? line : throw Error(null, $"the header has no key '{key}'");

    public IReadOnlyList<string> Section(string name) => SectionLines(name).Select(l => l.Text).ToList();

    public IReadOnlyList<LevelLine> SectionLines(string name)
        => sections.TryGetValue(name, out var lines) ? lines : throw Error(null, $"there is no section '{name}:'");

    /// <summary>A section drawn as a rectangle of characters: at least one row, all rows as long as the first.</summary>
    public IReadOnlyList<LevelLine> Grid(string name)
    {
        var rows = SectionLines(name);
        if (rows.Count == 0) throw Error(null, $"section '{name}:' is empty");
        foreach (var row in rows)
            if (row.Text.Length != rows[0].Text.Length)
                throw Error(row.Number, $"row '{row.Text}' of '{name}:' has {row.Text.Length} characters, the first row has {rows[0].Text.Length}");
        return rows;
    }

    /// <summary>The blank-separated words of a section, each with its line.</summary>
    public IReadOnlyList<LevelLine> Words(string name)
        => SectionLines(name)
            .SelectMany(l => l.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(w => l with { Text = w }))
            .ToList();

    /// <summary>An error about this file, at a line when one is to blame.</summary>
    public LevelFileException Error(int? line, string message) => new(Name, line, message);
}
