using System.Text;

namespace PuzzleCabinet.Platform;

/// <summary>
/// The player's progress: integer and string values under string keys. Absent keys read 0
/// and "". With a file, changes are written soon after they happen (at the end of the frame)
/// by writing a temporary file, flushing it to the disk and renaming it over the old one, so
/// that the file on disk is always either the old or the new whole set of values.
/// </summary>
public sealed class PreferenceStore
{
    const string Header = "# puzzle cabinet preferences 1";
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, string> strings = new();
    readonly string? path;
    bool dirty;
    bool lastSaveFailed;

    /// <summary>A store kept in memory only (tests).</summary>
    public PreferenceStore() { }

    /// <summary>A store kept in <paramref name="filePath"/>; a file that cannot be read is moved aside.</summary>
    public PreferenceStore(string filePath)
    {
        path = filePath;
        RemoveStaleTemporaryFiles();
        Load();
    }

    public string? FilePath => path;

    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        dirty = true;
    }

    public string GetString(string key) => strings.TryGetValue(key, out var v) ? v : "";

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteAll()
    {
        if (ints.Count == 0 && strings.Count == 0) return;
        ints.Clear();
        strings.Clear();
        dirty = true;
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(strings.Keys);

    public bool HasUnsavedChanges => dirty;

    /// <summary>Writes the values if anything changed since the last write.</summary>
    public void Save()
    {
        if (!dirty || path == null) return;
        try
        {
            WriteAtomically(path, Serialize());
            dirty = false;
            if (lastSaveFailed) Log.Info($"preferences written to {path} again");
            lastSaveFailed = false;
        }
        catch (Exception e)
        {
            // Tried again at the end of every frame: said once, not sixty times a second.
            if (!lastSaveFailed) Log.Error($"preferences could not be written to {path}: {e.Message}");
            lastSaveFailed = true;
        }
    }

    string Serialize()
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append("i\t").Append(Escape(k)).Append('\t').Append(v).Append('\n');
        foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append("s\t").Append(Escape(k)).Append('\t').Append(Escape(v)).Append('\n');
        text.Append("end\n");
        return text.ToString();
    }

    static void WriteAtomically(string target, string content)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(target))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, TemporaryPrefix(target) + Environment.ProcessId + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(content));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static string TemporaryPrefix(string target) => "." + Path.GetFileName(target) + ".";

    /// <summary>Deletes the temporary files that writers stopped half-way (a crash, a kill) left
    /// next to the store; the store itself is whole, since it is only ever replaced by a rename.
    /// (A second copy of the game saving at this very moment fails that one save and makes it
    /// again at the end of its next frame.)</summary>
    void RemoveStaleTemporaryFiles()
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path!))!;
            if (!Directory.Exists(dir)) return;
            foreach (var stale in Directory.EnumerateFiles(dir, TemporaryPrefix(path!) + "*.tmp"))
                TryDelete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"temporary preference files next to {path} could not be listed: {e.Message}");
        }
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        try
        {
            Parse(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (Exception e)
        {
            ints.Clear();
            strings.Clear();
            var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try
            {
                File.Move(path, aside, overwrite: true);
                Log.Error($"preferences file {path} is unreadable ({e.Message}); moved to {aside}, starting fresh");
            }
            catch (Exception moveError)
            {
                Log.Error($"preferences file {path} is unreadable ({e.Message}) and could not be moved aside ({moveError.Message}); starting fresh");
            }
        }
    }

    void Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines.Length == 0 || lines[0] != Header) throw new FormatException("unknown header");
        bool ended = false;
        for (int n = 1; n < lines.Length; n++)
        {
            var line = lines[n];
            if (line.Length == 0) continue;
            if (ended) throw new FormatException($"text after the end mark on line {n + 1}");
            if (line == "end") { ended = true; continue; }
            var parts = line.Split('\t');
            if (parts.Length != 3) throw new FormatException($"line {n + 1} is malformed");
            var key = Unescape(parts[1]);
            switch (parts[0])
            {
                case "i": ints[key] = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture); break;
                case "s": strings[key] = Unescape(parts[2]); break;
                default: throw new FormatException($"line {n + 1} has an unknown type");
            }
        }
        if (!ended) throw new FormatException("the file is cut short");
    }

    static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r");

    static string Unescape(string s)
    {
        if (!s.Contains('\\')) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\' || i + 1 == s.Length) { sb.Append(s[i]); continue; }
            char c = s[++i];
            sb.Append(c switch { 't' => '\t', 'n' => '\n', 'r' => '\r', _ => c });
        }
        return sb.ToString();
    }
}
