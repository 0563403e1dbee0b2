namespace PuzzleCabinet.Platform;

/// <summary>
/// Where the game keeps its files, after the XDG base directories: progress in the data
/// folder, the log in the state folder, the player's settings in the config folder and
/// temporary files (shared screenshots) in the cache folder.
/// </summary>
public static class AppPaths
{
    const string AppFolder = "puzzlecabinet";
    static string? dataOverride;
    [ThreadStatic] static string? threadCache;

    public static string DataDir => dataOverride ?? Under("XDG_DATA_HOME", ".local/share");
    public static string StateDir => dataOverride ?? Under("XDG_STATE_HOME", ".local/state");
    public static string ConfigDir => Under("XDG_CONFIG_HOME", ".config");
    public static string CacheDir => threadCache ?? (dataOverride != null ? Path.Combine(dataOverride, "cache") : Under("XDG_CACHE_HOME", ".cache"));

    public static string PreferencesFile => Path.Combine(DataDir, "preferences.txt");
    public static string LogFile => Path.Combine(StateDir, "puzzlecabinet.log");
    public static string SettingsFile => Path.Combine(ConfigDir, "settings.json");
    /// <summary>The window's place and the sound switch as the player left them (with --data-dir, in that folder).</summary>
    public static string RememberedFile => Path.Combine(dataOverride ?? ConfigDir, "desktop.json");

    /// <summary>Keeps progress, log, cache and the remembered window in one folder (the --data-dir option).</summary>
    public static void OverrideDataDir(string folder) => dataOverride = Path.GetFullPath(folder);

    /// <summary>Keeps the calling thread's temporary files in a folder of its own (tests; null: as before).</summary>
    public static void SetCacheDirForThread(string? folder) => threadCache = folder;

    static string Under(string variable, string fallback)
    {
        var root = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallback);
        return Path.Combine(root, AppFolder);
    }
}
