using System.Globalization;

namespace PuzzleCabinet.Platform;

/// <summary>The system's language and kind, read once; the command line may set the language.</summary>
public static class SystemInfo
{
    static SystemLanguage? overridden;
    [ThreadStatic] static SystemLanguage? threadOverride;

    public static SystemLanguage Language => threadOverride ?? overridden ?? Detected.Value;

    /// <summary>"desktop": the kind of machine the game runs on.</summary>
    public static string PlatformKind => OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";

    static readonly Lazy<SystemLanguage> Detected = new(Detect);

    /// <summary>The text in the player's language: English for a language the game does not know.</summary>
    public static string Pick(string english, string french, string german) => Language switch
    {
        SystemLanguage.French => french,
        SystemLanguage.German => german,
        _ => english,
    };

    /// <summary>Sets the language for the whole run (the --lang option).</summary>
    public static void SetLanguage(SystemLanguage language) => overridden = language;

    /// <summary>Sets the language for the calling thread only (tests).</summary>
    public static void SetLanguageForThread(SystemLanguage? language) => threadOverride = language;

    /// <summary>"fr", "de", "en", "fi_FI.UTF-8"... to a language the game knows.</summary>
    public static SystemLanguage FromCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return SystemLanguage.Other;
        var lower = code.Trim().ToLowerInvariant();
        if (lower is "c" or "posix") return SystemLanguage.English;
        var two = lower.Length >= 2 ? lower[..2] : lower;
        return two switch
        {
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "en" => SystemLanguage.English,
            _ => SystemLanguage.Other,
        };
    }

    static SystemLanguage Detect()
    {
        // The POSIX order of precedence for messages, then the runtime's culture.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value)) return FromCode(value);
        }
        return FromCode(CultureInfo.CurrentUICulture.Name);
    }
}
