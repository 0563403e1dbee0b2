/*
 * Drives one InputField through simulated clicks, keys and typing, then checks its text, caret,
 * focus and drawing. The constructor puts a 300 × 60 field at the canvas centre, and most tests
 * call Focus before they type, because an unfocused field ignores input. Clicks are given in
 * canvas units, while drawn output and the field's box are in window pixels. Time moves on through
 * the fixture, which the blinking test relies on.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

public class InputFieldTests
{
    /// <summary>
    /// The field covers y from −30 to 30, so a press at y = −350 misses it.
    /// </summary>
    static readonly Vector2 OnField = new(0, 0), Elsewhere = new(0, -350);

    readonly UiFixture ui = new();
    readonly InputField field;

    public InputFieldTests()
    {
        field = ui.Add<InputField>(Vector2.Zero, new Vector2(300, 60));
        field.Placeholder = "Your name";
        field.FontSize = 24;
    }

    /// <summary>
    /// Gains focus the way a user does, by a click, and asserts it, so a test stops here and not at
    /// a later, less clear text mismatch.
    /// </summary>
    void Focus()
    {
        ui.Click(OnField);
        Assert.True(field.IsFocused);
    }

    /// <summary>
    /// Traced with | as the caret: ab| after Backspace, a|b after Left, aX|b after typing X, |Xb
    /// after Home and Delete, Xb!| after End and typing. Right at the end of the text leaves the
    /// caret at 3.
    /// </summary>
    [Fact]
    public void Typing_and_editing_keys_change_the_text_at_the_caret()
    {
        Focus();
        ui.Type("abc");
        ui.Key(Key.Backspace);
        Assert.Equal("ab", field.Text);
        ui.Key(Key.Left);
        ui.Type("X");
        Assert.Equal("aXb", field.Text);
        ui.Key(Key.Home);
        ui.Key(Key.Delete);
        ui.Key(Key.End);
        ui.Type("!");
        Assert.Equal("Xb!", field.Text);
        ui.Key(Key.Right);
        Assert.Equal(3, field.CaretIndex);
    }

    /// <summary>
    /// In a one-line field the pair \r\n becomes one space, not two; with MultiLine it becomes a
    /// single \n. The tab turns into a space in both cases.
    /// </summary>
    [Fact]
    public void Paste_inserts_the_clipboard_with_line_breaks_only_in_a_multi_line_field()
    {
        ui.Backend.ClipboardText = "hello\r\nworld\t!";
        Focus();
        ui.Key(Key.Paste);
        Assert.Equal("hello world !", field.Text);

        field.Text = "";
        field.MultiLine = true;
        ui.Key(Key.Paste);
        Assert.Equal("hello\nworld !", field.Text);
    }

    [Fact]
    public void The_character_limit_caps_typing_and_pasting()
    {
        field.CharacterLimit = 5;
        Focus();
        ui.Type("abcdefg");
        Assert.Equal("abcde", field.Text);
        ui.Backend.ClipboardText = "xyz";
        // The field is already full, so this paste adds nothing. Backspace then frees one place,
        // and the next paste fits just the x of xyz.
        ui.Key(Key.Paste);
        ui.Key(Key.Backspace);
        ui.Key(Key.Paste);
        Assert.Equal("abcdx", field.Text);
    }

    [Fact]
    public void The_placeholder_is_shown_in_grey_only_while_the_text_is_empty()
    {
        var drawn = Assert.Single(ui.Draw().Texts);
        Assert.Equal(("Your name", field.PlaceholderColor), (drawn.Text, drawn.Color));

        Focus();
        ui.Type("Ann");
        drawn = Assert.Single(ui.Draw().Texts);
        Assert.Equal(("Ann", field.TextColor), (drawn.Text, drawn.Color));

        ui.Key(Key.Backspace);
        ui.Key(Key.Backspace);
        ui.Key(Key.Backspace);
        Assert.Equal("Your name", Assert.Single(ui.Draw().Texts).Text);
    }

    [Fact]
    public void Only_a_focused_field_takes_typing_and_a_press_elsewhere_ends_the_focus()
    {
        ui.Type("ignored");
        Assert.Equal("", field.Text);

        Focus();
        ui.Click(Elsewhere);
        Assert.False(field.IsFocused);
        ui.Type("ignored");
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void Focusing_a_second_field_ends_the_focus_of_the_first()
    {
        // This field covers y from 170 to 230, clear of the first one, so each click can hit one
        // field only.
        var other = ui.Add<InputField>(new Vector2(0, 200), new Vector2(300, 60));
        Focus();
        ui.Click(new Vector2(0, 200));
        ui.Type("x");
        Assert.Equal((false, true), (field.IsFocused, other.IsFocused));
        Assert.Equal(("", "x"), (field.Text, other.Text));
    }

    [Fact]
    public void Enter_ends_a_one_line_field_and_breaks_the_line_of_a_multi_line_field()
    {
        var submitted = new List<string>();
        field.OnSubmit = submitted.Add;
        Focus();
        ui.Type("one");
        ui.Key(Key.Enter);
        Assert.Equal(new[] { "one" }, submitted);
        Assert.False(field.IsFocused);

        // Submitting left "one" in the field, and the second half builds on it. End puts the caret
        // after the text wherever the focusing click set it, so that Enter breaks the line there.
        // The submit list must still hold one entry, as a multi-line field does not submit on
        // Enter.
        field.MultiLine = true;
        Focus();
        ui.Key(Key.End);
        ui.Key(Key.Enter);
        ui.Type("two");
        Assert.Equal("one\ntwo", field.Text);
        Assert.Single(submitted);
    }

    [Fact]
    public void Text_is_clipped_to_the_box_and_scrolled_to_keep_the_caret_visible()
    {
        Focus();
        ui.Type("This line is much too long to be shown in the box at once");
        var drawn = ui.Draw();

        var box = Assert.Single(drawn.ClipsPushed);
        Assert.Equal(0, drawn.OpenClips);
        Assert.Equal(box, drawn.Texts.Single().Clip);
        Assert.True(field.Scroll.X > 0);
        // The caret is the only line drawn. It must lie within the last 3 pixels of the clip box,
        // which shows that the text scrolled just far enough to reveal its end.
        var caret = Assert.Single(drawn.Lines);
        Assert.InRange(caret.From.X, box.X + box.Width - 3, box.X + box.Width);

        ui.Key(Key.Home);
        ui.Draw();
        Assert.Equal(0, field.Scroll.X);
    }

    [Fact]
    public void A_press_in_the_text_puts_the_caret_there()
    {
        Focus();
        ui.Type("abcdef");
        var box = field.ScreenRect(ui.Engine.Viewport);
        float padding = field.Padding;
        float threeLetters = ui.Engine.TextMeasurer.Width("abc", 24, false);
        // The target is worked out in window pixels, one pixel past the third letter, and
        // converted because Click takes canvas points. The nearest caret position is then 3,
        // between c and d.
        var at = ui.Engine.Viewport.ScreenToCanvas(new Vector2(box.X + padding + threeLetters + 1, box.Center.Y));
        ui.Click(at);
        Assert.Equal(3, field.CaretIndex);
    }

    [Fact]
    public void The_caret_blinks_only_while_focused()
    {
        Assert.Empty(ui.Draw().Lines);
        Focus();
        ui.Type("a");
        Assert.Single(ui.Draw().Lines);
        // At 0.6 s the caret is in its hidden phase, and at 1.1 s in total it is visible again.
        ui.Run(0.6f);
        Assert.Empty(ui.Draw().Lines);
        ui.Run(0.5f);
        Assert.Single(ui.Draw().Lines);
    }
}
