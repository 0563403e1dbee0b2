using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>The level a game scene starts on, and the tries counted at it.</summary>
public static class GameLevel
{
    /// <summary>Writes level 1 for a game whose level still reads 0 (never played), and returns the level.</summary>
    public static int Begin(string game)
    {
        var key = ProgressKeys.Level(game);
        if (Prefs.GetInt(key) == 0) Prefs.SetInt(key, 1);
        return Prefs.GetInt(key);
    }

    /// <summary>Puts a stored level outside 1 … <paramref name="lastLevel"/> (a damaged or
    /// hand-edited file) back to 1, with a log line, and returns the level. A level still 0
    /// is a game never played, which <see cref="Begin"/> starts.</summary>
    public static int KeepInRange(string game, int lastLevel)
    {
        var key = ProgressKeys.Level(game);
        int level = Prefs.GetInt(key);
        if (level >= 0 && level <= lastLevel) return level;
        Log.Warn($"'{key}' was {level}, outside 1 … {lastLevel}; the game starts again at level 1");
        Prefs.SetInt(key, 1);
        return 1;
    }

    /// <summary>Adds to the failed tries counted at the game's current level.</summary>
    public static void AddAttempts(string game, int added)
    {
        var key = ProgressKeys.Attempts(game);
        Prefs.SetInt(key, Prefs.GetInt(key) + added);
    }
}
