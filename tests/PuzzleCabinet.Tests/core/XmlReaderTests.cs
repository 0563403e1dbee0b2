/*
 * Checks the reader that turns the XML text file into one dictionary per language and picks the
 * current one. Some tests use the shipped file through the main menu, others attach a reader to a
 * bare object with a small XML text. Languages are known by their position in the file: French
 * first, English second, German third. The chosen dictionary is static, so the system language
 * must be set before the reader is created.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Core;

public class XmlReaderTests
{
    /// <summary>
    /// Spelling must match the file exactly, including the hyphen in "this-level". A key added to
    /// the file has to be added here, and the count in the test below raised with it.
    /// </summary>
    static readonly string[] Keys =
    {
        "slippery_terrain", "red_blue_balls", "light_forest", "math_operation", "ball_jump", "mad_queens", "find_the_dot",
        "six_cards", "cat_in_maze", "smell_of_roses", "ascending_numbers", "flip_it", "cut_wood", "numbered_balls",
        "best_score", "total_score", "successful_levels", "continue", "new_game", "quit_game", "ask_new_game", "ask_quit",
        "ask_rate", "rate_game", "later", "yes", "cancel", "your_email", "object", "your_message", "fill_all_fields",
        "mail_is_sent", "score", "added_time", "hint", "you_have", "ask_use_hint", "ask_watch_video", "no_hint",
        "no_hint_available_for_this-level", "part_of_solution", "watch", "obtain_hint", "reward_box", "no_video_yet",
        "take_the_challenge", "i_reached_the_level", "i_succeeded", "levels", "with_a_score_of", "points", "level",
        "good_job", "too_bad", "smallest_number", "win_all_text", "numbered_balls_rule", "numbered_balls_lose_text",
        "progress_not_saved", "save_disk_full", "save_not_allowed", "save_failed",
    };

    /// <summary>
    /// Callers load a scene first, even an empty one. The languages can be read as soon as this
    /// returns, since adding the component is enough to have the text parsed.
    /// </summary>
    static XmlReader Read(string xml)
    {
        var obj = new SceneObject("xml reader");
        return obj.AddComponent(new XmlReader { dictionnary = new TextAsset("test", xml) });
    }

    [Fact]
    public void The_shipped_file_has_every_key_in_the_three_languages()
    {
        using var game = CabinetGame.AtMainMenu();
        var reader = game.Component<XmlReader>("xml reader");
        Assert.Equal(62, Keys.Length);
        Assert.Equal(3, reader.languages.Count);
        foreach (var language in reader.languages)
        {
            // Both sides are sorted, so order in the file is free, while a missing or extra key in
            // any language fails.
            Assert.Equal(Keys.OrderBy(k => k), language.Keys.OrderBy(k => k));
            Assert.All(language.Values, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        }
        Assert.Equal("Nouvelle partie", reader.languages[0]["new_game"]);
        Assert.Equal("Neues Spiel", reader.languages[2]["new_game"]);
    }

    [Theory]
    [InlineData(SystemLanguage.French, 0, "oui")]
    [InlineData(SystemLanguage.English, 1, "yes")]
    [InlineData(SystemLanguage.German, 2, "ja")]
    [InlineData(SystemLanguage.Other, 1, "yes")]
    public void Picks_the_system_language_and_finnish_falls_back_to_english(SystemLanguage language, int index, string yes)
    {
        using var game = new GameHarness();
        SystemInfo.SetLanguageForThread(language);
        game.LoadScene(() => { });
        var reader = Read("<r><language><yes>oui</yes></language><language><yes>yes</yes></language><language><yes>ja</yes></language></r>");
        Assert.Equal(index, reader.currentLanguage);
        Assert.Equal(yes, XmlReader.currentDictionary["yes"]);
        // Finnish has no value of its own and maps to Other, which the last row sends to English
        // at index 1.
        Assert.Equal(SystemLanguage.Other, SystemInfo.FromCode("fi_FI.UTF-8"));
    }

    [Fact]
    public void Each_entry_keeps_only_its_text_and_languages_may_stand_anywhere()
    {
        using var game = new GameHarness();
        SystemInfo.SetLanguageForThread(SystemLanguage.English);
        game.LoadScene(() => { });
        // The nested language counts as index 0, the full one as index 1 and the empty element as
        // index 2, so depth does not matter but document order does.
        var reader = Read("<r><group><language><a>x</a></language></group><language><a>one <b>two</b> &amp; three</a>"
            + "<!-- note --><e/><w>  </w><c><![CDATA[x < y]]></c><t>trailing  </t></language><language/></r>");
        // Inner markup is dropped and its text kept, entities and CDATA are resolved, and the XML
        // comment makes no entry. An empty element and one holding nothing but spaces both give an
        // empty text, yet spaces after real text stay.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "one two & three", ["e"] = "", ["w"] = "", ["c"] = "x < y", ["t"] = "trailing  " }, reader.languages[1]);
        Assert.Equal("x", reader.languages[0]["a"]);
        Assert.Empty(reader.languages[2]);
    }

    [Fact]
    public void Changing_scenes_keeps_the_dictionary_and_reads_the_file_once()
    {
        using var game = CabinetGame.AtMainMenu(SystemLanguage.German);
        var reader = game.Component<XmlReader>("xml reader");
        game.LoadScene("menu");
        game.LoadScene("mad queens");
        // The same instance after two scene changes, and a single object of that name, show that
        // the reader outlives its scene and is not built again.
        Assert.Same(reader, game.Component<XmlReader>("xml reader"));
        Assert.Single(game.AllObjects, o => o.Name == "xml reader");
        Assert.Equal("Weiterspielen", XmlReader.currentDictionary["continue"]);
    }
}
