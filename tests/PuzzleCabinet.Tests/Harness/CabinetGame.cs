using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>A harness with the whole game's scenes and resources registered, in one language.</summary>
public static class CabinetGame
{
    public static GameHarness Create(SystemLanguage language = SystemLanguage.English, PreferenceStore? prefs = null)
    {
        SystemInfo.SetLanguageForThread(language);
        var game = new GameHarness(prefs);
        SceneCatalog.RegisterAll(game.Engine);
        return game;
    }
}
