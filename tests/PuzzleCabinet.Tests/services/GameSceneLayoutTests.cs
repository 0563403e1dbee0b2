/*
 * Checks how scenes are laid out and layered, by measuring the screen rectangles, drawing order
 * and font sizes of their elements. The first class goes through every game in the catalogue and
 * compares its standard objects with the banner, the board area and each other. The second looks
 * at what is drawn over the countdown and at whether neighbouring captions share one size in three
 * languages. Scenes are loaded by name and elements found by object name, so renaming an object
 * breaks these tests.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Services;

public class GameSceneLayoutTests
{
    static readonly string[] TopAndMessage = { "menu button", "level text", "attempts text", "score text", "score int", "puzzle text" };

    /// <summary>
    /// Listed from left to right: the spacing check takes the difference between neighbours in this
    /// order.
    /// </summary>
    static readonly (FrameButtons button, string name)[] Row =
    {
        (FrameButtons.Rules, "rules button"), (FrameButtons.Hint, "hint button"), (FrameButtons.Share, "share button"),
        (FrameButtons.Replay, "replay button"), (FrameButtons.Next, "next button"),
    };

    public static IEnumerable<object[]> Games => GameCatalogue.Games.Select(g => new object[] { g.Name });

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_game_scene_has_the_standard_objects_side_by_side_and_clear_of_the_banner(string gameName)
    {
        using var game = CabinetGame.Create();
        game.LoadScene(gameName);
        var carried = GameCatalogue.ModuleOf(gameName)!.Buttons;
        // Keeps the order of Row while dropping the buttons that this game's module does not
        // carry.
        var row = Row.Where(b => carried.HasFlag(b.button)).Select(b => b.name).ToList();
        var Standard = TopAndMessage.Concat(row).ToList();
        foreach (var name in Standard.Concat(new[] { "rules text", "create plateform", "hint int", "hint text" }))
            Assert.NotNull(game.FindIncludingInactive(name));
        foreach (var (_, name) in Row.Where(b => !carried.HasFlag(b.button)))
            Assert.Null(game.FindIncludingInactive(name));

        // The row closes up around the buttons a game leaves out: even steps, centred.
        var xs = row.Select(n => game.Component<UiElement>(n).ScreenRect(game.Engine.Viewport)).Select(r => r.X + r.Width / 2).ToList();
        // Distances between neighbouring button centres; they may differ by up to one pixel.
        var steps = xs.Zip(xs.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, step => Assert.Equal(steps[0], step, 1f));
        // With even steps, the mean of the first and last centres is the middle of the row, which
        // must fall on the middle of the world.
        Assert.Equal(game.Engine.Viewport.WorldToScreen(System.Numerics.Vector2.Zero).X, (xs[0] + xs[^1]) / 2, 1f);

        var viewport = game.Engine.Viewport;
        var rects = Standard.Select(n => (n, r: game.Component<UiElement>(n).ScreenRect(viewport))).ToList();
        var banner = new CanvasBox(0, -425, 320, 50).OnScreen(viewport);
        foreach (var (name, rect) in rects)
        {
            Assert.False(Overlap(rect, banner), $"{name} overlaps the banner");
            // The ordinal comparison takes each pair of names once and skips an element paired
            // with itself.
            foreach (var (other, otherRect) in rects)
                if (string.CompareOrdinal(name, other) < 0) Assert.False(Overlap(rect, otherRect), $"{name} overlaps {other}");
        }

        // The board area lies between the message line and the button row.
        var (min, max) = PuzzleCabinet.Services.GameScene.BoardArea;
        // World Y points up and screen Y down, so max.Y gives the smaller screen value. The checks
        // below allow one pixel for rounding.
        var top = viewport.WorldToScreen(new System.Numerics.Vector2(0, max.Y)).Y;
        var bottom = viewport.WorldToScreen(new System.Numerics.Vector2(0, min.Y)).Y;
        var message = rects.Single(r => r.n == "puzzle text").r;
        // Single throws when the button is absent, so this test requires every game to carry the
        // rules button.
        var buttons = rects.Single(r => r.n == "rules button").r;
        Assert.True(top >= message.Y + message.Height - 1, "the board reaches under the message line");
        Assert.True(bottom <= buttons.Y + 1, "the board reaches into the buttons");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with a from 0 to
    /// 10 and b from 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    static bool Overlap(ScreenRect a, ScreenRect b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

public class CaptionsAndLayersTests
{
    /// <summary>The names of a canvas's objects in the order they are drawn (parents under their children).</summary>
    static List<string> DrawOrder(SceneObject root)
    {
        var order = new List<string>();
        // A node is added before its children and siblings follow in order, so a later name is
        // drawn over an earlier one.
        void Walk(SceneObject node) { order.Add(node.Name); foreach (var child in node.Children) Walk(child); }
        Walk(root);
        return order;
    }

    [Theory]
    [InlineData("numbered balls")]
    [InlineData("ascending numbers")]
    public void The_countdown_is_drawn_under_the_rules_panel_and_the_hint_question(string name)
    {
        using var game = CabinetGame.Create();
        game.LoadScene(name);
        var order = DrawOrder(game.FindIncludingInactive("timer")!.Root);
        // IndexOf gives -1 for a missing name, so the check also fails if the panel is not under
        // the same root.
        Assert.True(order.IndexOf("timer") < order.IndexOf("rules panel"), "the countdown draws over the rules panel");
        Assert.True(order.IndexOf("timer") < order.IndexOf("hint price panel"), "the countdown draws over the hint question");
    }

    public static TheoryData<string, SystemLanguage> ScenesAndLanguages()
    {
        // Three languages times four scenes make twelve cases.
        var cases = new TheoryData<string, SystemLanguage>();
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.French, SystemLanguage.German })
            foreach (var scene in new[] { "mad queens", "numbered balls", "menu1", "menu" })
                cases.Add(scene, language);
        return cases;
    }

    /// <summary>Rows of buttons whose captions are read side by side.</summary>
    static readonly string[][] Rows =
    [
        ["rules button", "hint button", "share button", "replay button", "next button"],
        ["continue game button", "new game button", "quit game button"],
        ["all scores button", "back button"],
    ];

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void No_caption_of_a_row_of_buttons_differs_in_size_from_the_others(string scene, SystemLanguage language)
    {
        using var game = CabinetGame.Create(language);
        game.LoadScene(scene);
        game.RunFrames(2);
        foreach (var row in Rows)
        {
            // Buttons that the scene lacks and captions without text drop out, so one list of rows
            // serves all scenes.
            var sizes = row.Select(game.TryFind).Where(b => b != null)
                .Select(b => b!.FirstChildText()!.GetComponent<Label>()!).Where(l => l.Text.Length > 0)
                .Select(l => l.Layout(game.Engine.Viewport).FontSize).ToList();
            // One caption or none leaves nothing to compare.
            if (sizes.Count < 2) continue;
            Assert.All(sizes, size => Assert.Equal(sizes[0], size, 0.01f));
        }
        if (scene == "menu")
        {
            // Game names on the main menu form one group of their own, in which every catalogue
            // game must have a button.
            var names = GameCatalogue.Games.Select(g => game.Find(g.Name + " button").FirstChildText()!.GetComponent<Label>()!.Layout(game.Engine.Viewport).FontSize).ToList();
            Assert.All(names, size => Assert.Equal(names[0], size, 0.01f));
        }
    }
}
