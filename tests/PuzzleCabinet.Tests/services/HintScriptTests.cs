/*
 * Plays the hint flow of the dots level from the tap to its traces. Each test builds a game with
 * DotsGame.Create, which sets the stock, the total score and the kind of hints, then taps elements
 * by name and checks saved prefs, scene objects, label texts and sounds. A paid hint leaves an
 * "obtained" key in the prefs, and prefs outlive a scene load, so a later request in the same
 * level is free. Tests that switch level write the level pref first and load the scene afterwards.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Services;

public class HintScriptTests
{
    const string Dots = DotsGame.Name;

    /// <summary>
    /// Looks the component up at every call, so no reference is carried over a scene load.
    /// </summary>
    static HintScript Hint(GameHarness game) => game.Component<HintScript>("hint button");

    /// <summary>
    /// Counts exact name matches, because TryFind can tell that a copy exists but not that there
    /// are two.
    /// </summary>
    static int Copies(GameHarness game, string name) => game.AllObjects.Count(o => o.Name == name);

    /// <summary>
    /// The result follows the order of this list, not the order on screen, so expected arrays must
    /// keep it: "buy hint button" comes after "cancel button".
    /// </summary>
    static string[] ActiveButtons(GameHarness game)
        => new[] { "yes button", "watch video button", "cancel button", "ok button", "buy hint button" }
            .Where(name => game.TryFind(name) != null).ToArray();

    /// <summary>Starts the level again and asks for its hint, which shows at once and costs nothing.</summary>
    static void AskAgainForFree(GameHarness game, string copy, int stock)
    {
        game.LoadScene(Dots);
        game.TapElement("hint button");
        Assert.Null(game.TryFind("hint price panel"));
        Assert.NotNull(game.TryFind(copy));
        // The caller passes the stock left after the last payment. The pref and the label are both
        // compared with it, so a second charge would fail here.
        Assert.Equal(stock, game.PrefInt(ProgressKeys.Hints));
        Assert.Equal(stock.ToString(), game.TextOf("hint int"));
    }

    /// <summary>
    /// Needs a stock above zero and a hint not yet obtained in this level; otherwise the panel
    /// offers no yes button, or does not open at all.
    /// </summary>
    static void AskAndAccept(GameHarness game)
    {
        game.TapElement("hint button");
        game.TapElement("yes button");
    }

    [Fact]
    public void The_first_hint_of_a_level_takes_one_from_the_stock_and_asking_again_shows_it_for_free()
    {
        using var game = DotsGame.Create(stock: 3);
        Assert.Equal("3", game.TextOf("hint int"));
        Assert.Equal("Hint(s)", game.TextOf("hint text"));

        game.TapElement("hint button");
        Assert.Equal(new[] { "yes button", "cancel button" }, ActiveButtons(game));
        Assert.Equal("Use a hint?\nIt will show you part of the solution.", game.TextOf("card"));
        // The rules button is away while the panel is open and must be back once the hint has been
        // accepted.
        Assert.Null(game.TryFind("rules button"));
        game.TapElement("yes button");

        // One hint is paid, 3 - 1 = 2, and the key written next is what makes the later request
        // free.
        Assert.Equal(2, game.PrefInt(ProgressKeys.Hints));
        Assert.Equal("true", game.PrefString("dots hint1 obtained"));
        Assert.Equal("2", game.TextOf("hint int"));
        Assert.NotNull(game.TryFind("dots hint1(Clone)"));
        // The hint copy takes the place of the level object, so the two must not be on screen
        // together.
        Assert.Null(game.TryFind(DotsGame.LevelObject(1)));
        Assert.Null(game.TryFind("hint price panel"));
        Assert.NotNull(game.TryFind("rules button"));
        // The whole list is compared in order, so an extra, missing or swapped sound fails.
        Assert.Equal(new[] { "click1", "hint sound", "click1" }, game.SoundsPlayed);

        AskAgainForFree(game, "dots hint1(Clone)", 2);
    }

    /// <summary>
    /// A negative stock must behave like zero: the panel offers no yes button, and the count is not
    /// corrected on the way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void An_empty_stock_offers_the_video_and_buying_with_points(int stock)
    {
        using var game = DotsGame.Create(stock: stock);
        game.TapElement("hint button");
        Assert.Equal(new[] { "watch video button", "cancel button", "buy hint button" }, ActiveButtons(game));
        Assert.Equal("You have no hints left.\nWatch a short video to earn a hint.", game.TextOf("card"));
        Assert.Equal("Watch", game.TextOf("watch video button"));
        Assert.Equal("Cancel", game.TextOf("cancel button"));
        Assert.Equal("Buy for 500 points", game.TextOf("buy hint button"));

        game.TapElement("watch video button");
        // The scene change shows only after a frame has run. Choosing the video leads to the
        // reward scene but adds nothing to the stock by itself.
        game.RunFrames(1);
        Assert.Equal("reward", game.Engine.Scenes.ActiveName);
        Assert.Equal(stock, game.PrefInt(ProgressKeys.Hints));
    }

    [Theory]
    [InlineData(SystemLanguage.French, "Acheter pour 500 points")]
    [InlineData(SystemLanguage.German, "Für 500 Punkte kaufen")]
    public void The_buy_choice_speaks_the_system_language(SystemLanguage language, string caption)
    {
        using var game = DotsGame.Create(stock: 0);
        // The language changes after the game is created and before the tap, so the caption has to
        // be chosen when the panel opens.
        SystemInfo.SetLanguageForThread(language);
        game.TapElement("hint button");
        Assert.Equal(caption, game.TextOf("buy hint button"));
    }

    /// <summary>
    /// Cancelling must undo the opening completely: no hint is charged and the level object is
    /// still in place.
    /// </summary>
    [Fact]
    public void Cancel_closes_the_panel_and_brings_the_rules_button_back()
    {
        using var game = DotsGame.Create(stock: 3);
        game.TapElement("hint button");
        game.TapElement("cancel button");
        Assert.Null(game.TryFind("hint price panel"));
        Assert.NotNull(game.TryFind("rules button"));
        Assert.Equal(3, game.PrefInt(ProgressKeys.Hints));
        Assert.NotNull(game.TryFind(DotsGame.LevelObject(1)));
    }

    /// <summary>
    /// All levels share one hint object here, yet payment is recorded per level. The stock goes 5
    /// to 4 for level 1 and 4 to 3 for level 2, then stays at 3 when level 1 is asked again.
    /// </summary>
    [Fact]
    public void With_one_hint_for_the_whole_game_each_level_still_costs_one_hint_once()
    {
        using var game = DotsGame.Create(DotsGame.Hints.GameWide, stock: 5);
        AskAndAccept(game);
        Assert.NotNull(game.TryFind("dots hint(Clone)"));
        Assert.Equal(4, game.PrefInt(ProgressKeys.Hints));

        game.Prefs.SetInt(ProgressKeys.Level(Dots), 2);
        game.LoadScene(Dots);
        AskAndAccept(game);
        Assert.NotNull(game.TryFind("dots hint(Clone)"));
        Assert.Equal(3, game.PrefInt(ProgressKeys.Hints));

        // Only the pref is set here because AskAgainForFree loads the scene itself.
        game.Prefs.SetInt(ProgressKeys.Level(Dots), 1);
        AskAgainForFree(game, "dots hint(Clone)", 3);
        // The key carries the level number although the object name "dots hint(Clone)" does not.
        Assert.Equal("true", game.PrefString("dots hint2 obtained"));
    }

    [Theory]
    [InlineData(DotsGame.Hints.PerLevel, "dots hint1(Clone)")]
    [InlineData(DotsGame.Hints.GameWide, "dots hint(Clone)")]
    public void Pressing_hint_while_the_hint_is_on_screen_does_nothing(DotsGame.Hints hints, string copy)
    {
        using var game = DotsGame.Create(hints, stock: 3);
        AskAndAccept(game);
        // Taken after the hint is shown, so that any sound from the two further requests raises
        // the count.
        int sounds = game.SoundsPlayed.Count;

        game.TapElement("hint button");
        // Calls the method directly as well as tapping, so the rule must hold in showHint and not
        // only in the state of the button.
        Hint(game).showHint();

        Assert.Equal(1, Copies(game, copy));
        Assert.Equal(sounds, game.SoundsPlayed.Count);
        Assert.Equal(2, game.PrefInt(ProgressKeys.Hints));
        Assert.Null(game.TryFind("hint price panel"));
    }

    /// <summary>
    /// Buying costs 500 points and leaves the hint stock alone. The label falls by 10 a frame: 190
    /// at once, 90 after ten more frames, and -300 at the end, since 200 - 500 may go below zero.
    /// </summary>
    [Fact]
    public void Buying_a_hint_pays_500_points_ten_at_a_time_even_below_zero_and_keeps_the_stock()
    {
        using var game = DotsGame.Create(stock: 0, totalScore: 200);
        game.TapElement("hint button");
        game.TapElement("buy hint button");

        Assert.NotNull(game.TryFind("dots hint1(Clone)"));
        Assert.Equal(0, game.PrefInt(ProgressKeys.Hints));
        Assert.Equal("true", game.PrefString("dots hint1 obtained"));
        // The saved total is still 200 while the label has begun to fall; it is checked again once
        // the countdown is over.
        Assert.Equal(200, game.PrefInt(ProgressKeys.TotalScore));
        Assert.Equal("190", game.TextOf("score int"));
        game.RunFrames(10);
        Assert.Equal("90", game.TextOf("score int"));

        // From 90 to -300 there are 39 steps of 10 left, which one second must cover.
        game.RunSeconds(1);
        Assert.Equal(-300, game.PrefInt(ProgressKeys.TotalScore));
        Assert.Equal("-300", game.TextOf("score int"));
        Assert.Equal(new[] { "hint sound", "click1", "hint sound", "click1" }, game.SoundsPlayed.TakeLast(4));
    }

    [Fact]
    public void A_bought_hint_closed_at_once_is_still_paid_in_full()
    {
        using var game = DotsGame.Create(stock: 0, totalScore: 200);
        game.TapElement("hint button");
        game.TapElement("buy hint button");
        // Loads the scene straight after the purchase, while most of the 500 points are still to
        // be counted down. The full price must reach the prefs anyway, and the new scene's label
        // must show it.
        game.Engine.Scenes.Load(Dots);
        game.RunFrames(2);
        Assert.Equal(-300, game.PrefInt(ProgressKeys.TotalScore));
        Assert.Equal("-300", game.TextOf("score int"));
    }

    /// <summary>
    /// With no hint to give, the panel has a single way out, and a stock of 3 is neither offered
    /// nor charged. No obtained key may be written either.
    /// </summary>
    [Fact]
    public void A_game_without_hints_shows_the_unlit_bulb_and_only_the_no_hint_notice()
    {
        using var game = DotsGame.Create(DotsGame.Hints.None, stock: 3);
        Assert.False(Hint(game).hintIsAvailable);
        Assert.Equal("bulb2", game.Find("hint button").FindChild("icon")!.GetComponent<Image>()!.Sprite!.Name);

        game.TapElement("hint button");
        Assert.Equal(new[] { "ok button" }, ActiveButtons(game));
        Assert.Equal("No hint for this level.", game.TextOf("card"));
        game.TapElement("ok button");
        Assert.Null(game.TryFind("hint price panel"));
        Assert.NotNull(game.TryFind("rules button"));
        Assert.Equal(3, game.PrefInt(ProgressKeys.Hints));
        Assert.False(game.Prefs.HasKey("dots hint1 obtained"));
    }

    /// <summary>The puzzle objects a module names, the objects in the scene, those removed and those kept.</summary>
    public static TheoryData<string[], string[], string[], string[]> RemovalCases => new()
    {
        { new[] { "velmor shess", "player" }, new[] { "velmor shess", "player", "timer" }, new[] { "velmor shess", "player" }, new[] { "timer" } },
        { new[] { "timer", "positions" }, new[] { "timer", "positions", "white square" }, new[] { "timer", "positions" }, new[] { "white square" } },
        { new[] { "timer", "white square" }, new[] { "timer", "white square" }, new[] { "timer", "white square" }, Array.Empty<string>() },
        { new[] { "timer", "white square" }, new[] { "white square" }, new[] { "white square" }, Array.Empty<string>() },
        { Array.Empty<string>(), new[] { "player" }, Array.Empty<string>(), new[] { "player" } },
    };

    /// <summary>
    /// Covers the fallback used when the level object is missing. A declared name that is not in
    /// the scene is passed over: with "timer" and "white square" declared and only the second
    /// present, that one is still removed. With nothing declared, the hint is shown and "player"
    /// stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(RemovalCases))]
    public void Without_a_level_object_the_hint_removes_the_objects_the_module_names(string[] declared, string[] present, string[] removed, string[] kept)
    {
        using var game = DotsGame.Create(stock: 3, puzzleObjects: declared);
        // The level object has to go before the hint is asked for; while it exists, it is removed
        // in place of the named objects.
        SceneObject.Destroy(game.Find(DotsGame.LevelObject(1)));
        foreach (var name in present) new SceneObject(name);

        AskAndAccept(game);

        Assert.NotNull(game.TryFind("dots hint1(Clone)"));
        foreach (var name in removed) Assert.Null(game.TryFind(name));
        foreach (var name in kept) Assert.NotNull(game.TryFind(name));
    }

    /// <summary>
    /// Both kinds of object are present, so this fixes the priority: once the level object is
    /// found, the names the module declares are left alone.
    /// </summary>
    [Fact]
    public void The_level_object_goes_first_and_the_other_pieces_stay()
    {
        using var game = DotsGame.Create(stock: 3, puzzleObjects: ["velmor shess", "timer"]);
        new SceneObject("velmor shess");
        new SceneObject("timer");
        AskAndAccept(game);
        Assert.Null(game.TryFind(DotsGame.LevelObject(1)));
        Assert.NotNull(game.TryFind("velmor shess"));
        Assert.NotNull(game.TryFind("timer"));
    }

    [Fact]
    public void A_failure_while_showing_is_logged_and_what_was_done_stays_done()
    {
        using var game = DotsGame.Create(stock: 3);
        // Showing the hint needs this object, so destroying it makes the work fail midway.
        SceneObject.Destroy(game.Find("create plateform"));

        AskAndAccept(game);

        Assert.NotNull(game.TryFind("dots hint1(Clone)"));
        Assert.Equal(2, game.PrefInt(ProgressKeys.Hints));
        // The copy exists and the hint is paid, 3 - 1 = 2, but the level object is still there:
        // its removal comes after the failing step, and nothing done earlier is rolled back.
        Assert.NotNull(game.TryFind(DotsGame.LevelObject(1)));
        Assert.Contains(game.LogLines, l => l.Contains("could not be shown") && l.Contains("create plateform"));
    }
}
