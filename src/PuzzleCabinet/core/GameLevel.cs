using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>The level a game scene starts on.</summary>
public static class GameLevel
{
    /// <summary>Writes level 1 for a game whose level still reads 0 (never played), and returns the level.</summary>
    public static int Begin(string game)
    {
        var key = ProgressKeys.Level(game);
        if (Prefs.GetInt(key) == 0) Prefs.SetInt(key, 1);
        return Prefs.GetInt(key);
    }
}
