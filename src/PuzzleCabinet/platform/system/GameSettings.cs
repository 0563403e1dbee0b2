namespace PuzzleCabinet.Platform;

/// <summary>
/// Settings read from the build's defaults file, overridden key by key by the player's file.
/// A value is looked up in the player's file, then in the defaults, then the caller's fallback
/// is used; a missing or unreadable file, or a value of the wrong type, is logged once and
/// skipped. Values are never logged (one of them is a password).
/// </summary>
public sealed class GameSettings
{
    public const string PasswordKey = "smtp_password";
    /// <summary>No address, host, account or id the game uses comes near this; a longer text is refused.</summary>
    public const int LongestText = 2048;
    public const string PasswordVariable = "PUZZLECABINET_SMTP_PASSWORD";

    // Player's values first, then the build's: strings, doubles, true and false, lists, dictionaries.
    readonly List<(string source, Dictionary<string, object?> values)> layers = new();
    readonly Func<string, string?> environment;
    readonly HashSet<string> reported = new();

    GameSettings(Func<string, string?> environment) => this.environment = environment;

    /// <summary>Reads the two files; <paramref name="environment"/> looks up environment variables (tests pass their own).</summary>
    public static GameSettings Load(string defaultsFile, string? playerFile, Func<string, string?>? environment = null)
    {
        var settings = new GameSettings(environment ?? Environment.GetEnvironmentVariable);
        if (playerFile != null && Exists(playerFile)) settings.AddLayer(playerFile);
        if (Exists(defaultsFile)) settings.AddLayer(defaultsFile);
        else Log.Error($"settings file {defaultsFile} is missing; built-in fallbacks are used");
        return settings;
    }

    /// <summary>A file, or anything else under that name (a folder), which then cannot be read and is reported.</summary>
    static bool Exists(string file) => File.Exists(file) || Directory.Exists(file);

    void AddLayer(string file)
    {
        try
        {
            if (Directory.Exists(file)) throw new IOException("it is a folder, not a file");
            // Comments and a comma after the last setting are allowed: people write these files.
            if (SmallJson.Parse(File.ReadAllText(file), lenient: true) is not Dictionary<string, object?> values)
                throw new FormatException("the file does not hold one JSON object");
            layers.Add((file, values));
            Log.Info($"settings read from {file}");
        }
        catch (Exception e)
        {
            // Whatever is wrong with the file, the game starts with the other settings.
            Log.Error($"settings file {file} is unreadable and is ignored: {e.Message}");
        }
    }

    public string GetString(string key, string fallback)
    {
        if (key == PasswordKey && environment(PasswordVariable) is { Length: > 0 } password) return password;
        return Get(key, fallback, $"a text of at most {LongestText} characters", (object? v, out string s) =>
        {
            s = v as string ?? "";
            return v is string && s.Length <= LongestText;
        });
    }

    public int GetInt(string key, int fallback)
        => Get(key, fallback, "a whole number", (object? v, out int n) => SmallJson.IsWholeNumber(v, out n));

    public double GetDouble(string key, double fallback)
        => Get(key, fallback, "a number", (object? v, out double d) =>
        {
            d = v is double number ? number : 0;
            return v is double && double.IsFinite(d);
        });

    public bool GetBool(string key, bool fallback)
        => Get(key, fallback, "true or false", (object? v, out bool b) =>
        {
            b = v is true;
            return v is bool;
        });

    delegate bool Reader<T>(object? raw, out T value);

    T Get<T>(string key, T fallback, string expected, Reader<T> read)
    {
        foreach (var (source, values) in layers)
        {
            if (!values.TryGetValue(key, out var raw)) continue;
            if (read(raw, out var value)) return value;
            if (reported.Add(source + "\n" + key))
                Log.Error($"setting '{key}' in {source} should be {expected}; it is ignored");
        }
        return fallback;
    }
}
