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

    /// <summary>Adds to the failed tries counted at the game's current level.</summary>
    public static void AddAttempts(string game, int added)
    {
        var key = ProgressKeys.Attempts(game);
        Prefs.SetInt(key, Prefs.GetInt(key) + added);
    }
}
