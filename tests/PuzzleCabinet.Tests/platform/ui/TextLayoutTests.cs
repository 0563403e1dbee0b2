/*
 * Checks how TextLayout wraps, aligns and positions parsed text, and how it maps between caret
 * indexes and points. Lay parses and builds in one step with the approximate measurer, whose fixed
 * widths let the expected numbers be worked out by hand. LineTexts reduces a layout to its lines'
 * strings for the wrapping tests; the others read lines and runs directly.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Headless;

namespace PuzzleCabinet.Tests.Platform.Ui;

/// <summary>Layout with the approximate measurer at 20 px: 'a' and 'x' are 11 px wide, a space 6.4 px,
/// a line 23.4 px high.</summary>
public class TextLayoutTests
{
    static readonly ITextMeasurer Measurer = new ApproximateTextMeasurer();

    /// <summary>
    /// The default height of 1000 is ample for these short texts, so Fits then depends on the width
    /// alone.
    /// </summary>
    static TextLayout Lay(string text, float width, float height = 1000, TextAlign align = TextAlign.Left, bool center = false, bool wrap = true)
        => TextLayout.Build(RichTextParser.Parse(text), new TextLayoutSettings(20, 1, width, height, align, center, wrap), Measurer);

    /// <summary>
    /// Joins the runs of a line, so a style change inside a word does not show in the result.
    /// </summary>
    static string[] LineTexts(TextLayout layout) => layout.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToArray();

    /// <summary>
    /// Four letters of 11 px take 44 and a fifth would need 55, so ten break into 4, 4 and 2 at
    /// width 50. Such a word starts on a new line even when its first letters would fit after "xx".
    /// Spaces at a break are dropped, a word with two styles moves as a whole, and a final line
    /// break leaves an empty line.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb", 200, new[] { "aaaa bbbb" })]
    [InlineData("aaaa bbbb", 60, new[] { "aaaa", "bbbb" })]
    [InlineData("aaaa   bbbb cc", 80, new[] { "aaaa", "bbbb cc" })]
    [InlineData("a\n\nb", 200, new[] { "a", "", "b" })]
    [InlineData("a\n", 200, new[] { "a", "" })]
    [InlineData("xxxx ab<b>cd</b>", 60, new[] { "xxxx", "abcd" })]
    [InlineData("aaaaaaaaaa", 50, new[] { "aaaa", "aaaa", "aa" })]
    [InlineData("xx aaaaaaaaaa", 50, new[] { "xx", "aaaa", "aaaa", "aa" })]
    [InlineData("日本語のテキスト", 30, new[] { "日本", "語の", "テキ", "スト" })]
    public void Lines_wrap_at_spaces_and_break_words_wider_than_the_box(string text, float width, string[] expected)
        => Assert.Equal(expected, LineTexts(Lay(text, width)));

    /// <summary>
    /// Japanese text may break between its characters, so that does not count as a broken word;
    /// splitting a long run of letters does, and makes Fits false even with height to spare.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb", 60, true)]
    [InlineData("aaaaaaaaaa", 50, false)]
    [InlineData("日本語のテキスト", 30, true)]
    public void Only_a_word_broken_between_letters_counts_against_fitting(string text, float width, bool fits)
    {
        var layout = Lay(text, width);
        Assert.Equal(!fits, layout.BrokeWord);
        Assert.Equal(fits, layout.Fits);
    }

    [Fact]
    public void No_line_of_a_wrapped_text_is_wider_than_its_box()
    {
        var layout = Lay("The quick brown fox jumps over the lazy dog and keeps running far away", 120);
        // The extra 0.01 allows for rounding in the summed widths.
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 120.01f, $"line {l.Width} wide"));
        Assert.True(layout.Lines.Count > 3);
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_whole_and_does_not_fit()
    {
        var layout = Lay("aaaa bbbb", 60, wrap: false);
        Assert.Single(layout.Lines);
        Assert.False(layout.Fits);
    }

    /// <summary>
    /// "aaaa" is 44 px wide, which leaves 156 px in the box: 78 on each side when centred, all of
    /// it on the left when aligned right.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, (200 - 44) / 2f)]
    [InlineData(TextAlign.Right, 200 - 44f)]
    public void Lines_are_aligned_in_the_box(TextAlign align, float left)
    {
        var line = Lay("aaaa", 200, align: align).Lines[0];
        Assert.Equal(left, line.Left, 3);
        Assert.Equal(left, line.Runs[0].X, 3);
    }

    [Fact]
    public void An_align_tag_aligns_the_lines_it_starts()
    {
        var layout = Lay("<align=right>aaaa</align>\naaaa", 200);
        Assert.Equal(156, layout.Lines[0].Left, 3);
        // The second line starts after the closing tag, so it falls back to the alignment in the
        // settings.
        Assert.Equal(0, layout.Lines[1].Left, 3);
    }

    [Fact]
    public void The_block_is_centred_vertically_or_set_at_the_top()
    {
        float lineHeight = Measurer.LineHeight(20);
        // Two lines take 46.8 px, so 53.2 px remain and the block starts 26.6 px down.
        Assert.Equal((100 - 2 * lineHeight) / 2, Lay("a\nb", 200, 100, center: true).Lines[0].Top, 3);
        Assert.Equal(0, Lay("a\nb", 200, 100).Lines[0].Top, 3);
        Assert.Equal(2 * lineHeight, Lay("a\nb", 200, 100).Height, 3);
    }

    [Fact]
    public void A_line_is_as_high_as_its_largest_text_and_smaller_text_sits_on_its_bottom()
    {
        var line = Lay("<size=200%>A</size>a", 200).Lines[0];
        Assert.Equal(Measurer.LineHeight(40), line.Height, 3);
        Assert.Equal(40, line.Runs[0].PixelSize, 3);
        // The smaller run is pushed down by the difference of the two line heights, so that both
        // runs end at the same bottom edge.
        Assert.Equal(Measurer.LineHeight(40) - Measurer.LineHeight(20), line.Runs[1].Top, 3);
    }

    [Fact]
    public void Absolute_sizes_ignore_the_base_size()
        => Assert.Equal(40, Lay("<size=40>a</size>", 200).Lines[0].Runs[0].PixelSize, 3);

    [Fact]
    public void Caret_positions_and_points_map_to_each_other()
    {
        var layout = Lay("hello world\nsecond", 1000);
        var (x, top, height) = layout.CaretAt(5);
        Assert.Equal(Measurer.Width("hello", 20, false), x, 3);
        Assert.Equal(0, top);
        Assert.Equal(5, layout.IndexAt(new Vector2(x + 1, top + height / 2)));
        // The line break counts as one index: "hello world" fills 0 to 10, the break is 11, and
        // "second" starts at 12.
        var second = layout.CaretAt(12);
        Assert.Equal(0, second.X, 3);
        Assert.Equal(Measurer.LineHeight(20), second.Top, 3);
        // A point far to the right gives the end of its line, 12 + 6 = 18.
        Assert.Equal(18, layout.IndexAt(new Vector2(999, second.Top + 1)));
    }
}
