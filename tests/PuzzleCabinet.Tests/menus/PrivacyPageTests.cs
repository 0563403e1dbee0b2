/*
 * Tests the privacy statement page at the level of window input: taps, drags, wheel and keys go
 * in, and scroll positions and opened addresses come out. Most tests open the page through one
 * helper, and those that need a certain phrase scroll it into view first to learn its window
 * point. Window points are in pixels while scroll positions are in canvas units, so the viewport's
 * scale converts between them. Two further tests leave the page: one builds a small scene around
 * the link handler, the other checks the camera's shape, in the mail scene as well.
 */
using System.Numerics;
using PuzzleCabinet.Menus;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Menus;

/// <summary>The scene "privacy data": the statement, its scrolling and its links.</summary>
public class PrivacyPageTests
{
    const string DetailsUrl = "https://puzzlecabinet.example/privacy/details";

    /// <summary>
    /// The window size is set before the scene loads, so that the page is laid out for it from the
    /// start. The caller owns the returned game and must dispose of it.
    /// </summary>
    static GameHarness OpenPage(SystemLanguage language = SystemLanguage.English, int width = GameHarness.ScreenWidth, int height = GameHarness.ScreenHeight)
    {
        var game = CabinetGame.Create(language);
        game.Backend.ScreenWidth = width;
        game.Backend.ScreenHeight = height;
        game.LoadScene(PrivacyDataScene.Name);
        game.RunFrames(1);
        return game;
    }

    static Label Statement(GameHarness game) => game.Component<Label>(PrivacyDataScene.StatementObject);
    static ScrollView View(GameHarness game) => game.Component<ScrollView>("scroll view");

    /// <summary>Scrolls the first piece of the statement that matches into the middle of the view
    /// and returns the window point at its middle.</summary>
    static Vector2 ShowPiece(GameHarness game, Func<PlacedRun, bool> match)
    {
        var label = Statement(game);
        var view = View(game);
        var viewport = game.Engine.Viewport;
        // The run's place is relative to the label and stays valid while the view scrolls; a
        // phrase that matches nothing throws here.
        var run = label.Layout(viewport).Lines.SelectMany(l => l.Runs).First(match);
        // Worked out anew at each call, because scrolling moves the label's rectangle. The run's
        // offset is multiplied by the draw scale to turn it into window pixels.
        Vector2 Middle()
        {
            var rect = label.ScreenRect(viewport);
            return new Vector2(rect.X, rect.Y) + new Vector2(run.X + run.Width / 2, run.Top + run.PixelSize / 2) * label.DrawScale;
        }
        // The distance from the view's centre is in pixels and is divided down to canvas units.
        // With 2 pixels to a unit, a piece 300 pixels below the centre scrolls the view on by 150.
        view.ScrollTo(view.ScrollPosition + (Middle().Y - view.ScreenRect(viewport).Center.Y) / viewport.PixelsPerCanvasUnit);
        game.RunFrames(1);
        // Near either end of the text the scroll limit can keep the piece off the centre, so the
        // check asks just that it lies inside the view.
        Assert.True(view.ScreenRect(viewport).Contains(Middle()), "the piece could not be scrolled into view");
        return Middle();
    }

    /// <summary>
    /// A null link matches plain text alone, so a heading is not mistaken for a link with the same
    /// words. Leading spaces are dropped because a run may begin with the gap after the run before
    /// it.
    /// </summary>
    static Func<PlacedRun, bool> Piece(string? link, string words)
        => run => run.Style.Link == link && run.Text.TrimStart().StartsWith(words, StringComparison.Ordinal);

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.French)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Other)]
    public void The_statement_is_the_same_english_text_in_every_language(SystemLanguage language)
    {
        using var game = OpenPage(language);

        var shown = Statement(game).Text;

        // The expected text is read from the asset itself, so the wording may be edited freely as
        // long as the opening and the rough length checked below still hold.
        Assert.Equal(File.ReadAllText(TextAsset.PathOf(privacyDataScript.StatementFile)), shown);
        Assert.StartsWith("<align=center><size=150%><b>PuzzleCabinet Privacy Data", shown);
        Assert.InRange(shown.Length, 4500, 6500);
    }

    /// <summary>
    /// The last two rows tap plain text, where a null address means that nothing may open.
    /// </summary>
    public static TheoryData<string?, string, string?> Taps => new()
    {
        // link id, the words tapped, the address opened
        { "id_1", "full privacy policy", DetailsUrl },
        { "id_2", "Store", "https://puzzlecabinet.example/privacy/store" },
        { "id_3", "Advertising", "https://puzzlecabinet.example/privacy/adverts" },
        { null, "PuzzleCabinet", null },
        { null, "Cookies", null },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Each_link_of_the_statement_opens_the_address_of_its_setting_and_plain_text_nothing(string? link, string words, string? opened)
    {
        using var game = OpenPage();
        var point = ShowPiece(game, Piece(link, words));

        game.TapScreen(point);

        Assert.Equal(opened == null ? [] : [opened], game.UrlsOpened);
        Assert.Equal(PrivacyDataScene.Name, game.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void A_drag_that_starts_on_a_link_scrolls_and_opens_nothing()
    {
        using var game = OpenPage();
        var point = ShowPiece(game, Piece("id_1", "full privacy policy"));
        // Read after the piece has been brought into view, since that has already moved the page.
        float before = View(game).ScrollPosition;

        game.PressScreen(point);
        // The pointer moves up by 20 pixels a step to 200 in all, which must turn the press into a
        // drag before the release. The result is in canvas units and not pixels, so a range is
        // checked.
        for (int i = 1; i <= 10; i++) game.HoldScreen(point - new Vector2(0, 20 * i));
        game.ReleaseScreen(point - new Vector2(0, 200));

        Assert.Empty(game.UrlsOpened);
        Assert.InRange(View(game).ScrollPosition - before, 150, 400);
    }

    /// <summary>
    /// Covers an id with an address, an id of the same form without one, a link whose id is a plain
    /// word, and text outside any link.
    /// </summary>
    [Theory]
    [InlineData("open", DetailsUrl)]
    [InlineData("other", null)]
    [InlineData("named", null)]
    [InlineData("plain", null)]
    public void The_link_handler_opens_only_ids_with_an_address_setting(string words, string? opened)
    {
        using var game = CabinetGame.Create();
        // Filled in by the scene builder below, so it can be used once the scene has loaded.
        Label label = null!;
        game.LoadScene(() =>
        {
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            label = canvas.AddChild("text").AddComponent<Label>();
            label.Size = new Vector2(500, 100);
            label.FontSize = 30;
            label.Text = "<link=\"id_1\">open</link> or <link=\"id_9\">other</link> or <link=\"store\">named</link> and plain";
            label.Owner.AddComponent<MyTextLinkHandler>();
        });
        var rect = label.ScreenRect(game.Engine.Viewport);
        var run = label.Layout(game.Engine.Viewport).Lines.SelectMany(l => l.Runs).First(r => r.Text.Contains(words));
        // A run can hold more than the word looked for, as in " and plain", so the point is taken
        // at nine tenths of its width, on its last word.
        var point = new Vector2(rect.X + run.X + run.Width * 0.9f, rect.Y + run.Top + run.PixelSize / 2);

        game.TapScreen(point);
        // A point just outside the label goes straight to the handler and must add no address to
        // the one the tap may have opened.
        label.GetComponent<MyTextLinkHandler>()!.OnTextTapped(new Vector2(rect.X - 5, rect.Y - 5));

        Assert.Equal(opened == null ? [] : [opened], game.UrlsOpened);
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_statement()
    {
        using var game = OpenPage();
        var view = View(game);
        var middle = view.ScreenRect(game.Engine.Viewport).Center;

        // A negative wheel value moves on through the text, here by two steps.
        game.Backend.Inject(new RawInput(middle, false, false, false, -2, "", []));
        game.RunFrames(1);
        Assert.Equal(2 * view.WheelStep, view.ScrollPosition, 0.01f);

        // The drag is 300 canvas units upward, of which at least 250 must arrive as scrolling on
        // top of the wheel's two steps.
        game.DragCanvas(new Vector2(0, -250), new Vector2(0, 50));
        game.RunSeconds(1);
        Assert.InRange(view.ScrollPosition, 2 * view.WheelStep + 250, view.MaxScroll);
    }

    [Fact]
    public void The_keys_scroll_the_statement_where_the_highlight_has_nowhere_to_go()
    {
        using var game = OpenPage();
        var view = View(game);
        // A page key moves by nine tenths of the view, which keeps a strip of the old text in
        // sight.
        float page = view.Size.Y * 0.9f;
        (Key key, float expected)[] steps =
        [
            (Key.Down, 0),                            // the first arrow only shows the highlight
            (Key.Down, view.WheelStep),               // nothing below the back button: the page scrolls
            (Key.Down, 2 * view.WheelStep),
            (Key.PageDown, 2 * view.WheelStep + page),
            (Key.Up, view.WheelStep + page),
            (Key.PageUp, view.WheelStep),
            (Key.End, view.MaxScroll),
            (Key.Home, 0),
            (Key.Up, 0),
        ];
        // The steps build on one another: after PageDown the position is two wheel steps and a
        // page, Up takes off one step and PageUp the page, which leaves one step. Their order
        // therefore matters.
        foreach (var (key, expected) in steps)
        {
            game.PressKey(key);
            game.RunFrames(1);
            Assert.Equal(expected, view.ScrollPosition, 0.01f);
        }
        Assert.Equal("back button", game.Engine.Focus.Focused?.Name);
    }

    [Theory]
    [InlineData(540, 900)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1800)]
    public void The_whole_statement_can_be_scrolled_into_view(int width, int height)
    {
        using var game = OpenPage(width: width, height: height);
        var label = Statement(game);
        var view = View(game);
        Assert.Equal(label.PreferredHeight(), label.Size.Y, 0.5f);
        Assert.True(view.MaxScroll > view.Size.Y, "the statement is several views long");

        ShowPiece(game, Piece(null, "If you have any questions"));
        // An overlarge target is cut back to the end of the scroll range, which the check below
        // confirms.
        view.ScrollTo(float.MaxValue);
        game.RunFrames(1);

        var viewport = game.Engine.Viewport;
        var text = label.ScreenRect(viewport);
        var shown = view.ScreenRect(viewport);
        Assert.Equal(view.MaxScroll, view.ScrollPosition);
        // At the end the bottom edge of the text must lie within the view, with one pixel allowed
        // for rounding; a text cut short would end below it.
        Assert.InRange(text.Y + text.Height, shown.Y, shown.Y + shown.Height + 1);
    }

    /// <summary>
    /// The windows are both wider and narrower than 3:5, down to a single pixel, and the aspect
    /// must stay 0.6 without the camera logging a complaint.
    /// </summary>
    [Theory]
    [InlineData(PrivacyDataScene.Name, 540, 900)]
    [InlineData(PrivacyDataScene.Name, 1280, 720)]
    [InlineData(PrivacyDataScene.Name, 300, 1400)]
    [InlineData(EmailScene.Name, 2560, 400)]
    [InlineData(EmailScene.Name, 1, 1)]
    public void The_camera_keeps_three_to_five_in_a_window_of_any_shape(string scene, int width, int height)
    {
        using var game = CabinetGame.Create();
        game.Backend.ScreenWidth = width;
        game.Backend.ScreenHeight = height;
        game.LoadScene(scene);

        Assert.NotNull(game.Component<adjustCamera>("main camera"));
        Assert.Equal(0.6f, adjustCamera.CameraAspect, 0.0001f);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("the camera draws"));
    }
}
