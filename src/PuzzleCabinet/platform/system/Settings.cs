namespace PuzzleCabinet.Platform;

/// <summary>
/// The game's settings for game code: the build's assets/settings.json, overridden key by key
/// by the player's settings file in the config folder. <see cref="Current"/> is read on first
/// use; start-up may set another, and a test may set its own for its thread alone.
/// </summary>
public static class Settings
{
    static GameSettings? current;
    [ThreadStatic] static GameSettings? threadOverride;

    public static string DefaultsFile => Path.Combine(AppContext.BaseDirectory, "assets", "settings.json");

    public static GameSettings Current
    {
        get => threadOverride ?? (current ??= GameSettings.Load(DefaultsFile, AppPaths.SettingsFile));
        set => current = value;
    }

    /// <summary>Sets the settings for the calling thread only (tests); null returns it to <see cref="Current"/>'s shared value.</summary>
    public static void SetForThread(GameSettings? settings) => threadOverride = settings;

    public static string GetString(string key, string fallback) => Current.GetString(key, fallback);
    public static int GetInt(string key, int fallback) => Current.GetInt(key, fallback);
    public static double GetDouble(string key, double fallback) => Current.GetDouble(key, fallback);
    public static bool GetBool(string key, bool fallback) => Current.GetBool(key, fallback);
}
