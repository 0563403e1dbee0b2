using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>
/// The standard objects of every game scene, laid out for the portrait screen: the top bar
/// (menu button, level, attempts, total score), the message line, the board area in the
/// middle, the row of rules, hint, share, retry and next buttons, the rules panel, the hint
/// question panel and the level frame. Games add their own objects after it is built.
/// </summary>
public sealed class GameScene
{
    /// <summary>The world rectangle left free for the board (between the message line and the buttons).</summary>
    public static readonly (Vector2 min, Vector2 max) BoardArea = (new Vector2(-2.95f, -3.05f), new Vector2(2.95f, 2.75f));

    public SceneObject Canvas { get; }
    public CreatePlateform Frame { get; }
    public SceneObject RulesPanel { get; }
    public SceneObject RulesButton { get; }
    public SceneObject HintButton { get; }
    public SceneObject ShareButton { get; }

    GameScene(string gameName)
    {
        Widgets.Background("ui/game background");
        var frameObject = new SceneObject("create plateform");
        Frame = frameObject.AddComponent<CreatePlateform>();

        Canvas = Widgets.Canvas();
        Widgets.Image(Canvas, "top bar", new Vector2(0, 395), new Vector2(530, 100), Palette.Indigo, "ui/panel");
        Widgets.IconButton(Canvas, "menu button", new Vector2(-222, 395), 72, Palette.Amber, "home", Frame.toMenu);
        Widgets.FittedText(Canvas, "level text", new Vector2(-60, 414), new Vector2(220, 40), 32, Palette.White, TextAlign.Left, bold: true);
        Widgets.FittedText(Canvas, "attempts text", new Vector2(-60, 375), new Vector2(220, 34), 24, Color.Hex("#d7dcff"), TextAlign.Left);
        Widgets.FittedText(Canvas, "score text", new Vector2(180, 418), new Vector2(150, 28), 22, Color.Hex("#d7dcff"));
        var score = Widgets.FittedText(Canvas, "score int", new Vector2(180, 380), new Vector2(150, 44), 36, Palette.Amber, bold: true);
        score.Owner.AddComponent<ScoreText>();

        Widgets.FittedText(Canvas, "puzzle text", new Vector2(0, 300), new Vector2(520, 84), 28, Palette.Ink, bold: true);

        float y = -338;
        var size = new Vector2(94, 84);
        RulesButton = Widgets.Button(Canvas, "rules button", new Vector2(-208, y), size, Palette.Sky, "Rules", null, "rules", 20);
        HintButton = Widgets.Button(Canvas, "hint button", new Vector2(-104, y), size, Palette.Amber, "", null, "hint", 20);
        HintButton.FirstChildText()!.Name = "hint text";
        var badge = Widgets.Image(HintButton, "hint badge", new Vector2(38, 36), new Vector2(38, 38), Palette.Coral, roundness: 1);
        Widgets.FittedText(badge.Owner, "hint int", Vector2.Zero, new Vector2(34, 30), 22, Palette.White, bold: true);
        ShareButton = Widgets.Button(Canvas, "share button", new Vector2(0, y), size, Palette.Violet, LocalText.Pick("Share", "Partager", "Teilen"), null, "share", 20);
        Widgets.Button(Canvas, "replay button", new Vector2(104, y), size, Palette.Coral, LocalText.Pick("Retry", "Rejouer", "Nochmal"), Frame.replay, "retry", 20);
        var next = Widgets.Button(Canvas, "next button", new Vector2(208, y), size, Palette.Leaf, LocalText.Pick("Next", "Suivant", "Weiter"), Frame.nextLevel, "next", 20);
        next.GetComponent<Button>()!.Interactable = false;

        RulesPanel = Widgets.SlidingPanel(Canvas, "rules panel", new Vector2(0, -10), new Vector2(500, 560));
        var rules = Widgets.Text(RulesPanel, "rules text", new Vector2(0, 0), new Vector2(450, 500), 30, Palette.Ink);
        rules.MaxSize = 34;
        rules.MinSize = 14;
        var opener = RulesButton.AddComponent<OpenRule>();
        opener.panel = RulesPanel;
        RulesButton.GetComponent<Button>()!.OnClick = opener.openPanel;

        var hint = HintButton.AddComponent<HintScript>();
        HintPricePanel.Build(Canvas, hint);
        HintButton.GetComponent<Button>()!.OnClick = hint.askForHint;
        ShareButton.GetComponent<Button>()!.OnClick = hint.shareLevel;
    }

    public static GameScene Build(string gameName) => new(gameName);
}
