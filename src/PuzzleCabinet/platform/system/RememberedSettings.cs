using System.Text.Json;
using System.Text.Json.Serialization;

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
public sealed partial class RememberedSettings
{
    sealed record Stored(WindowPlace? Window, bool Sound = true);

    /// <summary>The file's form, worked out when the game is built (no reflection, so trimming keeps it whole).</summary>
    [JsonSourceGenerationOptions(WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonSerializable(typeof(Stored))]
    sealed partial class StoredJson : JsonSerializerContext;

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
            if (File.Exists(path)) stored = JsonSerializer.Deserialize(File.ReadAllText(path), StoredJson.Default.Stored) ?? stored;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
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
        stored = stored with { Window = place };
        Save();
    }

    void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + ".new";
            File.WriteAllText(temporary, JsonSerializer.Serialize(stored, StoredJson.Default.Stored));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the window and sound could not be remembered in {path}: {e.Message}");
        }
    }
}
