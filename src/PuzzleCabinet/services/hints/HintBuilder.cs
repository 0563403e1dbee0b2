using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services.Hints;

/// <summary>
/// Makes a game's hint objects from the stored solutions of its levels, so that no hint is
/// drawn by hand: a hint shows the level's board in the board area and plays about the first
/// half of the solution (at least one move), one move at a time, and can be replayed.
/// <code>
/// G hintN                 HintAnimation (the sequence)
///   hint board            covers the board area
///     hint backdrop       the panel; a press on it closes the hint (HintPanelScript, collider)
///     drawing             the game's board and pieces, fitted into the panel
///     hint caption
///     replay hint         a button with a collider
/// </code>
/// </summary>
public static class HintBuilder
{
    static readonly Vector2 Center = (GameScene.BoardArea.min + GameScene.BoardArea.max) / 2;
    static readonly Vector2 Size = GameScene.BoardArea.max - GameScene.BoardArea.min;
    /// <summary>Where the drawing goes inside the panel (relative to its centre), above the button and below the caption.</summary>
    static readonly (Vector2 center, Vector2 size) DrawingBox = (new Vector2(0, -0.05f), new Vector2(Size.X - 0.7f, Size.Y - 1.9f));
    static readonly Sprite Highlight = new("hint highlight", 1, 1, p =>
    {
        p.Ring(new Vector2(0.5f, 0.5f), 0.4f, 0.5f, Color.White);
        p.CircleGradient(new Vector2(0.5f, 0.5f), 0.4f, Color.White.WithAlpha(0), Color.White.WithAlpha(0.45f));
    });

    /// <summary>The resource path of a level's hint.</summary>
    public static string PathOf(string gameName, int level) => "hints/" + gameName + "/" + NameOf(gameName, level);

    public static string NameOf(string gameName, int level) => gameName + " hint" + level;

    /// <summary>The resource path of a hint that serves every level of a game without one of its own.</summary>
    public static string GameWidePathOf(string gameName) => "hints/" + gameName + "/" + gameName + " hint";

    /// <summary>How many moves of a solution the hint plays: about the first half, at least one.</summary>
    public static int ShownMoves(int solutionLength) => Math.Min(solutionLength, Math.Max(1, solutionLength / 2));

    /// <summary>Registers the hint of every level the drawer knows, each made when first asked for.</summary>
    public static void Register(AssetRegistry assets, string gameName, IHintDrawer drawer)
    {
        for (int level = 1; level <= drawer.LevelCount; level++)
        {
            int shown = level;
            assets.Register(PathOf(gameName, shown), () => Build(NameOf(gameName, shown), drawer, shown));
        }
    }

    /// <summary>Registers one hint for the whole game, made from what the drawer draws for level 1.</summary>
    public static void RegisterGameWide(AssetRegistry assets, string gameName, IHintDrawer drawer)
        => assets.Register(GameWidePathOf(gameName), () => Build(gameName + " hint", drawer, 1));

    /// <summary>The hint template of one level, named <paramref name="name"/>.</summary>
    public static SceneObject Build(string name, IHintDrawer drawer, int level)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Transform.LocalPosition = new Vector3(Center, -1);
        var animation = root.AddComponent<HintAnimation>();
        var board = root.AddChild("hint board");

        var backdrop = board.AddChild("hint backdrop");
        var panel = backdrop.AddComponent<SpriteRenderer>();
        panel.Sprite = Assets.Sprite("ui/panel");
        panel.Size = Size;
        panel.Order = -50;
        backdrop.AddComponent<BoxCollider>().Size = Size;
        backdrop.AddComponent<HintPanelScript>();

        var drawing = board.AddChild("drawing");
        drawer.DrawBoard(drawing, level);
        var pieces = Enumerable.Range(0, ShownMoves(drawer.SolutionLength(level)))
            .Select(move => drawer.DrawMove(drawing, level, move)).ToList();
        Fit(drawing);
        foreach (var piece in pieces)
        {
            AddHighlight(piece);
            animation.Add(piece);
        }
        animation.Play();

        Caption(board);
        ReplayButton(board);
        return root;
    }

    /// <summary>Scales and moves the drawing so that its sprites fill the drawing box (never enlarged).</summary>
    static void Fit(SceneObject drawing)
    {
        var sprites = drawing.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        if (sprites.Count == 0) return;
        var origin = drawing.Transform.Position2;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var sprite in sprites)
        {
            var scale = sprite.Transform.LossyScale;
            var half = sprite.DrawSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / 2;
            var at = sprite.Transform.Position2 - origin;
            min = Vector2.Min(min, at - half);
            max = Vector2.Max(max, at + half);
        }
        var extent = Vector2.Max(max - min, new Vector2(1e-3f));
        float fit = MathF.Min(1, MathF.Min(DrawingBox.size.X / extent.X, DrawingBox.size.Y / extent.Y));
        drawing.Transform.LocalScale = new Vector3(fit, fit, 1);
        drawing.Transform.LocalPosition = new Vector3(DrawingBox.center - fit * (min + max) / 2, 0);
    }

    static void AddHighlight(SceneObject piece)
    {
        var size = piece.GetComponent<SpriteRenderer>()?.DrawSize ?? Vector2.One * 0.6f;
        var ring = piece.AddChild(HintAnimation.HighlightName).AddComponent<SpriteRenderer>();
        ring.Sprite = Highlight;
        ring.Size = Vector2.One * MathF.Max(size.X, size.Y) * 1.5f;
        ring.Color = Palette.Amber;
        ring.Order = 40;
    }

    static void Caption(SceneObject board)
    {
        var title = board.AddChild("hint caption");
        title.Transform.LocalPosition = new Vector3(0, Size.Y / 2 - 0.42f, 0);
        var text = title.AddComponent<WorldText>();
        text.Text = LocalText.Pick("Part of the solution", "Une partie de la solution", "Ein Teil der Lösung");
        text.Size = 0.36f;
        text.Color = Palette.Violet;
        var tip = board.AddChild("hint tip");
        tip.Transform.LocalPosition = new Vector3(0, Size.Y / 2 - 0.8f, 0);
        var line = tip.AddComponent<WorldText>();
        line.Text = LocalText.Pick("Tap the board to play", "Touche le plateau pour jouer", "Tippe auf das Brett, um zu spielen");
        line.Size = 0.24f;
        line.Bold = false;
        line.Color = Palette.Muted;
    }

    static void ReplayButton(SceneObject board)
    {
        var size = new Vector2(2.1f, 0.66f);
        var button = board.AddChild(HintPanelScript.ReplayButtonName);
        button.Transform.LocalPosition = new Vector3(0, -Size.Y / 2 + 0.5f, -0.5f);
        var face = button.AddComponent<SpriteRenderer>();
        face.Sprite = Assets.Sprite("ui/button");
        face.Size = size;
        face.Color = Palette.Sky;
        face.Order = 20;
        button.AddComponent<BoxCollider>().Size = size;
        var icon = button.AddChild("icon");
        icon.Transform.LocalPosition = new Vector3(-0.62f, 0.03f, 0);
        var picture = icon.AddComponent<SpriteRenderer>();
        picture.Sprite = Assets.Sprite("icons/retry");
        picture.Size = new Vector2(0.42f, 0.42f);
        picture.Order = 21;
        var caption = button.AddChild("caption");
        caption.Transform.LocalPosition = new Vector3(0.22f, 0.03f, 0);
        var text = caption.AddComponent<WorldText>();
        text.Text = LocalText.Pick("Replay", "Revoir", "Nochmal");
        text.Size = 0.3f;
        text.Color = Palette.White;
        text.Order = 22;
    }
}
