/*
 * Checks the trips from the main menu to its sub pages and to the browser by tapping elements by
 * name, running a frame and reading the active scene, the sounds and the opened addresses. Each
 * test builds its own game and disposes of it, so the recorded lists start empty and hold that
 * test's events in order.
 */
using PuzzleCabinet.Menus;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Menus;

/// <summary>The main menu's way to the feedback form, the privacy page and the privacy policy, and back.</summary>
public class MainMenuPagesTests
{
    [Theory]
    [InlineData("mail button", EmailScene.Name)]
    [InlineData("privacy data button", PrivacyDataScene.Name)]
    public void A_main_menu_button_opens_its_page_and_the_back_button_or_key_returns(string button, string page)
    {
        using var game = CabinetGame.Create();
        game.LoadScene(MainMenuScene.Name);

        game.TapElement(button);
        game.RunFrames(1);
        Assert.Equal(page, game.Engine.Scenes.ActiveName);
        Assert.Equal(["click1"], game.SoundsPlayed);

        game.PressBack();
        game.RunFrames(1);
        Assert.Equal(MainMenuScene.Name, game.Engine.Scenes.ActiveName);
        // The key press that left the page must not also reach the main menu, which answers it
        // with the quit panel.
        Assert.Null(game.TryFind("quit panel"));

        game.TapElement(button);
        game.RunFrames(1);
        game.TapElement("back button");
        game.RunFrames(1);
        Assert.Equal(MainMenuScene.Name, game.Engine.Scenes.ActiveName);
        // Three taps give three sounds, so the return by key adds none.
        Assert.Equal(["click1", "click1", "click1"], game.SoundsPlayed);
    }

    [Fact]
    public void The_privacy_link_opens_the_policy_page_in_the_browser()
    {
        using var game = CabinetGame.Create();
        game.LoadScene(MainMenuScene.Name);

        game.TapElement("privacy link button");
        game.RunFrames(1);

        Assert.Equal(["https://puzzlecabinet.example/privacy"], game.UrlsOpened);
        Assert.Equal(["click1"], game.SoundsPlayed);
        Assert.Equal(MainMenuScene.Name, game.Engine.Scenes.ActiveName);
    }
}
