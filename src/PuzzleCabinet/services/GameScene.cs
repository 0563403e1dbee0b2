using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>
/// The standard objects of every game scene, laid out for the portrait screen: the top bar
/// (menu button, level, attempts, total score), the message line, the board area in the
/// middle, the row of the buttons the game carries (rules, hint, share, retry, next), the
/// rules panel, the hint question panel and the level frame, with the outcome step of a won
/// or lost level. Games add their own objects after it is built and reach these through
/// <see cref="Current"/>.
/// </summary>
public sealed class GameScene
{
    /// <summary>The world rectangle left free for the board (between the message line and the buttons).</summary>
    public static readonly (Vector2 min, Vector2 max) BoardArea = (new Vector2(-2.95f, -3.05f), new Vector2(2.95f, 2.75f));

    const float ButtonRowY = -338, ButtonPitch = 104;
    static readonly Vector2 ButtonSize = new(94, 84);

    sealed class Latest
    {
        public GameScene? Scene;
    }

    /// <summary>The game scene on screen, or null when the scene on screen is no game scene.</summary>
    public static GameScene? Current
        => Engine.Current.Service(_ => new Latest()).Scene is { } scene && !scene.FrameObject.IsDestroyed ? scene : null;

    public GameModule Module { get; }
    public SceneObject Canvas { get; }
    /// <summary>Where a game puts its own canvas objects (its countdown): under the buttons, panels and dialogs.</summary>
    public SceneObject BoardLayer { get; }
    public SceneObject FrameObject { get; }
    public CreatePlateform Frame { get; }
    public LevelOutcome Outcome { get; }
    public SceneObject PuzzleText { get; }
    public SceneObject LevelText { get; }
    public SceneObject AttemptsText { get; }
    public SceneObject ScoreInt { get; }
    public SceneObject RulesPanel { get; }
    public SceneObject? RulesButton { get; }
    public SceneObject? HintButton { get; }
    public SceneObject? ShareButton { get; }
    public SceneObject? ReplayButton { get; }
    public SceneObject? NextButton { get; }

    GameScene(GameModule module)
    {
        Module = module;
        Widgets.Background("ui/game background");
        FrameObject = new SceneObject("create plateform");
        Frame = FrameObject.AddComponent<CreatePlateform>();
        Frame.maxLevel = module.LastLevel;
        Frame.writesLevelTexts = module.FrameWritesLevelTexts;

        Canvas = Widgets.Canvas();
        Widgets.Image(Canvas, "top bar", new Vector2(0, 395), new Vector2(530, 100), Palette.Indigo, "ui/panel");
        Widgets.IconButton(Canvas, "menu button", new Vector2(-222, 395), 72, Palette.Amber, "home", Frame.toMenu);
        LevelText = Widgets.FittedText(Canvas, "level text", new Vector2(-60, 414), new Vector2(220, 40), 32, Palette.White, TextAlign.Left, bold: true).Owner;
        AttemptsText = Widgets.FittedText(Canvas, "attempts text", new Vector2(-60, 371), new Vector2(220, 42), 24, Color.Hex("#d7dcff"), TextAlign.Left).Owner;
        Widgets.FittedText(Canvas, "score text", new Vector2(180, 418), new Vector2(150, 28), 22, Color.Hex("#d7dcff"));
        var score = Widgets.FittedText(Canvas, "score int", new Vector2(180, 380), new Vector2(150, 44), 36, Palette.Amber, bold: true);
        score.Owner.AddComponent<ScoreText>();
        ScoreInt = score.Owner;

        PuzzleText = Widgets.FittedText(Canvas, "puzzle text", new Vector2(0, 300), new Vector2(520, 84), 28, Palette.Ink, bold: true).Owner;
        BoardLayer = Widgets.Node(Canvas, "board layer", Vector2.Zero);

        var row = new ButtonRow(Canvas, module.Buttons);
        RulesButton = row.Add(FrameButtons.Rules, "rules button", Palette.Sky, "Rules", "rules");
        HintButton = row.Add(FrameButtons.Hint, "hint button", Palette.Amber, "", "hint");
        ShareButton = row.Add(FrameButtons.Share, "share button", Palette.Violet, LocalText.Pick("Share", "Partager", "Teilen"), "share");
        ReplayButton = row.Add(FrameButtons.Replay, "replay button", Palette.Coral, LocalText.Pick("Retry", "Rejouer", "Nochmal"), "retry", Frame.replay);
        NextButton = row.Add(FrameButtons.Next, "next button", Palette.Leaf, LocalText.Pick("Next", "Suivant", "Weiter"), "next", Frame.nextLevel);
        if (NextButton != null) NextButton.GetComponent<Button>()!.Interactable = false;
        row.ShareCaptionSize();

        RulesPanel = Widgets.SlidingPanel(Canvas, "rules panel", new Vector2(0, -10), new Vector2(500, 560));
        var rules = Widgets.Text(RulesPanel, "rules text", new Vector2(0, 0), new Vector2(450, 500), 30, Palette.Ink);
        rules.MaxSize = 34;
        rules.MinSize = 14;
        if (RulesButton != null)
        {
            var opener = RulesButton.AddComponent<OpenRule>();
            opener.panel = RulesPanel;
            RulesButton.GetComponent<Button>()!.OnClick = opener.openPanel;
        }

        // The hint service lives on the hint button; a scene without one still has it, unseen,
        // so the game's hint and sharing paths are the same everywhere.
        var hintHolder = HintButton ?? new SceneObject("hint service");
        var hint = hintHolder.AddComponent<HintScript>();
        hint.puzzleObjects = module.PuzzleObjects;
        HintPricePanel.Build(Canvas, hint);
        if (HintButton != null)
        {
            HintButton.FirstChildText()!.Name = "hint text";
            var badge = Widgets.Image(HintButton, "hint badge", new Vector2(38, 36), new Vector2(38, 38), Palette.Coral, roundness: 1);
            Widgets.FittedText(badge.Owner, "hint int", Vector2.Zero, new Vector2(34, 30), 22, Palette.White, bold: true);
            HintButton.GetComponent<Button>()!.OnClick = hint.askForHint;
        }
        if (ShareButton != null) ShareButton.GetComponent<Button>()!.OnClick = hint.shareLevel;

        Outcome = new LevelOutcome(this);
        Engine.Current.Service(_ => new Latest()).Scene = this;
    }

    /// <summary>Builds the standard scene, then the game's own objects, then its countdown if it
    /// runs one; a stored level outside the game is set back to 1 before anything reads it.</summary>
    public static GameScene Build(GameModule module)
    {
        GameLevel.KeepInRange(module.GameName, module.LastLevel);
        var scene = new GameScene(module);
        module.Furnish(scene);
        if (module.Countdown != null) CountdownPanel.Build(scene);
        return scene;
    }

    /// <summary>The buttons a game carries, side by side and centred, in the order they are added.</summary>
    sealed class ButtonRow(SceneObject canvas, FrameButtons carried)
    {
        readonly int count = Enum.GetValues<FrameButtons>().Count(b => b != 0 && (b & (b - 1)) == 0 && carried.HasFlag(b));
        int placed;

        readonly List<SceneObject> buttons = new();

        public SceneObject? Add(FrameButtons which, string name, Color color, string caption, string icon, Action? onClick = null)
        {
            if (!carried.HasFlag(which)) return null;
            float x = (placed++ - (count - 1) / 2f) * ButtonPitch;
            var button = Widgets.Button(canvas, name, new Vector2(x, ButtonRowY), ButtonSize, color, caption, onClick, icon, 20);
            buttons.Add(button);
            return button;
        }

        /// <summary>The captions of the row keep one size: the largest at which all of them fit.</summary>
        public void ShareCaptionSize() => Widgets.OneCaptionSize(canvas, buttons);
    }
}
