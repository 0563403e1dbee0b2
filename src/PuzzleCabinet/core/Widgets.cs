using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>Builds the pieces of the game's screens in one consistent look: texts, buttons,
/// panels and bars on a canvas, and the full-screen background of the world.</summary>
public static class Widgets
{
    public static SceneObject Canvas(string name = "canvas", int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>A world sprite that fills the camera's view behind everything.</summary>
    public static SceneObject Background(string spritePath)
    {
        var obj = new SceneObject("background");
        obj.Transform.Position = new Vector3(0, 0, 100);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Assets.Sprite(spritePath);
        renderer.Size = new Vector2(Viewport.WorldWidth, Viewport.WorldHeight);
        renderer.Order = -1000;
        renderer.FillsWindow = true;
        return obj;
    }

    public static SceneObject Node(SceneObject parent, string name, Vector2 position)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        return obj;
    }

    public static Image Image(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, string? spritePath = null, float roundness = 0)
    {
        var image = Node(parent, name, position).AddComponent<Image>();
        image.Size = size;
        image.Color = color;
        image.Roundness = roundness;
        if (spritePath != null) image.Sprite = Assets.Sprite(spritePath);
        return image;
    }

    public static Label Text(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAlign align = TextAlign.Center, bool bold = false, string text = "")
    {
        var label = Node(parent, name, position).AddComponent<Label>();
        label.Size = size;
        label.FontSize = fontSize;
        label.MaxSize = fontSize;
        label.MinSize = Math.Min(12, fontSize);
        label.Color = color;
        label.Align = align;
        label.Bold = bold;
        label.Text = text;
        return label;
    }

    /// <summary>A text that shrinks to fit its box.</summary>
    public static Label FittedText(SceneObject parent, string name, Vector2 position, Vector2 size, float maxSize, Color color,
        TextAlign align = TextAlign.Center, bool bold = false, string text = "")
    {
        var label = Text(parent, name, position, size, maxSize, color, align, bold, text);
        label.AutoSize = true;
        return label;
    }

    /// <summary>A rounded button with nothing on it: what it shows is left to the caller.</summary>
    public static SceneObject PlainButton(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, Action? onClick)
    {
        var obj = Node(parent, name, position);
        var image = obj.AddComponent<Image>();
        image.Size = size;
        image.Color = color;
        image.Sprite = Assets.Sprite("ui/button");
        var button = obj.AddComponent<Button>();
        button.Size = size;
        button.TargetImage = image;
        button.OnClick = onClick;
        return obj;
    }

    /// <summary>
    /// A rounded button: child 0 is its caption; with an icon, the icon is child 1 and the
    /// caption sits beside or below it.
    /// </summary>
    public static SceneObject Button(SceneObject parent, string name, Vector2 position, Vector2 size, Color color,
        string caption, Action? onClick, string? icon = null, float fontSize = 30, Color? textColor = null)
    {
        var obj = PlainButton(parent, name, position, size, color, onClick);
        var ink = textColor ?? Palette.White;
        bool iconAbove = icon != null && size.Y >= size.X * 0.8f;
        bool iconLeft = icon != null && !iconAbove;
        var captionSize = iconAbove ? new Vector2(size.X - 16, size.Y * 0.3f)
            : iconLeft ? new Vector2(size.X - size.Y * 1.16f, size.Y * 0.8f) : new Vector2(size.X - MathF.Max(20, size.Y * 0.4f), size.Y * 0.8f);
        // Beside an icon the caption takes the room from just right of the icon to a fifth of the
        // button's height short of its right edge, so a long caption keeps clear of the rounded end.
        var captionAt = iconAbove ? new Vector2(0, -size.Y * 0.3f) : iconLeft ? new Vector2(size.Y * 0.38f, 2) : new Vector2(0, 3);
        FittedText(obj, "caption", captionAt, captionSize, fontSize, ink, TextAlign.Center, bold: true, text: caption);
        if (icon != null)
        {
            float side = iconAbove ? size.Y * 0.5f : size.Y * 0.62f;
            var iconAt = iconAbove ? new Vector2(0, size.Y * 0.12f) : new Vector2(-size.X / 2 + size.Y * 0.55f, 3);
            Image(obj, "icon", iconAt, new Vector2(side, side), ink, "icons/" + icon);
        }
        return obj;
    }

    /// <summary>The captions of buttons side by side or one above another, all in one size: each
    /// on one line, or wrapped where <paramref name="singleLine"/> is false (names that may take two).</summary>
    public static void OneCaptionSize(SceneObject host, IEnumerable<SceneObject> buttons, bool singleLine = true)
    {
        var captions = buttons.Select(b => b.FirstChildText()!.GetComponent<Label>()!).ToList();
        foreach (var caption in captions) caption.SingleLine = singleLine;
        host.AddComponent(new SharedCaptionSize { labels = captions });
    }

    /// <summary>A round button showing only an icon; child 0 is its (empty) caption.</summary>
    public static SceneObject IconButton(SceneObject parent, string name, Vector2 position, float side, Color color, string icon, Action? onClick)
    {
        var button = Button(parent, name, position, new Vector2(side, side), color, "", onClick, icon, 16);
        // With no caption under it the icon sits in the middle of the button's face (above its lip).
        button.GetChild(1).Transform.LocalPosition = new Vector3(0, side * 0.07f, 0);
        return button;
    }

    /// <summary>A progress bar from 0 to 1.</summary>
    public static Slider ProgressBar(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var slider = Node(parent, name, position).AddComponent<Slider>();
        slider.Size = size;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        slider.Background = Color.Black.WithAlpha(0.18f);
        slider.Fill = Palette.Amber;
        return slider;
    }

    /// <summary>A dimmed full-screen backdrop that takes the presses meant for what lies under it (a panel's ground).</summary>
    public static Image Backdrop(SceneObject canvas, string name)
    {
        var backdrop = Image(canvas, name, Vector2.Zero, new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight), Color.Black.WithAlpha(0.55f));
        backdrop.RaycastTarget = true;
        return backdrop;
    }

    /// <summary>
    /// A confirmation: a dimmed full-screen backdrop (inactive until shown) whose child 0 is
    /// the card with the question, child 1 the yes button and child 2 the cancel button.
    /// </summary>
    public static SceneObject Confirmation(SceneObject canvas, string name, string yesName, Action yes, string cancelName, Action cancel)
    {
        var backdrop = Backdrop(canvas, name);
        var card = Image(backdrop.Owner, "card", new Vector2(0, 30), new Vector2(440, 330), Palette.White, "ui/panel");
        PopOnShow(backdrop.Owner);
        FittedText(card.Owner, "question", new Vector2(0, 50), new Vector2(380, 170), 34, Palette.Ink);
        MainAction(Button(backdrop.Owner, yesName, new Vector2(-105, -70), new Vector2(190, 76), Palette.Leaf, "", yes));
        Button(backdrop.Owner, cancelName, new Vector2(105, -70), new Vector2(190, 76), Palette.Coral, "", cancel);
        backdrop.Owner.SetActive(false);
        return backdrop.Owner;
    }

    /// <summary>Marks the object the keyboard highlight goes to when it comes on screen.</summary>
    public static SceneObject MainAction(SceneObject obj)
    {
        obj.AddComponent<MainAction>();
        return obj;
    }

    /// <summary>A card that opens and closes with its animator's boolean "open"; it starts closed.</summary>
    public static SceneObject SlidingPanel(SceneObject canvas, string name, Vector2 position, Vector2 size)
    {
        var card = Image(canvas, name, position, size, Palette.White, "ui/panel");
        card.RaycastTarget = true;
        PanelAnimation.AddTo(card.Owner);
        return card.Owner;
    }

    /// <summary>Makes an object grow into place each time it is shown.</summary>
    public static void PopOnShow(SceneObject obj)
    {
        var controller = new AnimatorController("pop on show");
        controller.Entry = controller.AddState("pop", Tweens.ScalePop(0.22f, 0.85f, 1f));
        obj.AddComponent<Animator>().Controller = controller;
    }
}
