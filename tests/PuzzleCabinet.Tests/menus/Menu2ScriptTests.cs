/*
 * Tests the game list: the level keys it writes on loading, the solved count, bars and scores it
 * works out from the preferences, and the way in and out of a game. Most tests seed the
 * preferences first and then load the scene, since the list reads them while it loads. The results
 * are read from the list component, the text elements and the stored keys.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Menus;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Menus;

public class Menu2ScriptTests
{
    /// <summary>
    /// The bar is found by position, as the second child of the game's button, so a change in the
    /// order of the button's children breaks this lookup.
    /// </summary>
    static float Bar(GameHarness game, string gameName) => game.Find(gameName + " button").GetChild(1).GetComponent<Slider>()!.Value;

    [Fact]
    public void A_fresh_install_shows_nothing_solved_and_writes_every_level_key()
    {
        using var game = CabinetGame.Create();
        game.LoadScene("menu");
        var list = game.Component<Menu2Script>("game list");
        Assert.Equal(0, list.successfulLevels);
        Assert.Equal(315, list.levelsInGame);
        Assert.Equal("Levels solved : 0 / 315", game.TextOf("successful levels"));
        Assert.Equal("Total score : 0 points", game.TextOf("total score"));
        // Loading the list is enough to store level 1 and the last level for each game in the
        // catalogue, without any of them being opened.
        foreach (var entry in GameCatalogue.Games)
        {
            Assert.Equal(1, game.PrefInt(ProgressKeys.Level(entry.Name)));
            Assert.Equal(entry.LastLevel, game.PrefInt(ProgressKeys.MaxLevel(entry.Name)));
            Assert.Equal(0, Bar(game, entry.Name));
            Assert.NotSame(Assets.Sprite("green button"), game.Component<Image>(entry.Name + " button").Sprite);
        }
    }

    /// <summary>
    /// The game used here has ten levels. An unfinished game at level 5 has 4 solved and a bar of 4
    /// / 10. A completed game counts all ten, while its bar follows the replay: level 3 gives 2 /
    /// 10, and level 1 or a level past the end gives a full bar. Without the completed mark, a
    /// level out of range such as 9999 or -5 counts as nothing solved.
    /// </summary>
    [Theory]
    [InlineData(5, "", 4, 0.4f, false)]
    [InlineData(3, "true", 10, 0.2f, true)]
    [InlineData(1, "true", 10, 1f, true)]
    [InlineData(9999, "", 0, 0f, false)]
    [InlineData(-5, "", 0, 0f, false)]
    [InlineData(11, "true", 10, 1f, true)]
    public void Progress_counts_and_bars(int level, string completed, int solved, float bar, bool green)
    {
        using var game = CabinetGame.Create();
        const string g = "cat in maze";
        game.Prefs.SetInt(ProgressKeys.Level(g), level);
        game.Prefs.SetString(ProgressKeys.Completed(g), completed);
        game.Prefs.SetInt(ProgressKeys.BestScore(g), 420);
        game.Prefs.SetInt(ProgressKeys.BestScore("flip it"), 80);
        game.Prefs.SetInt(ProgressKeys.TotalScore, 0);
        game.LoadScene("menu");
        var list = game.Component<Menu2Script>("game list");
        Assert.Equal(solved, list.successfulLevels);
        // The total is the sum of the best scores, 420 + 80, and the stored total of 0 set above
        // does not win over it.
        Assert.Equal(500, list.totalScore);
        Assert.Equal(bar, Bar(game, g), 3);
        Assert.Equal(green, ReferenceEquals(Assets.Sprite("green button"), game.Component<Image>(g + " button").Sprite));
        Assert.Contains(" Cat in Maze : 420\n", game.TextOf("rules text"));
        Assert.StartsWith("<size=120%><b><align=center><color=blue>Best scores</color></size></b></align>\n\n Slippery Terrain : 0\n", game.TextOf("rules text"));
    }

    /// <summary>
    /// The stored 12 gives way to the catalogue's last level, but the player's place must survive
    /// the update.
    /// </summary>
    [Fact]
    public void A_stored_last_level_of_another_version_is_brought_up_to_date_and_the_level_kept()
    {
        using var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.Level("flip it"), 2);
        game.Prefs.SetInt(ProgressKeys.MaxLevel("flip it"), 12);
        game.LoadScene("menu");
        Assert.Equal(GameCatalogue.Find("flip it")!.LastLevel, game.PrefInt(ProgressKeys.MaxLevel("flip it")));
        Assert.Equal(2, game.PrefInt(ProgressKeys.Level("flip it")));
    }

    [Theory]
    [InlineData(SystemLanguage.German, "Verrückte Damen", "Alle Punkte")]
    [InlineData(SystemLanguage.French, "Reines folles", "Scores")]
    public void Captions_are_the_display_names_of_the_language(SystemLanguage language, string queens, string allScores)
    {
        using var game = CabinetGame.Create(language);
        game.LoadScene("menu");
        Assert.Equal(queens, game.TextOf("mad queens button"));
        Assert.Equal(allScores, game.TextOf("all scores button"));
    }

    [Fact]
    public void A_game_button_opens_its_scene_and_the_back_key_the_main_menu()
    {
        using var game = CabinetGame.Create();
        game.LoadScene("menu");
        game.Component<Menu2Script>("game list").startGame("mad queens");
        // The change of scene shows after a frame has run, so each step here runs one before
        // reading the active name.
        game.RunFrames(1);
        Assert.Equal("mad queens", game.Engine.Scenes.ActiveName);
        game.PressBack();
        game.RunFrames(1);
        Assert.Equal("menu", game.Engine.Scenes.ActiveName);
        game.PressBack();
        game.RunFrames(1);
        Assert.Equal("menu1", game.Engine.Scenes.ActiveName);
    }
}
