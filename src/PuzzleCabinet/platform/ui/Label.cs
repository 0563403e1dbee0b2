using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Rich text in the element's rectangle: word-wrapped, with the tags &lt;size=120%&gt;, &lt;b&gt;,
/// &lt;u&gt;, &lt;align=center&gt;, &lt;color=blue&gt; or &lt;color=#rrggbb&gt; and &lt;link="id"&gt;.
/// With <see cref="AutoSize"/> the size is the largest from MinSize to MaxSize that fits, and
/// FontSize is set to it; without, FontSize is used as it is and overflowing text is drawn.
/// </summary>
public sealed class Label : UiElement, IUiPointerTarget
{
    public string Text = "";
    /// <summary>Size in canvas units.</summary>
    public float FontSize = 32;
    public Color Color = Color.Black;
    public TextAlign Align = TextAlign.Center;
    public bool VerticalCenter = true;
    public bool AutoSize;
    public float MinSize = 12;
    public float MaxSize = 72;
    public bool Bold;
    /// <summary>Keeps the text on one line (a caption): it shrinks rather than wraps.</summary>
    public bool SingleLine;
    /// <summary>Runs with a link's id when a press and its release land on that link
    /// (the label must be a raycast target).</summary>
    public Action<string>? OnLinkClicked;

    /// <summary>Everything the layout depends on; the layout is rebuilt only when it changes.</summary>
    readonly record struct LayoutKey(string Text, Vector2 Size, float PixelsPerUnit, float FontSize, bool AutoSize,
        float MinSize, float MaxSize, TextAlign Align, bool Bold, bool VerticalCenter, bool SingleLine);

    string? parsedText;
    List<TextRun> runs = new();
    LayoutKey layoutKey;
    TextLayout? layout;
    string? pressedLink;

    /// <summary>The text laid out for the viewport, unscaled (pixels from the rectangle's top left
    /// at the object's scale 1); kept until the text, the size, the settings or the viewport change.</summary>
    public TextLayout Layout(Viewport viewport)
    {
        var text = Text ?? "";
        var key = new LayoutKey(text, Size, viewport.PixelsPerCanvasUnit, AutoSize ? 0 : FontSize, AutoSize,
            MinSize, MaxSize, Align, Bold, VerticalCenter, SingleLine);
        if (layout != null && key == layoutKey) return layout;
        var settings = Settings(text, viewport);
        var measurer = Engine.Current.TextMeasurer;
        layout = AutoSize
            ? TextFit.Largest(runs, settings, MinSize, MaxSize, measurer)
            : TextLayout.Build(runs, settings, measurer);
        if (AutoSize) FontSize = layout.FontSize;
        layoutKey = key;
        return layout;
    }

    /// <summary>The height in canvas units that the text needs at the present width and FontSize.</summary>
    public float PreferredHeight()
    {
        var viewport = Engine.Current.Viewport;
        var settings = Settings(Text ?? "", viewport) with { Height = float.MaxValue, VerticalCenter = false };
        return TextLayout.Build(runs, settings, Engine.Current.TextMeasurer).Height / viewport.PixelsPerCanvasUnit;
    }

    TextLayoutSettings Settings(string text, Viewport viewport)
    {
        if (text != parsedText)
        {
            runs = RichTextParser.Parse(text);
            parsedText = text;
        }
        float ppu = viewport.PixelsPerCanvasUnit;
        return new TextLayoutSettings(FontSize, ppu, Size.X * ppu, Size.Y * ppu, Align, VerticalCenter, Wrap: !SingleLine, Bold);
    }

    public override void Draw(IDrawSurface surface)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var viewport = surface.Viewport;
        var rect = ScreenRect(viewport);
        if (!HasArea(rect)) return;
        float alpha = GroupAlpha;
        if (alpha <= 0 || Color.A <= 0) return;
        TextPainter.Draw(surface, Layout(viewport), new Vector2(rect.X, rect.Y), DrawScale, Color, alpha);
    }

    /// <summary>The id of the link under a window point, or null.</summary>
    public string? FindLinkAt(Vector2 screenPoint)
    {
        if (string.IsNullOrEmpty(Text)) return null;
        var viewport = Engine.Current.Viewport;
        var rect = ScreenRect(viewport);
        if (!HasArea(rect) || !rect.Contains(screenPoint)) return null;
        var local = (screenPoint - new Vector2(rect.X, rect.Y)) / DrawScale;
        return Layout(viewport).LinkAt(local);
    }

    bool IUiPointerTarget.WantsPointer => OnLinkClicked != null;

    void IUiPointerTarget.PointerDown(UiPointer pointer) => pressedLink = FindLinkAt(pointer.Screen);

    void IUiPointerTarget.PointerDrag(UiPointer pointer) { }

    void IUiPointerTarget.PointerUp(UiPointer pointer)
    {
        var link = pressedLink;
        pressedLink = null;
        if (link != null && link == FindLinkAt(pointer.Screen) && OnLinkClicked is { } clicked)
            Engine.Current.Guard(this, () => clicked(link));
    }

    void IUiPointerTarget.PointerCancel() => pressedLink = null;
}
