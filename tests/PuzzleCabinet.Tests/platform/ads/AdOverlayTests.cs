/*
 * Tests what the advert overlay draws and which presses reach it, by recording a frame as a list
 * of draw commands and searching it for texts and rectangles. Each test starts from a main menu
 * whose adverts have had time to load, then opens a full card or the share panel over the banner.
 * The commands come in drawing order, so a later one lies over an earlier one, and some checks
 * depend on that order.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Ads;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform.Ads;

public class AdOverlayTests
{
    /// <summary>
    /// The fill policy and the half second load delay take chance out of the loading, and the 1.5
    /// seconds run afterwards are longer than that delay. The caller must dispose of the game.
    /// </summary>
    static GameHarness MenuWithAdverts(SystemLanguage language)
    {
        var game = CabinetGame.Create(language);
        game.LoadScene("menu1");
        AdNetwork.Current.Fill = FillPolicy.Parse("always");
        AdNetwork.Current.LoadDelay = (0.5, 0.5);
        game.RunSeconds(1.5);
        return game;
    }

    static List<DrawCommand> Recorded(GameHarness game)
    {
        var frame = new FrameRecording();
        frame.Record(game.Engine);
        return frame.Commands.ToList();
    }

    static IEnumerable<string> Texts(IEnumerable<DrawCommand> commands)
        => commands.Where(c => c.Kind == DrawCommand.Kinds.Text).Select(c => c.Text!);

    [Theory]
    [InlineData(SystemLanguage.English, "PLAY", "Ad", "Play now")]
    [InlineData(SystemLanguage.French, "JOUER", "Pub", "Jouer")]
    [InlineData(SystemLanguage.German, "SPIELEN", "Anzeige", "Jetzt spielen")]
    public void The_adverts_speak_the_players_language(SystemLanguage language, string bannerAction, string label, string cardAction)
    {
        using var game = MenuWithAdverts(language);
        var banner = Texts(Recorded(game)).ToList();
        Assert.Contains(bannerAction, banner);
        Assert.Contains(label, banner);

        InterstitialChance.Show();
        game.RunFrames(2);
        var card = Texts(Recorded(game)).ToList();
        Assert.Contains(cardAction, card);
        Assert.Contains(label, card);
        // A translated advert must not keep an English text beside the translated one; English
        // itself is left out, since those texts are then the right ones.
        if (language != SystemLanguage.English) Assert.DoesNotContain(card.Concat(banner), t => t is "PLAY" or "Play now" or "Ad");
    }

    [Fact]
    public void A_card_darkens_the_whole_of_a_wide_window_beside_the_picture_too()
    {
        using var game = MenuWithAdverts(SystemLanguage.English);
        game.Backend.ScreenWidth = 1920;
        game.Backend.ScreenHeight = 1080;
        InterstitialChance.Show();
        game.RunFrames(2);
        var commands = Recorded(game);
        // Starts the search after the last clip is lifted, so a rectangle confined to the picture
        // cannot pass for one over the whole window. If there is no clip, the index is -1 + 1 = 0
        // and the whole list is searched.
        int unclipped = commands.FindLastIndex(c => c.Kind == DrawCommand.Kinds.PopClip) + 1;
        Assert.Contains(commands.Skip(unclipped), c => c.Kind == DrawCommand.Kinds.Rect && c.A == Vector2.Zero && c.B == new Vector2(1920, 1080));
    }

    [Fact]
    public void The_share_panel_lies_over_the_banner_and_takes_its_presses()
    {
        using var game = MenuWithAdverts(SystemLanguage.English);
        ShareSheet.Share(null, "Share the app", "text");
        game.RunFrames(1);
        var commands = Recorded(game);
        int banner = commands.FindIndex(c => c.Kind == DrawCommand.Kinds.Text && c.Text == "PLAY");
        int panel = commands.FindIndex(c => c.Kind == DrawCommand.Kinds.Text && c.Text == "Share the app");
        // A missing banner has index -1 and fails the lower bound, so the check proves both that
        // the banner is drawn and that the panel comes after it.
        Assert.InRange(banner, 0, panel);

        // The tap lands on the banner's centre, yet it must neither open the advert's address nor
        // close the panel.
        game.TapCanvas(AdOverlayView.BannerRect.Center);
        Assert.Empty(game.UrlsOpened);
        Assert.NotNull(ShareSheet.Current.Showing);
    }
}
