/*
 * Drives the share panel through a game harness: tests open it with ShareSheet.Share, press its
 * buttons as screen taps, and look at the clipboard, opened addresses, log and pause flag. Press
 * asks the current sheet where a button is, so the panel must be showing before it is called.
 * Scene puts a large button beneath the panel to reveal presses that leak through.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;
using PuzzleCabinet.Tests.Platform.Ui;

namespace PuzzleCabinet.Tests.Platform.Share;

public class ShareSheetTests
{
    static void Press(GameHarness game, ShareAction action)
        => game.TapScreen(ShareSheet.Current.ButtonOnScreen(action, game.Engine.Viewport)!.Value);

    /// <summary>
    /// The button is assigned inside the scene's build callback, so it is valid only because
    /// LoadScene has run that callback before returning. The caller owns the harness and disposes
    /// it.
    /// </summary>
    static (GameHarness game, Button underneath, List<string> clicks) Scene()
    {
        var game = new GameHarness();
        var clicks = new List<string>();
        Button button = null!;
        game.LoadScene(() =>
        {
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            var obj = canvas.AddChild("button");
            button = obj.AddComponent<Button>();
            button.Size = new System.Numerics.Vector2(540, 900);
            button.OnClick = () => clicks.Add("clicked");
        });
        return (game, button, clicks);
    }

    [Fact]
    public void The_panel_pauses_the_game_takes_every_press_and_gives_the_game_back_when_closed()
    {
        var (game, _, clicks) = Scene();
        using var _ = game;
        ShareSheet.Share(null, "Subject", "Text");
        Assert.True(game.Engine.ScenePaused);

        // This spot lies over the button beneath, as the same tap at the end proves by clicking it
        // once the panel is closed. The list is checked after Close as well, so the closing press
        // must not fall through either.
        game.TapCanvas(new System.Numerics.Vector2(0, 300));
        Press(game, ShareAction.Close);
        Assert.Empty(clicks);
        Assert.False(game.Engine.ScenePaused);
        Assert.Null(ShareSheet.Current.Showing);

        game.TapCanvas(new System.Numerics.Vector2(0, 300));
        Assert.Equal(new[] { "clicked" }, clicks);
    }

    [Fact]
    public void Copy_puts_the_text_on_the_clipboard_and_says_so()
    {
        using var game = Scene().game;
        ShareSheet.Share(null, "Share score", "I solved : 3 levels");
        Press(game, ShareAction.CopyText);
        Assert.Equal("I solved : 3 levels", game.Backend.ClipboardText);

        // Drawing after the press shows that copying leaves the panel open with its confirmation.
        // No picture was given, so none may be drawn.
        var surface = new RecordingSurface(game.Engine.Viewport);
        ShareSheet.Current.Draw(surface);
        Assert.Contains("Text copied", surface.AllText);
        Assert.Contains("Share score", surface.AllText);
        Assert.Empty(surface.Pictures);
    }

    [Fact]
    public void Open_hands_the_picture_to_the_system_viewer_as_a_file_address()
    {
        using var folder = new TempFolder();
        using var game = Scene().game;
        // The space in the name is deliberate: the address handed over must carry it escaped as
        // %20. The file has to exist for the viewer to be called, but its content plays no part in
        // what is checked.
        var picture = folder.File("shared img.png");
        File.WriteAllBytes(picture, new byte[] { 1, 2, 3 });
        ShareSheet.Share(picture, "Share score", "text");

        Press(game, ShareAction.OpenPicture);

        Assert.Equal(new[] { new Uri(picture).AbsoluteUri }, game.UrlsOpened);
        Assert.StartsWith("file:///", game.UrlsOpened[0]);
        Assert.EndsWith("/shared%20img.png", game.UrlsOpened[0]);
    }

    [Fact]
    public void A_picture_that_is_gone_is_not_opened()
    {
        using var game = Scene().game;
        // Share accepts a path that does not exist; the check happens on pressing open, which logs
        // the problem and leaves the viewer alone.
        ShareSheet.Share("/nowhere/shared img.png", "Share score", "text");
        Press(game, ShareAction.OpenPicture);
        Assert.Empty(game.UrlsOpened);
        Assert.Contains(game.LogLines, l => l.Contains("no such file"));
    }

    [Fact]
    public void The_back_key_closes_the_panel_and_a_pause_from_before_stays()
    {
        using var game = Scene().game;
        // Closing must restore the pause state found when the panel opened, not simply clear it;
        // here that state was already paused.
        game.Engine.ScenePaused = true;
        ShareSheet.Share(null, "s", "t");
        game.PressBack();
        Assert.Null(ShareSheet.Current.Showing);
        Assert.True(game.Engine.ScenePaused);
    }
}
