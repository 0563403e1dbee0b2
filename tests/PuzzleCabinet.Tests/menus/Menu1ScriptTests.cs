/*
 * Tests the main menu's stored start count, its rating prompt, the new game reset and the quit
 * confirmation. The tests seed or read the preferences, load the menu scene and call the script's
 * handlers directly, then look for a panel by name to learn whether it is showing. The start count
 * carries over from one load to the next within a test, so the order of loads and handler calls
 * decides when the prompt appears.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Menus;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Menus;

public class Menu1ScriptTests
{
    static Menu1Script Menu(GameHarness game) => game.Component<Menu1Script>("main menu");

    /// <summary>
    /// Each call loads the menu again and so adds one to the stored start count; a caller that
    /// filters a range with it gets the numbers of the starts that prompted.
    /// </summary>
    static bool RatePromptAfterStart(GameHarness game)
    {
        game.LoadScene("menu1");
        return game.TryFind("rate panel") != null;
    }

    [Fact]
    public void First_launch_stores_five_hints_and_one_start_without_a_prompt()
    {
        using var game = CabinetGame.Create();
        game.LoadScene("start");
        game.RunFrames(2);
        Assert.Equal("menu1", game.Engine.Scenes.ActiveName);
        Assert.Equal(5, game.PrefInt(ProgressKeys.Hints));
        Assert.Equal(1, game.PrefInt(ProgressKeys.MenuCount));
        Assert.Null(game.TryFind("rate panel"));
        Assert.Equal("Continue", game.TextOf("continue game button"));
    }

    /// <summary>
    /// Showing the prompt does not reset the count: left alone it runs on from 15 to 30 and prompts
    /// again. Putting it off sets the count to 0, so the next prompt is fifteen starts away.
    /// </summary>
    [Fact]
    public void The_prompt_comes_every_fifteenth_start_and_later_puts_it_off_fifteen_more()
    {
        using var game = CabinetGame.Create();
        var prompts = Enumerable.Range(1, 30).Where(_ => RatePromptAfterStart(game)).ToList();
        Assert.Equal(new[] { 15, 30 }, prompts);
        Assert.Equal("Enjoying the game? Take a moment to rate it!", game.TextOf("card"));
        Assert.Equal("Later", game.TextOf("later button"));

        Menu(game).hideRatePanel();
        Assert.Equal(0, game.PrefInt(ProgressKeys.MenuCount));
        Assert.Null(game.TryFind("rate panel"));
        var next = Enumerable.Range(1, 15).Where(_ => RatePromptAfterStart(game)).ToList();
        Assert.Equal(new[] { 15 }, next);
    }

    [Fact]
    public void After_rating_the_prompt_returns_at_the_hundred_and_fifteenth_start_and_never_at_zero()
    {
        using var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.MenuCount, 14);
        Assert.True(RatePromptAfterStart(game));
        Menu(game).rateGame();
        Assert.Equal(-100, game.PrefInt(ProgressKeys.MenuCount));
        Assert.Equal(new[] { "https://puzzlecabinet.example/store" }, game.UrlsOpened);
        // From -100 the count needs 115 starts to reach 15. On the way it passes -90, -75 and the
        // other multiples of fifteen up to 0, and none of them may prompt.
        var prompts = Enumerable.Range(1, 115).Where(_ => RatePromptAfterStart(game)).ToList();
        Assert.Equal(new[] { 115 }, prompts);
    }

    [Fact]
    public void New_game_keeps_only_the_start_count()
    {
        using var game = CabinetGame.AtMainMenu();
        game.Prefs.SetInt(ProgressKeys.MenuCount, 7);
        game.Prefs.SetInt(ProgressKeys.Level("flip it"), 9);
        game.Prefs.SetString(ProgressKeys.Completed("flip it"), "true");
        game.Prefs.SetInt(ProgressKeys.MailsSent, 4);
        Menu(game).showAlertNewGamePanel();
        Assert.Equal("Start a new game? All your progress will be erased.", game.TextOf("card"));
        Menu(game).newGame();
        // The keys are compared before a frame runs, because the game list that loads next writes
        // level keys of its own.
        Assert.Equal(new[] { ProgressKeys.MenuCount }, game.Prefs.Keys);
        Assert.Equal(7, game.PrefInt(ProgressKeys.MenuCount));
        game.RunFrames(2);
        Assert.Equal("menu", game.Engine.Scenes.ActiveName);
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level("flip it")));
        // The hints are not stocked with five again as on a first launch.
        Assert.Equal(0, game.PrefInt(ProgressKeys.Hints));
    }

    [Fact]
    public void The_back_key_opens_the_quit_confirmation_and_only_yes_quits()
    {
        using var game = CabinetGame.AtMainMenu(PuzzleCabinet.Platform.SystemLanguage.French);
        game.PressBack();
        Assert.Equal("Veux-tu vraiment quitter le jeu ?", game.TextOf("card"));
        Assert.Equal("Oui", game.TextOf("yes button"));
        // The back key on its own must leave the engine running; the request comes from the yes
        // handler.
        Assert.False(game.Engine.QuitRequested);
        Menu(game).hideQuitPanel();
        Assert.Null(game.TryFind("quit panel"));
        Menu(game).showQuitPanel();
        Menu(game).quitGame();
        Assert.True(game.Engine.QuitRequested);
    }
}
