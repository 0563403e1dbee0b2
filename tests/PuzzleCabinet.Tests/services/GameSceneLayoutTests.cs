using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Services;

public class GameSceneLayoutTests
{
    static readonly string[] Standard =
    {
        "menu button", "level text", "attempts text", "score text", "score int", "puzzle text",
        "rules button", "hint button", "share button", "replay button", "next button",
    };

    public static IEnumerable<object[]> Games => GameCatalogue.Games.Select(g => new object[] { g.Name });

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_game_scene_has_the_standard_objects_side_by_side_and_clear_of_the_banner(string gameName)
    {
        using var game = CabinetGame.Create();
        game.LoadScene(gameName);
        foreach (var name in Standard.Concat(new[] { "rules text", "create plateform", "hint int", "hint text" }))
            Assert.NotNull(game.FindIncludingInactive(name));

        var viewport = game.Engine.Viewport;
        var rects = Standard.Select(n => (n, r: game.Component<UiElement>(n).ScreenRect(viewport))).ToList();
        var banner = new CanvasBox(0, -425, 320, 50).OnScreen(viewport);
        foreach (var (name, rect) in rects)
        {
            Assert.False(Overlap(rect, banner), $"{name} overlaps the banner");
            foreach (var (other, otherRect) in rects)
                if (string.CompareOrdinal(name, other) < 0) Assert.False(Overlap(rect, otherRect), $"{name} overlaps {other}");
        }

        // The board area lies between the message line and the button row.
        var (min, max) = PuzzleCabinet.Services.GameScene.BoardArea;
        var top = viewport.WorldToScreen(new System.Numerics.Vector2(0, max.Y)).Y;
        var bottom = viewport.WorldToScreen(new System.Numerics.Vector2(0, min.Y)).Y;
        var message = rects.Single(r => r.n == "puzzle text").r;
        var buttons = rects.Single(r => r.n == "rules button").r;
        Assert.True(top >= message.Y + message.Height - 1, "the board reaches under the message line");
        Assert.True(bottom <= buttons.Y + 1, "the board reaches into the buttons");
    }

    static bool Overlap(ScreenRect a, ScreenRect b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
