/*
 * Puts together the opening scene from code: a backdrop, two lines of text, a row of dots and one
 * button. Build leaves behaviour to the components it adds, PressCounter for the button and
 * QuitOnBack for the back key. Texts are picked from SystemInfo.Language while Build runs and do
 * not follow a later change of language. Build needs a running Engine, because FittingSize reads
 * its viewport and text measurer.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>
/// The first scene until the menus arrive: the title, a line in the player's language and a
/// button that counts presses. The back key ends the game.
/// </summary>
public static class StartScene
{
    public const string ButtonName = "start button";
    /// <summary>Where the button sits, in world units.</summary>
    public static readonly Vector2 ButtonCenter = new(0, -1.2f);
    /// <summary>
    /// Has to stay above Button, because static fields initialise in textual order and that sprite
    /// is sized from it. PressCounter gets the same size, so the pressable area matches the drawn
    /// box.
    /// </summary>
    static readonly Vector2 ButtonSize = new(3.8f, 1.4f);

    static readonly Sprite Backdrop = BasicSprites.Gradient("start/backdrop", Viewport.WorldWidth, Viewport.WorldHeight, Color.Hex("#fdf8ef"), Color.Hex("#e6ecf8"));
    static readonly Sprite Button = BasicSprites.RaisedBox("start/button", ButtonSize.X, ButtonSize.Y);
    static readonly Sprite Dot = BasicSprites.Disc("start/dot", 0.5f);
    /// <summary>
    /// PressCounter starts with the first colour and shows entry Count % 5 after a press, so the
    /// fifth press returns to the first; Build also draws a dot for each entry.
    /// </summary>
    static readonly Color[] ButtonColors = { Color.Hex("#4fb6f0"), Color.Hex("#ffb43c"), Color.Hex("#43b561"), Color.Hex("#f2605a"), Color.Hex("#8a63c9") };
    static readonly Color Ink = Color.Hex("#2b2d42");

    public static string Tagline => SystemInfo.Language switch
    {
        SystemLanguage.French => "Énigmes, défis et casse-tête à gogo !",
        SystemLanguage.German => "Rätsel für Groß und Klein – viel Spaß!",
        _ => "Puzzles and brain teasers for everyone",
    };

    /// <summary>
    /// PressCounter passes count to string.Format, so the second text of each language must keep
    /// its {0}.
    /// </summary>
    static (string prompt, string count) ButtonTexts => SystemInfo.Language switch
    {
        SystemLanguage.French => ("Appuie ici", "Appuyé {0} fois"),
        SystemLanguage.German => ("Drück mich", "{0}× gedrückt"),
        _ => ("Press me", "Pressed {0}"),
    };

    public static void Build()
    {
        var backdrop = new SceneObject("backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = Backdrop;
        backdrop.Order = -100;

        Text("title", "PuzzleCabinet", new Vector2(0, 3.1f), FittingSize("PuzzleCabinet", 0.8f, 5.2f, true), true, Ink);
        Text("tagline", Tagline, new Vector2(0, 2.25f), FittingSize(Tagline, 0.32f, 5.4f, false), false, Color.Hex("#55597a"));
        for (int i = 0; i < ButtonColors.Length; i++)
        {
            var dot = new SceneObject("dot " + i).AddComponent<SpriteRenderer>();
            dot.Sprite = Dot;
            dot.Color = ButtonColors[i];
            // The 2 is the middle index of five colours, which gives x from -1.4 to 1.4; another
            // number of colours would put the row off centre.
            dot.Transform.Position = new Vector3((i - 2) * 0.7f, 1.35f, 0);
        }

        var (prompt, count) = ButtonTexts;
        var button = new SceneObject(ButtonName);
        button.Transform.Position = new Vector3(ButtonCenter, 0);
        var face = button.AddComponent<SpriteRenderer>();
        face.Sprite = Button;
        var label = button.AddChild("label").AddComponent<WorldText>();
        label.Text = prompt;
        label.Size = 0.48f;
        label.Color = Color.White;
        label.Order = 10;
        label.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var counter = button.AddComponent<PressCounter>();
        counter.Size = ButtonSize;
        counter.Face = face;
        counter.Label = label;
        counter.Colors = ButtonColors;
        counter.CountFormat = count;

        new SceneObject("quit on back").AddComponent<QuitOnBack>();
    }

    static void Text(string name, string text, Vector2 at, float size, bool bold, Color color)
    {
        var label = new SceneObject(name).AddComponent<WorldText>();
        label.Text = text;
        label.Size = size;
        label.Bold = bold;
        label.Color = color;
        label.Transform.Position = new Vector3(at, 0);
    }

    /// <summary>The size up to <paramref name="size"/> at which the text is at most
    /// <paramref name="maxWidth"/> world units wide (measured at the size it is drawn at).</summary>
    static float FittingSize(string text, float size, float maxWidth, bool bold)
    {
        float pixelsPerUnit = Engine.Current.Viewport.PixelsPerUnit;
        float width = Engine.Current.TextMeasurer.Width(text, size * pixelsPerUnit, bold) / pixelsPerUnit;
        // Width is taken to grow in step with size: a text 6.5 units wide at size 0.8 with a limit
        // of 5.2 gets 0.8 * 5.2 / 6.5 = 0.64.
        return width <= maxWidth ? size : size * maxWidth / width;
    }
}
