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

    /// <summary>The settings in <paramref name="json"/>; a property missing or null keeps its
    /// default, one of another name is passed over.</summary>
    static Stored Read(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType == JsonTokenType.Null) return new Stored(null);
        Expect(ref reader, JsonTokenType.StartObject);
        WindowPlace? window = null;
        bool sound = true;
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("Window"u8)) window = ReadWindow(ref reader);
            else if (reader.ValueTextEquals("Sound"u8)) sound = Next(ref reader) == JsonTokenType.Null || reader.GetBoolean();
            else Skip(ref reader);
        }
        return new Stored(window, sound);
    }

    static WindowPlace? ReadWindow(ref Utf8JsonReader reader)
    {
        if (Next(ref reader) == JsonTokenType.Null) return null;
        Expect(ref reader, JsonTokenType.StartObject);
        int x = 0, y = 0, width = 0, height = 0;
        bool fullScreen = false;
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("X"u8)) x = Number(ref reader);
            else if (reader.ValueTextEquals("Y"u8)) y = Number(ref reader);
            else if (reader.ValueTextEquals("Width"u8)) width = Number(ref reader);
            else if (reader.ValueTextEquals("Height"u8)) height = Number(ref reader);
            else if (reader.ValueTextEquals("FullScreen"u8)) fullScreen = Next(ref reader) != JsonTokenType.Null && reader.GetBoolean();
            else Skip(ref reader);
        }
        return new WindowPlace(x, y, width, height, fullScreen);
    }

    static JsonTokenType Next(ref Utf8JsonReader reader)
        => reader.Read() ? reader.TokenType : throw new JsonException("the file ends too soon");

    static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (reader.TokenType != type) throw new JsonException($"{type} expected, {reader.TokenType} found");
    }

    static int Number(ref Utf8JsonReader reader) => Next(ref reader) == JsonTokenType.Null ? 0 : reader.GetInt32();

    static void Skip(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        reader.Skip();
    }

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
