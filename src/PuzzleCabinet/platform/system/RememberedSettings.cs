namespace PuzzleCabinet.Platform;

/// <summary>Where the window was and how large, in window pixels of the desktop.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height, bool FullScreen);

/// <summary>
/// What the game remembers of the desktop between runs, in a small JSON file of the settings
/// folder: the window's place and size (as a window, also when it was left in full screen),
/// whether it was in full screen, and whether sound is on. A missing or unreadable file gives
/// the defaults (the window as asked for, sound on) and is logged; a window that would not
/// fit is left to the backend to fit.
/// </summary>
public sealed class RememberedSettings
{
    sealed record Stored(WindowPlace? Window, bool Sound = true);

    readonly string path;
    Stored stored;

    RememberedSettings(string path, Stored stored)
    {
        this.path = path;
        this.stored = stored;
    }

    public WindowPlace? Window => stored.Window;
    public bool SoundOn => stored.Sound;

    public static RememberedSettings Load(string path)
    {
        var stored = new Stored(null);
        try
        {
            if (File.Exists(path)) stored = Read(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warn($"the remembered window and sound in {path} could not be read ({e.Message}); the defaults are used");
        }
        if (stored.Window is { } w && (w.Width < 100 || w.Height < 100)) stored = stored with { Window = null };
        return new RememberedSettings(path, stored);
    }

    /// <summary>Starts the engine's sound switch as remembered, and writes each change at once.</summary>
    public void Follow(SoundSwitch sounds)
    {
        sounds.Set(stored.Sound);
        sounds.Changed += on =>
        {
            stored = stored with { Sound = on };
            Save();
        };
    }

    public void RememberWindow(WindowPlace place)
    {
        if (stored.Window == place && File.Exists(path)) return;
        stored = stored with { Window = place };
        Save();
    }

    void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + ".new";
            File.WriteAllText(temporary, Written(stored));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the window and sound could not be remembered in {path}: {e.Message}");
        }
    }

    // The file is read and written by hand: a JSON library's first use costs more of the
    // start-up than the window takes to open, for five numbers and two switches.

    /// <summary>The settings in <paramref name="json"/>; a property missing or null keeps its
    /// default, one of another name is passed over.</summary>
    static Stored Read(string json)
    {
        var root = SmallJson.Parse(json);
        if (root == null) return new Stored(null);
        if (root is not Dictionary<string, object?> members) throw new FormatException("not an object of settings");
        WindowPlace? window = null;
        if (members.GetValueOrDefault("Window") is { } value)
        {
            if (value is not Dictionary<string, object?> w) throw new FormatException("the window is not an object");
            window = new WindowPlace(Whole(w, "X"), Whole(w, "Y"), Whole(w, "Width"), Whole(w, "Height"), Switch(w, "FullScreen", false));
        }
        return new Stored(window, Switch(members, "Sound", true));
    }

    static int Whole(Dictionary<string, object?> members, string name) => members.GetValueOrDefault(name) switch
    {
        null => 0,
        var value when SmallJson.IsWholeNumber(value, out int number) => number,
        var other => throw new FormatException($"{name} is not a whole number: {other}"),
    };

    static bool Switch(Dictionary<string, object?> members, string name, bool otherwise) => members.GetValueOrDefault(name) switch
    {
        null => otherwise,
        bool on => on,
        var other => throw new FormatException($"{name} is not true or false: {other}"),
    };

    static string Written(Stored stored)
    {
        var lines = new List<string> { "{" };
        if (stored.Window is { } w)
        {
            lines.Add("  \"Window\": {");
            lines.Add(FormattableString.Invariant($"    \"X\": {w.X},"));
            lines.Add(FormattableString.Invariant($"    \"Y\": {w.Y},"));
            lines.Add(FormattableString.Invariant($"    \"Width\": {w.Width},"));
            lines.Add(FormattableString.Invariant($"    \"Height\": {w.Height},"));
            lines.Add($"    \"FullScreen\": {Word(w.FullScreen)}");
            lines.Add("  },");
        }
        lines.Add($"  \"Sound\": {Word(stored.Sound)}");
        lines.Add("}");
        return string.Join("\n", lines);
    }

    static string Word(bool on) => on ? "true" : "false";
}
