using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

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

    /// <summary>A fresh harness on the main menu, which loads the texts and counts the start.</summary>
    public static GameHarness AtMainMenu(SystemLanguage language = SystemLanguage.English)
    {
        var harness = Create(language);
        harness.LoadScene("menu1");
        return harness;
    }

    /// <summary>
    /// A fresh harness with a game's scene loaded at a level. The keys given are set first (a null
    /// one is left absent), the interstitial draw is the test's when one is given, and
    /// <paramref name="beforeLoad"/> may register fixtures just before the scene loads.
    /// </summary>
    public static GameHarness AtLevel(string game, int? level, Random? interstitials = null, int? maxLevel = null, int? attempts = null,
        SystemLanguage language = SystemLanguage.English, Action<GameHarness>? beforeLoad = null)
    {
        var harness = Create(language);
        if (level is int current) harness.Prefs.SetInt(ProgressKeys.Level(game), current);
        if (maxLevel is int max) harness.Prefs.SetInt(ProgressKeys.MaxLevel(game), max);
        if (attempts is int tries) harness.Prefs.SetInt(ProgressKeys.Attempts(game), tries);
        if (interstitials != null) InterstitialChance.Random = interstitials;
        beforeLoad?.Invoke(harness);
        harness.LoadScene(game);
        return harness;
    }

    /// <summary>A fresh harness with a stock of hints, started on the main menu and then opened on a game at a level.</summary>
    public static GameHarness FromMenu(string game, int level, int hints)
    {
        var harness = Create();
        harness.Prefs.SetInt(ProgressKeys.Hints, hints);
        harness.OpenFromMenu(game, level);
        return harness;
    }

    /// <summary>Loads the main menu (it loads the texts and counts the start), then a game at a level.</summary>
    public static void OpenFromMenu(this GameHarness harness, string game, int level)
    {
        harness.LoadScene("menu1");
        harness.Prefs.SetInt(ProgressKeys.Level(game), level);
        harness.LoadScene(game);
    }
}
