using System.Text.Json;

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
            if (File.Exists(path)) stored = Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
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
            File.WriteAllBytes(temporary, Written(stored));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the window and sound could not be remembered in {path}: {e.Message}");
        }
    }

    // The file is read and written by hand: a serializer's first use costs more of the
    // start-up than the window takes to open, for five numbers and two switches.

    /// <summary>The settings in <paramref name="json"/>; a property missing or null keeps its default.</summary>
    static Stored Read(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return new Stored(null);
        WindowPlace? window = null;
        if (root.TryGetProperty("Window", out var w) && w.ValueKind != JsonValueKind.Null)
            window = new WindowPlace(Number(w, "X"), Number(w, "Y"), Number(w, "Width"), Number(w, "Height"),
                w.TryGetProperty("FullScreen", out var full) && full.ValueKind != JsonValueKind.Null && full.GetBoolean());
        bool sound = !root.TryGetProperty("Sound", out var on) || on.ValueKind == JsonValueKind.Null || on.GetBoolean();
        return new Stored(window, sound);
    }

    static int Number(JsonElement window, string name)
        => window.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value.GetInt32() : 0;

    static byte[] Written(Stored stored)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            if (stored.Window is { } w)
            {
                json.WriteStartObject("Window");
                json.WriteNumber("X", w.X);
                json.WriteNumber("Y", w.Y);
                json.WriteNumber("Width", w.Width);
                json.WriteNumber("Height", w.Height);
                json.WriteBoolean("FullScreen", w.FullScreen);
                json.WriteEndObject();
            }
            json.WriteBoolean("Sound", stored.Sound);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
