using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// A one- or many-line text entry with a placeholder shown while it is empty. A press on the
/// field focuses it and puts the caret there; a press elsewhere ends the focus. While focused it
/// takes typed text, Backspace, Delete, Left, Right, Home, End, Enter (a new line when many-line,
/// else the end of editing) and paste, keeps to <see cref="CharacterLimit"/> (0: none), and
/// scrolls to keep the caret in the box.
/// </summary>
public sealed class InputField : UiElement, IUiPointerTarget
{
    /// <summary>Seconds for one on-and-off cycle of the caret.</summary>
    const float BlinkPeriod = 1.06f;

    public string Text = "";
    public string Placeholder = "";
    public bool MultiLine;
    public int CharacterLimit;
    public float FontSize = 28;
    public Color TextColor = Color.Black;
    public Color PlaceholderColor = Color.Hex("#9e9e9e");
    public Color BoxColor = Color.White;
    public Color OutlineColor = Color.Hex("#bdbdbd");
    public Color FocusedOutlineColor = Color.Hex("#4caf50");
    public float Roundness = 0.2f;
    /// <summary>Space between the box's edge and the text, in canvas units.</summary>
    public float Padding = 10;
    /// <summary>Runs with the new text after each edit.</summary>
    public Action<string>? OnValueChanged;
    /// <summary>Runs with the text when Enter ends the editing of a one-line field.</summary>
    public Action<string>? OnSubmit;

    readonly record struct LayoutKey(string Shown, Vector2 Size, float PixelsPerUnit, float FontSize, bool MultiLine, float Padding);

    bool focused;
    int caret;
    double blinkFrom;
    Vector2 scroll;
    LayoutKey layoutKey;
    TextLayout? layout;

    public InputField() => RaycastTarget = true;

    public bool IsFocused => focused;

    /// <summary>The caret's index in the text.</summary>
    public int CaretIndex => Math.Clamp(caret, 0, (Text ?? "").Length);

    /// <summary>How far the text is scrolled in the box, in pixels of the unscaled layout.</summary>
    internal Vector2 Scroll => scroll;

    internal void Focus(int caretIndex)
    {
        focused = true;
        caret = caretIndex;
        blinkFrom = Engine.Current.RealTime;
    }

    internal void Unfocus()
    {
        focused = false;
        scroll = Vector2.Zero;
    }

    protected internal override void OnCreate() => focused = false;

    protected internal override void OnDisabled() => Unfocus();

    protected internal override void OnFrame()
    {
        if (focused) Edit(Engine.Current);
    }

    void Edit(Engine engine)
    {
        var input = engine.Input;
        var before = Text ?? "";
        var text = before;
        int at = CaretIndex;
        bool acted = false, submit = false;

        void InsertText(string raw)
        {
            (text, at) = TextEditing.Insert(text, at, TextEditing.Clean(raw, MultiLine), CharacterLimit);
            acted = true;
        }

        if (input.TypedText.Length > 0) InsertText(input.TypedText);
        if (input.KeyPressed(Key.Paste)) InsertText(engine.Backend.ClipboardText ?? "");
        foreach (var key in new[] { Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Enter })
        {
            if (!input.KeyPressed(key)) continue;
            acted = true;
            switch (key)
            {
                case Key.Backspace: (text, at) = TextEditing.DeleteBefore(text, at); break;
                case Key.Delete: (text, at) = TextEditing.DeleteAfter(text, at); break;
                case Key.Left: at = TextEditing.Previous(text, at); break;
                case Key.Right: at = TextEditing.Next(text, at); break;
                case Key.Home: at = MultiLine ? TextEditing.LineStart(text, at) : 0; break;
                case Key.End: at = MultiLine ? TextEditing.LineEnd(text, at) : text.Length; break;
                case Key.Enter when MultiLine: InsertText("\n"); break;
                case Key.Enter: submit = true; break;
            }
        }
        if (!acted) return;
        Text = text;
        caret = at;
        blinkFrom = engine.RealTime;
        if (text != before && OnValueChanged is { } changed) engine.Guard(this, () => changed(text));
        if (submit)
        {
            Unfocus();
            if (OnSubmit is { } submitted) engine.Guard(this, () => submitted(text));
        }
    }

    bool ShowsPlaceholder => string.IsNullOrEmpty(Text);

    TextLayout Layout(Viewport viewport)
    {
        var shown = ShowsPlaceholder ? Placeholder ?? "" : Text;
        float ppu = viewport.PixelsPerCanvasUnit;
        var key = new LayoutKey(shown, Size, ppu, FontSize, MultiLine, Padding);
        if (layout != null && key == layoutKey) return layout;
        var inner = (Size - new Vector2(2 * Padding)) * ppu;
        var settings = new TextLayoutSettings(FontSize, ppu, inner.X, inner.Y, TextAlign.Left, VerticalCenter: !MultiLine, Wrap: MultiLine);
        layout = TextLayout.Build(new[] { new TextRun(shown, TextStyle.Plain) }, settings, Engine.Current.TextMeasurer);
        layoutKey = key;
        return layout;
    }

    /// <summary>The box less its padding, in window pixels.</summary>
    ScreenRect TextBox(Viewport viewport)
    {
        var rect = ScreenRect(viewport);
        var pad = Padding * DrawScale * viewport.PixelsPerCanvasUnit;
        return new ScreenRect(rect.X + pad.X, rect.Y + pad.Y, rect.Width - 2 * pad.X, rect.Height - 2 * pad.Y);
    }

    /// <summary>Scrolls as little as needed to keep the caret inside the box.</summary>
    void KeepCaretVisible(TextLayout laidOut)
    {
        if (!focused || ShowsPlaceholder)
        {
            scroll = Vector2.Zero;
            return;
        }
        var (x, top, height) = laidOut.CaretAt(CaretIndex);
        var settings = laidOut.Settings;
        if (MultiLine)
        {
            float y = scroll.Y;
            if (top + height - y > settings.Height) y = top + height - settings.Height;
            if (top - y < 0) y = top;
            scroll = new Vector2(0, Math.Clamp(y, 0, Math.Max(0, laidOut.Height - settings.Height)));
        }
        else
        {
            float sx = scroll.X;
            if (x - sx > settings.Width) sx = x - settings.Width;
            if (x - sx < 0) sx = x;
            scroll = new Vector2(Math.Clamp(sx, 0, Math.Max(0, laidOut.Width - settings.Width)), 0);
        }
    }

    public override void Draw(IDrawSurface surface)
    {
        var viewport = surface.Viewport;
        var rect = ScreenRect(viewport);
        if (!HasArea(rect) || GroupAlpha <= 0) return;
        float unit = viewport.PixelsPerCanvasUnit * DrawScale.Y;
        surface.Rect(rect, Faded(BoxColor), Roundness);
        surface.RectOutline(rect, MathF.Max(1, 2 * unit), Faded(focused ? FocusedOutlineColor : OutlineColor), Roundness);
        var box = TextBox(viewport);
        if (!HasArea(box)) return;

        var laidOut = Layout(viewport);
        KeepCaretVisible(laidOut);
        var scale = DrawScale;
        var origin = new Vector2(box.X, box.Y) - scroll * scale;
        surface.PushClip(box);
        TextPainter.Draw(surface, laidOut, origin, scale, ShowsPlaceholder ? PlaceholderColor : TextColor, GroupAlpha);
        if (focused && CaretShown)
        {
            var (x, top, height) = laidOut.CaretAt(ShowsPlaceholder ? 0 : CaretIndex);
            var from = origin + new Vector2(x * scale.X, top * scale.Y);
            surface.Line(from, from + new Vector2(0, height * scale.Y), MathF.Max(1, 2 * unit), Faded(TextColor));
        }
        surface.PopClip();
    }

    bool CaretShown => (Engine.Current.RealTime - blinkFrom) % BlinkPeriod < BlinkPeriod / 2;

    /// <summary>The caret index nearest to a window point.</summary>
    int IndexAt(Vector2 screen, Viewport viewport)
    {
        if (ShowsPlaceholder) return 0;
        var box = TextBox(viewport);
        var local = (screen - new Vector2(box.X, box.Y)) / DrawScale + scroll;
        return Layout(viewport).IndexAt(local);
    }

    bool IUiPointerTarget.WantsPointer => true;

    void IUiPointerTarget.PointerDown(UiPointer pointer) => Focus(IndexAt(pointer.Screen, pointer.Viewport));

    void IUiPointerTarget.PointerDrag(UiPointer pointer) { }

    void IUiPointerTarget.PointerUp(UiPointer pointer) { }

    void IUiPointerTarget.PointerCancel() { }
}
