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
    /// <summary>Real progress takes a few kilobytes; a file beyond this is not ours to rewrite at every save.</summary>
    public const int LargestFile = 1 << 20;
    /// <summary>What is read of a file over the limit: well under it, so what is kept is never refused again.</summary>
    public const int KeptOfOversizedFile = LargestFile / 2;
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, string> strings = new();
    readonly string? path;
    bool dirty;
    bool lastSaveFailed;
    bool waitingForChange;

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
        Changed();
    }

    public string GetString(string key) => strings.TryGetValue(key, out var v) ? v : "";

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        Changed();
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteAll()
    {
        if (ints.Count == 0 && strings.Count == 0) return;
        ints.Clear();
        strings.Clear();
        Changed();
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(strings.Keys);

    public bool HasUnsavedChanges => dirty;

    /// <summary>Told when a write fails after the last one succeeded (a full disk, a read-only
    /// folder): the values stay in memory and the file on disk keeps the last ones written.</summary>
    public event Action<Exception>? WriteFailed;

    void Changed()
    {
        dirty = true;
        waitingForChange = false;
    }

    /// <summary>Writes the values if anything changed since the last write. After a failed
    /// write the store waits for the next change before it tries again, unless
    /// <paramref name="retryFailed"/> (the last save of a run) asks it to try at once.</summary>
    public void Save(bool retryFailed = false)
    {
        if (!dirty || path == null || (waitingForChange && !retryFailed)) return;
        try
        {
            WriteAtomically(path, Serialize());
            dirty = false;
            if (lastSaveFailed) Log.Info($"preferences written to {path} again");
            lastSaveFailed = false;
        }
        catch (Exception e)
        {
            waitingForChange = true;
            if (lastSaveFailed) return;
            lastSaveFailed = true;
            Log.Error($"preferences could not be written to {path}: {e.Message}; the last file written is kept, and the write is tried again at the next change");
            try { WriteFailed?.Invoke(e); }
            catch (Exception listenerError) { Log.Error($"telling of the failed write failed: {listenerError}"); }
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

    /// <summary>Reads the file. A damaged one (cut short, a line that is not whole or not well
    /// typed, a foreign header) or one far larger than real progress ever gets is moved aside,
    /// and every whole, well-typed line of it is kept and written afresh at the next save.</summary>
    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        string text;
        long length;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            length = stream.Length;
            text = ReadStart(stream, length > LargestFile ? KeptOfOversizedFile : (int)length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside($"is unreadable ({e.Message})", "starting fresh");
            return;
        }
        var damage = new List<string>();
        if (length > LargestFile)
            damage.Add($"it holds {length} bytes, over the limit of {LargestFile} that real progress never comes near; only its first {KeptOfOversizedFile} bytes are read");
        Recover(text, damage);
        if (damage.Count == 0) return;
        int kept = ints.Count + strings.Count;
        const int Shown = 12;
        var listed = string.Join("; ", damage.Take(Shown)) + (damage.Count > Shown ? $"; and {damage.Count - Shown} more" : "");
        MoveAside($"is damaged ({listed})", kept == 0 ? "nothing in it could be kept, starting fresh" : $"{kept} values kept from its whole lines");
        dirty = kept > 0;
    }

    static string ReadStart(FileStream stream, int count)
    {
        var bytes = new byte[count];
        int read = 0;
        while (read < count)
        {
            int n = stream.Read(bytes, read, count - read);
            if (n == 0) break;
            read += n;
        }
        var text = Encoding.UTF8.GetString(bytes, 0, read);
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }

    void MoveAside(string problem, string outcome)
    {
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
        try
        {
            File.Move(path!, aside, overwrite: true);
            Log.Error($"preferences file {path} {problem}; moved to {aside}; {outcome}");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences file {path} {problem} and could not be moved aside ({moveError.Message}); {outcome}");
        }
    }

    /// <summary>Takes every whole, well-typed line of the text (a line is whole when a line
    /// break follows it; CRLF breaks are accepted) and notes in <paramref name="damage"/> each
    /// line left out, by its number, and anything else wrong with the file.</summary>
    void Recover(string text, List<string> damage)
    {
        var lines = text.Split('\n');
        int whole = lines.Length - 1;
        if (whole == 0)
        {
            damage.Add(text.Length == 0 ? "the file is empty" : "there is no whole line");
            return;
        }
        bool ended = false;
        for (int n = 0; n < whole; n++)
        {
            var line = lines[n].EndsWith('\r') ? lines[n][..^1] : lines[n];
            if (n == 0 && line == Header) continue;
            if (n == 0 && line.StartsWith('#'))
            {
                damage.Add("line 1 is not the header of a progress file");
                continue;
            }
            if (n == 0) damage.Add("the header is missing");
            if (line.Length == 0) continue;
            if (line == "end")
            {
                ended = true;
                continue;
            }
            if (ended) damage.Add($"line {n + 1} comes after the end mark");
            if (ReadEntry(line) is string fault) damage.Add($"line {n + 1} {fault}, dropped");
        }
        if (lines[^1].Length > 0) damage.Add($"line {lines.Length} is cut short, dropped");
        else if (!ended) damage.Add("the end mark is missing");
    }

    /// <summary>Stores the value of one line; the fault that keeps it out, if any.</summary>
    string? ReadEntry(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length != 3) return parts.Length < 3 ? "lacks a field" : "has a field too many";
        var key = Unescape(parts[1]);
        switch (parts[0])
        {
            case "i":
                if (!int.TryParse(parts[2], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var number))
                    return "holds no whole number in 32 bits";
                strings.Remove(key);
                ints[key] = number;
                return null;
            case "s":
                ints.Remove(key);
                strings[key] = Unescape(parts[2]);
                return null;
            default:
                return "has an unknown type";
        }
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
