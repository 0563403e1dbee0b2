/*
 * Lays out the game list, while Menu2Script supplies its live content. The two are tied by object
 * names: the script finds the total labels, the game buttons, the scores text and the scores
 * button by the names given here, so a rename must be made in both. A game's catalogue name also
 * serves as the scene its button loads and as part of its picture's path.
 */
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Menus;

/// <summary>The scene "menu": the totals, a two-column grid of the fourteen games and the scores panel.</summary>
public static class GameListScene
{
    public const string Name = "menu";

    public static void Build()
    {
        Widgets.Background("ui/background");
        var list = new SceneObject("game list").AddComponent<Menu2Script>();
        var canvas = Widgets.Canvas();

        Widgets.FittedText(canvas, "total score", new Vector2(0, 412), new Vector2(500, 36), 30, Palette.Amber, bold: true);
        Widgets.FittedText(canvas, "successful levels", new Vector2(0, 376), new Vector2(500, 30), 24, Palette.White);

        var games = GameCatalogue.Games;
        var buttons = new List<SceneObject>();
        for (int i = 0; i < games.Count; i++)
        {
            // Two columns, rows 94 apart: game 0 sits at (-134, 300), game 3 at (134, 206), game
            // 13 at (134, -264). A fifteenth would fall at y -358, onto the bottom row of buttons
            // at -345.
            var at = new Vector2(i % 2 == 0 ? -134 : 134, 300 - (i / 2) * 94);
            var button = GameButton(canvas, games[i].Name, at, list);
            if (i == 0) Widgets.MainAction(button);
            buttons.Add(button);
        }
        Widgets.OneCaptionSize(canvas, buttons, singleLine: false);

        // The open panel covers the whole list of games; the row of buttons, made after it, stays above its lower edge.
        var panel = Widgets.SlidingPanel(canvas, "scores panel", new Vector2(0, 16), new Vector2(532, 695));
        var text = Widgets.Text(panel, "rules text", new Vector2(0, 6), new Vector2(470, 610), 26, Palette.Ink, TextAlign.Left);
        text.MaxSize = 30;

        // Made without a handler, because the OpenRule that handles the click is added to this
        // very button further down.
        var scores = Widgets.Button(canvas, "all scores button", new Vector2(-150, -345), new Vector2(200, 66), Palette.Amber, "All Scores", null, "trophy", 26);
        var back = Widgets.Button(canvas, "back button", new Vector2(150, -345), new Vector2(200, 66), Palette.Sky,
            LocalText.Pick("Menu", "Menu", "Menü"), () => list.startGame(MainMenuScene.Name), "back", 26);
        Widgets.OneCaptionSize(canvas, [scores, back]);
        Widgets.IconButton(canvas, "share button", new Vector2(0, -345), 66, Palette.Leaf, "share", list.shareApp);

        var opener = scores.AddComponent<OpenRule>();
        opener.panel = panel;
        scores.GetComponent<Button>()!.OnClick = opener.openPanel;
    }

    /// <summary>Child 0 is the name, child 1 the progress bar, child 2 the game's picture.</summary>
    static SceneObject GameButton(SceneObject canvas, string game, Vector2 at, Menu2Script list)
    {
        // Keep the order in which the children are made: Menu2Script takes child 1 as the progress
        // bar.
        var obj = Widgets.PlainButton(canvas, game + " button", at, new Vector2(256, 84), Palette.White, () => list.startGame(game));
        Widgets.FittedText(obj, "name", new Vector2(26, 11), new Vector2(164, 46), 24, Palette.Ink, bold: true);
        Widgets.ProgressBar(obj, "progress", new Vector2(26, -26), new Vector2(164, 10));
        Widgets.Image(obj, "picture", new Vector2(-90, 2), new Vector2(60, 60), Palette.White, "icons/game/" + game);
        return obj;
    }
}
