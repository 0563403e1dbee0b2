/*
 * Builds preference-store keys by plain concatenation, so callers must pass the same game string
 * to reach the same value, and changing a key's text cuts off progress saved under it.
 */
namespace PuzzleCabinet.Core;

/// <summary>The names of every value the game keeps in the preference store.</summary>
public static class ProgressKeys
{
    public const string TotalScore = "total score";
    public const string Hints = "hints";
    public const string MenuCount = "menu count";
    public const string AvailableVideo = "available video";
    public const string MailsSent = "mails sent";
    /// <summary>
    /// Flags are stored as this text and compared with it exactly.
    /// </summary>
    public const string True = "true";

    public static string Level(string game) => game + " level";
    public static string MaxLevel(string game) => game + " max level";
    public static string Attempts(string game) => game + " attempts";
    public static string Score(string game) => game + " score";
    public static string BestScore(string game) => game + " best score";
    public static string Completed(string game) => game + " completed";
    /// <summary>
    /// One flag per level: game "x" at level 3 gives "x hint3 obtained".
    /// </summary>
    public static string HintObtained(string game, int level) => game + " hint" + level + " obtained";
}
