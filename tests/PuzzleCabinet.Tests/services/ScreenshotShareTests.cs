/*
 * Follows a share from the tapped button to the request recorded by ShareSheet.Current, and in
 * some tests to the panel drawn from it. What is shared depends on the button and the scene: one
 * game's level, the totals of the game list, or the invitation to the app. A TempCache is created
 * before the game in each test, and the screenshot path lies inside it, so files are checked
 * there.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;
using PuzzleCabinet.Tests.Platform.Ui;

namespace PuzzleCabinet.Tests.Services;

public class ScreenshotShareTests
{
    static readonly byte[] PngSignature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>
    /// Reads the newest request at each use and throws if there is none. Keep it in a variable to
    /// compare two shares, as a later share changes what this returns.
    /// </summary>
    static ShareRequest LastShare => ShareSheet.Current.Requests[^1];

    static GameHarness Game(SystemLanguage language = SystemLanguage.English)
    {
        var game = CabinetGame.AtMainMenu(language);
        return game;
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Share score", "mad queens\nI reached level : 4")]
    [InlineData(SystemLanguage.French, "Partager le score", "mad queens\nJ’ai atteint le niveau : 4")]
    public void A_game_scene_shares_its_own_name_and_the_level_reached(SystemLanguage language, string subject, string text)
    {
        using var cache = new TempCache();
        using var game = Game(language);
        // The level is stored before the scene loads, and the shared text must report that same
        // number, 4.
        game.Prefs.SetInt(ProgressKeys.Level("mad queens"), 4);
        game.LoadScene("mad queens");

        game.TapElement("share button");

        // The expected request is a new object, so the path, subject and text are compared by
        // value.
        Assert.Equal(new ShareRequest(ScreenshotShare.FilePath, subject, text), LastShare);
        Assert.Equal(Path.Combine(cache.Path, "shared img.png"), ScreenshotShare.FilePath);
        Assert.Equal("click1", game.SoundsPlayed[^1]);
    }

    [Fact]
    public void The_main_menu_shares_the_invitation_with_the_store_page_link()
    {
        using var cache = new TempCache();
        using var game = Game();
        game.TapElement("share app button");
        Assert.Equal(new ShareRequest(ScreenshotShare.FilePath, "Share the app",
            "Take the PuzzleCabinet challenge :\n https://puzzlecabinet.example/store"), LastShare);
        Assert.Equal(new[] { "click1" }, game.SoundsPlayed);
    }

    [Fact]
    public void The_game_list_shares_the_levels_solved_and_the_total_of_best_scores()
    {
        using var cache = new TempCache();
        using var game = Game();
        // This game is marked completed with no level stored, yet it must add its levels to the 33
        // solved. The points are the sum of both best scores, 120 + 220 = 340.
        game.Prefs.SetString(ProgressKeys.Completed("flip it"), "true");
        game.Prefs.SetInt(ProgressKeys.BestScore("flip it"), 120);
        game.Prefs.SetInt(ProgressKeys.Level("mad queens"), 4);
        game.Prefs.SetInt(ProgressKeys.BestScore("mad queens"), 220);
        game.LoadScene("menu");

        game.TapElement("share button");

        Assert.Equal(new ShareRequest(ScreenshotShare.FilePath, "Share score", "I solved : 33 levels\nwith a score of : 340 points"), LastShare);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Share the app", "Copy the text", "Close")]
    [InlineData(SystemLanguage.French, "Partager l’application", "Copier le texte", "Fermer")]
    [InlineData(SystemLanguage.German, "App teilen", "Text kopieren", "Schließen")]
    public void The_share_panel_speaks_the_players_language(SystemLanguage language, string subject, string copy, string close)
    {
        using var cache = new TempCache();
        using var game = Game(language);
        game.TapElement("share link button");
        // Drawing on a recording surface makes the panel's texts searchable without a real screen.
        var surface = new RecordingSurface(game.Engine.Viewport);
        ShareSheet.Current.Draw(surface);
        Assert.Equal(subject, LastShare.Subject);
        Assert.Contains(subject, surface.AllText);
        Assert.Contains(copy, surface.AllText);
        Assert.Contains(close, surface.AllText);
    }

    /// <summary>
    /// The null path means no picture goes with the text. So no file may appear in the cache, and
    /// the panel must not offer to open one.
    /// </summary>
    [Fact]
    public void The_link_alone_is_shared_at_once_without_a_sound_or_a_file()
    {
        using var cache = new TempCache();
        using var game = Game();
        game.TapElement("share link button");
        Assert.Equal(new ShareRequest(null, "Share the app", "Take the PuzzleCabinet challenge :\n https://puzzlecabinet.example/store"), LastShare);
        Assert.Empty(game.SoundsPlayed);
        Assert.False(File.Exists(ScreenshotShare.FilePath));
        Assert.Null(ShareSheet.Current.ButtonOnScreen(ShareAction.OpenPicture, game.Engine.Viewport));
    }

    [Fact]
    public void Sharing_twice_replaces_the_screenshot_and_the_second_panel_shows_the_second_one()
    {
        using var cache = new TempCache();
        using var game = Game();
        game.LoadScene("mad queens");
        game.TapElement("share button");
        var first = LastShare;
        var written = File.GetLastWriteTimeUtc(first.FilePath!);
        // Closes the first panel so that the second tap reaches the game's share button.
        ShareSheet.Current.Act(ShareAction.Close);
        // Spoils the first screenshot and dates it five minutes back. If the second share kept the
        // old file, both the PNG signature check and the time check below would fail.
        File.WriteAllText(first.FilePath!, "an older picture");
        File.SetLastWriteTimeUtc(first.FilePath!, written.AddMinutes(-5));

        game.TapElement("share button");

        var second = LastShare;
        Assert.Equal(first.FilePath, second.FilePath);
        // The panel must hold the second request itself, not an equal one: both shares have the
        // same path, so comparing values could not tell them apart.
        Assert.Same(second, ShareSheet.Current.Showing);
        var bytes = File.ReadAllBytes(second.FilePath!);
        Assert.Equal(PngSignature, bytes.Take(8));
        Assert.True(File.GetLastWriteTimeUtc(second.FilePath!) > written.AddMinutes(-5));
        // The second picture overwrites the first under the same name, so the folder still holds
        // one file.
        Assert.Equal(new[] { "shared img.png" }, Directory.GetFiles(cache.Path).Select(Path.GetFileName));

        var surface = new RecordingSurface(game.Engine.Viewport);
        ShareSheet.Current.Draw(surface);
        Assert.Equal(second.FilePath, Assert.Single(surface.Pictures).Path);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_leaves_the_text_shared_alone()
    {
        using var cache = new TempCache();
        using var game = Game();
        // A directory sitting at the screenshot's path makes writing the file fail. The share must
        // still go out with its text and a null path, and the log must say so.
        Directory.CreateDirectory(ScreenshotShare.FilePath);
        game.TapElement("share app button");
        Assert.Null(LastShare.FilePath);
        Assert.Equal("Share the app", LastShare.Subject);
        Assert.Contains(game.LogLines, l => l.Contains("shared without it"));
    }
}
