/*
 * Checks how RichTextParser splits tagged text into styled runs. Describe writes the runs as one
 * string, so a single comparison covers the texts, their styles and where one run ends and the
 * next begins. One theory covers tags that take effect, the other covers input that must come
 * through as plain text.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

public class RichTextParserTests
{
    /// <summary>Runs written as "{attributes}text", joined by "|".</summary>
    static string Describe(IEnumerable<TextRun> runs) => string.Join("|", runs.Select(Describe));

    /// <summary>
    /// Lists attributes in a fixed order, whatever the order of the tags, and leaves out the braces
    /// when none is set. Bold, underlined "x" becomes {b,u}x.
    /// </summary>
    static string Describe(TextRun run)
    {
        var s = run.Style;
        var parts = new List<string>();
        if (s.Bold) parts.Add("b");
        if (s.Underline) parts.Add("u");
        if (s.Italic) parts.Add("i");
        if (s.Size != TextSize.Base) parts.Add($"size={s.Size.Value}{(s.Size.IsPercent ? "%" : "")}");
        if (s.Color is { } c) parts.Add($"color=#{Hex(c.R)}{Hex(c.G)}{Hex(c.B)}{Hex(c.A)}");
        if (s.Link != null) parts.Add($"link={s.Link}");
        if (s.Align != null) parts.Add($"align={s.Align}");
        return (parts.Count > 0 ? "{" + string.Join(",", parts) + "}" : "") + run.Text;
    }

    /// <summary>
    /// Turns a channel from 0–1 into two hex digits. Rounding matters: 128/255 may come back from
    /// the multiplication slightly under 128, and plain truncation would then give 7f instead of
    /// 80.
    /// </summary>
    static string Hex(float channel) => ((int)MathF.Round(channel * 255)).ToString("x2");

    /// <summary>
    /// The rows also fix the less obvious rules. An inner size replaces the outer one, so 200%
    /// inside 50% stays 200%. Tags may overlap: closing b before i leaves the rest italic. A tag
    /// left open runs to the end of the text, and a closing tag with no partner is dropped without
    /// splitting the run.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("a <b>bold</b> c", "a |{b}bold| c")]
    [InlineData("<B>upper</B>", "{b}upper")]
    [InlineData("<b><u>x</u>y</b>", "{b,u}x|{b}y")]
    [InlineData("<b>b<i>bi</b>i</i>", "{b}b|{b,i}bi|{i}i")]
    [InlineData("<i>slant</i>", "{i}slant")]
    [InlineData("<size=120%>big</size>n", "{size=120%}big|n")]
    [InlineData("<size=40>abs</size>", "{size=40}abs")]
    [InlineData("<size=50%><size=200%>x</size>y</size>", "{size=200%}x|{size=50%}y")]
    [InlineData("<color=blue>x</color>", "{color=#0000ffff}x")]
    [InlineData("<color=\"grey\">x</color>", "{color=#808080ff}x")]
    [InlineData("<color=#ff000080>x", "{color=#ff000080}x")]
    [InlineData("<color=#1a2b3c>x</color>y", "{color=#1a2b3cff}x|y")]
    [InlineData("<color=red>r<color=green>g</color>r</color>", "{color=#ff0000ff}r|{color=#00ff00ff}g|{color=#ff0000ff}r")]
    [InlineData("<link=\"privacy\">policy</link>.", "{link=privacy}policy|.")]
    [InlineData("<link=terms>t</link>", "{link=terms}t")]
    [InlineData("<u><link=\"a\">x</link></u>", "{u,link=a}x")]
    [InlineData("<align=right>r</align>\nl", "{align=Right}r|\nl")]
    [InlineData("<align=center>c", "{align=Center}c")]
    [InlineData("<b>x</i>y", "{b}xy")]
    [InlineData("line1\r\nline2", "line1\nline2")]
    public void Known_tags_set_the_style_of_the_text_they_enclose(string input, string expected)
        => Assert.Equal(expected, Describe(RichTextParser.Parse(input)));

    /// <summary>
    /// Comparing with the input itself proves two things: no character was lost, and no style was
    /// set, since a style would add braces. A rejected opening tag also leaves its closing tag in
    /// the text, as in the foo row.
    /// </summary>
    [Theory]
    [InlineData("<foo>bar</foo>")]
    [InlineData("a < b > c")]
    [InlineData("x <b")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-3>x")]
    [InlineData("<color=#12345>x")]
    [InlineData("<color=pink>x")]
    [InlineData("<align=middle>x")]
    [InlineData("<b=1>x")]
    [InlineData("<link=\"\">x")]
    [InlineData("< b>x")]
    [InlineData("<>")]
    public void Unknown_or_malformed_tags_stay_in_the_text(string input)
        => Assert.Equal(input, Describe(RichTextParser.Parse(input)));

    /// <summary>
    /// The first bracket cannot start a tag, so it becomes a run of its own and parsing resumes at
    /// the second.
    /// </summary>
    [Fact]
    public void A_literal_angle_bracket_before_a_tag_is_kept()
        => Assert.Equal("<|{b}x", Describe(RichTextParser.Parse("<<b>x")));

    [Fact]
    public void Empty_text_has_no_runs() => Assert.Empty(RichTextParser.Parse(""));
}
