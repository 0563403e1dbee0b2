/*
 * Checks how a Label chooses its font size, keeps its layout and draws its text. NewLabel builds a
 * 300 × 120 label at the canvas centre with a size range of 10 to 72. With AutoSize on, calling
 * Layout runs the search and writes the chosen size back to FontSize, so tests call Layout before
 * they read that property. The drawing tests use the fixture's recorded texts, lines and clips
 * instead.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

public class LabelLayoutTests
{
    const string LongText = "Find the hidden pairs before the time runs out, then tap the cabinet to open the next puzzle.";

    readonly UiFixture ui = new();

    Label NewLabel(string text, bool autoSize = false, float fontSize = 32)
    {
        var label = ui.Add<Label>(Vector2.Zero, new Vector2(300, 120));
        label.Text = text;
        label.AutoSize = autoSize;
        label.FontSize = fontSize;
        label.MinSize = 10;
        label.MaxSize = 72;
        return label;
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_the_rectangle()
    {
        var label = NewLabel(LongText, autoSize: true);
        var layout = label.Layout(ui.Engine.Viewport);

        Assert.InRange(label.FontSize, 10, 72);
        Assert.True(layout.Fits);
        Assert.True(layout.Height <= 120.01f);
        // Lays out the same text with the same settings but half a unit larger. That must
        // overflow, so the chosen size lies less than 0.5 below the largest one that fits.
        var larger = TextLayout.Build(RichTextParser.Parse(LongText),
            layout.Settings with { FontSize = label.FontSize + 0.5f }, ui.Engine.TextMeasurer);
        Assert.False(larger.Fits);
    }

    /// <summary>
    /// A short text would fit at an even larger size but stops at MaxSize; a long unbroken word
    /// drives the search down to MinSize.
    /// </summary>
    [Theory]
    [InlineData("OK", 72)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", 10)]
    public void Best_fit_stays_within_its_bounds(string text, float expected)
    {
        var label = NewLabel(text, autoSize: true);
        label.Layout(ui.Engine.Viewport);
        Assert.Equal(expected, label.FontSize, 1);
    }

    [Fact]
    public void Switching_best_fit_off_keeps_the_size_it_chose()
    {
        var label = NewLabel(LongText, autoSize: true);
        label.Layout(ui.Engine.Viewport);
        float chosen = label.FontSize;

        // FontSize now holds the size the search found. With the search off, longer text keeps
        // that size and overflows instead of shrinking.
        label.AutoSize = false;
        label.Text = LongText + " And then some more words that no longer fit.";
        var layout = label.Layout(ui.Engine.Viewport);

        Assert.Equal(chosen, label.FontSize);
        Assert.Equal(chosen, layout.FontSize);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void Without_best_fit_overflowing_text_is_drawn_whole()
    {
        var label = NewLabel(LongText, fontSize: 40);
        var drawn = ui.Draw();

        Assert.Equal(40, label.FontSize);
        Assert.True(label.Layout(ui.Engine.Viewport).Height > 120);
        // Spaces are removed from both sides because wrapping drops those at line ends, and the
        // recorded runs are joined without separators.
        Assert.Equal(LongText.Replace(" ", ""), drawn.AllText.Replace(" ", ""));
        Assert.Empty(drawn.ClipsPushed);
    }

    /// <summary>
    /// Position and colour do not affect the arrangement of the text, so the same layout object
    /// must come back. Text, element size and viewport do, so each change must give a new one. The
    /// size that best fit writes to FontSize must not discard the layout either, or the repeated
    /// calls would differ.
    /// </summary>
    [Fact]
    public void The_layout_is_kept_until_what_it_depends_on_changes()
    {
        var label = NewLabel(LongText, autoSize: true);
        var viewport = ui.Engine.Viewport;
        var first = label.Layout(viewport);

        label.Transform.LocalPosition = new Vector3(50, 80, 0);
        label.Color = Color.Red;
        Assert.Same(first, label.Layout(viewport));
        Assert.Same(first, label.Layout(viewport));

        label.Text = "Other";
        var second = label.Layout(viewport);
        Assert.NotSame(first, second);
        label.Size = new Vector2(200, 120);
        Assert.NotSame(second, label.Layout(viewport));
        var third = label.Layout(viewport);
        Assert.NotSame(third, label.Layout(new Viewport(1080, 1800)));
    }

    [Fact]
    public void Text_is_drawn_scaled_with_its_object()
    {
        var label = NewLabel("Hi", fontSize: 20);
        label.Align = TextAlign.Left;
        label.VerticalCenter = false;
        label.Transform.LocalScale = new Vector3(2, 2, 1);

        var text = Assert.Single(ui.Draw().Texts);
        Assert.Equal(40, text.Size, 3);
        // Scaling is about the centre: half extents of 150 and 60 double to 300 and 120, so the
        // text starts at canvas (−300, 120), the scaled top left corner.
        Assert.Equal(ui.Screen(new Vector2(-300, 120)), text.TopLeft);
    }

    [Fact]
    public void Tagged_colours_underlines_and_group_fading_are_drawn()
    {
        var label = NewLabel("a <color=#ff0000>red</color> <u>under</u>", fontSize: 20);
        label.Color = Color.Black.WithAlpha(0.5f);
        label.Owner.AddComponent<UiGroup>().Alpha = 0.5f;

        var drawn = ui.Draw();

        var red = drawn.Texts.Single(t => t.Text == "red");
        // The tag replaces red, green and blue, but the label's alpha still applies: 1 × 0.5 from
        // the label × 0.5 from the group = 0.25.
        Assert.Equal(new Color(1, 0, 0, 0.25f), red.Color);
        Assert.Equal(0.25f, drawn.Texts.Single(t => t.Text.StartsWith('a')).Color.A, 3);
        var underline = Assert.Single(drawn.Lines);
        var under = drawn.Texts.Single(t => t.Text == "under");
        Assert.Equal(under.TopLeft.X, underline.From.X, 3);
        // The underline must fall inside the text's own line, taken here as 1.2 times its pixel
        // size below the top.
        Assert.True(underline.From.Y > under.TopLeft.Y && underline.From.Y < under.TopLeft.Y + 1.2f * under.Size);
    }
}
