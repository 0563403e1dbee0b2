/*
 * Forwards static calls to the current engine's preference store; changes stay in memory until
 * that store is saved.
 */
namespace PuzzleCabinet.Platform;

/// <summary>The preference store's six operations, for game code.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up on every call, so no store outlives its engine here.
    /// </summary>
    static PreferenceStore Store => Engine.Current.Prefs;
    public static int GetInt(string key) => Store.GetInt(key);
    /// <summary>
    /// Drops any string under the same key.
    /// </summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key) => Store.GetString(key);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}
