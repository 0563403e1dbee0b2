/*
 * Checks the level file parser on short texts: what it reads from a good one, and how it refuses a
 * bad one. A format names the allowed keys and sections, the parser turns text into a file object,
 * and typed reads on that object give numbers, rows or words. Refusals are exceptions whose
 * message starts with the file name and, where one line is to blame, its number.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Core;

public class LevelFileTests
{
    /// <summary>
    /// Both keys and both sections are required as well as allowed: leaving out 'size' or 'moves:'
    /// is refused, and so is an unknown name such as 'colour' or 'legend:'.
    /// </summary>
    static readonly LevelFileFormat Format = new(["size", "name"], ["board", "moves"]);

    const string WellFormed = """
        # A comment, then the header.
        size = 3
        name =  the  first one

        board:
        .x.
          # comments may sit inside a section
        xx.
        moves:
        a1 b2
        c3
        """;

    [Fact]
    public void Reads_header_sections_and_words_with_their_lines()
    {
        // The text is given Windows line ends, so a carriage return left on a value or row would
        // break the comparisons below.
        var file = LevelFile.Parse("fixture.txt", WellFormed.Replace("\n", "\r\n"), Format);

        Assert.Equal(3, file.GetInt("size"));
        Assert.Equal("the  first one", file.GetString("name"));
        Assert.Equal([".x.", "xx."], file.Section("board"));
        Assert.Equal([new LevelLine(6, ".x."), new LevelLine(8, "xx.")], file.Grid("board"));
        Assert.Equal([new LevelLine(10, "a1"), new LevelLine(10, "b2"), new LevelLine(11, "c3")], file.Words("moves"));
    }

    public static TheoryData<string, string, int?, string> Malformed => new()
    {
        { "name = x\nboard:\n.\nmoves:\n", "parse", null, "no key 'size'" },
        { "size = 3\nname = x\nboard:\n.\n", "parse", null, "no section 'moves:'" },
        { "size = 3\nname = x\nboard:\n.\nmoves:\nlegend:\n", "parse", 6, "unknown section 'legend:'" },
        { "size = 3\nname = x\nboard:\n.\nboard:\n.\nmoves:\n", "parse", 5, "section 'board:' appears twice" },
        { "size = 3\ncolour = red\nname = x\nboard:\n.\nmoves:\n", "parse", 2, "unknown key 'colour'" },
        { "size = 3\nsize = 4\nname = x\nboard:\n.\nmoves:\n", "parse", 2, "key 'size' appears twice" },
        { "size = 3\nname =\nboard:\n.\nmoves:\n", "parse", 2, "key 'name' has no value" },
        { "# level\nsize 3\nname = x\nboard:\n.\nmoves:\n", "parse", 2, "expected 'key = value'" },
        { "size = three\nname = x\nboard:\n.\nmoves:\n", "size", 1, "must be a whole number, found 'three'" },
        { "size = 2.5\nname = x\nboard:\n.\nmoves:\n", "size", 1, "must be a whole number" },
        { "size = 3\nname = x\nboard:\n...\n..\n...\nmoves:\n", "board", 5, "has 2 characters, the first row has 3" },
        { "size = 3\nname = x\nboard:\nmoves:\na1\n", "board", null, "section 'board:' is empty" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Refuses_a_malformed_file_naming_the_file_and_line(string text, string access, int? line, string fragment)
    {
        // Parsing and reading share one delegate, so a row passes whichever of the two steps
        // raises the refusal.
        var error = LevelRefusal.AssertRefused(() =>
        {
            var file = LevelFile.Parse("levels/test/07.txt", text, Format);
            return access == "size" ? file.GetInt("size") : access == "board" ? file.Grid("board") : file;
        }, line, fragment);

        Assert.StartsWith(line is int n ? $"levels/test/07.txt, line {n}: " : "levels/test/07.txt: ", error.Message);
    }

    [Fact]
    public void Asking_for_a_key_or_section_the_format_does_not_have_is_a_clear_error()
    {
        // The text is well formed, so the errors can come only from asking for names outside the
        // format. The section is asked for without its colon but reported with it.
        var file = LevelFile.Parse("fixture.txt", WellFormed, Format);

        Assert.Contains("no key 'speed'", Assert.Throws<LevelFileException>(() => file.GetInt("speed")).Message);
        Assert.Contains("no section 'legend:'", Assert.Throws<LevelFileException>(() => file.Section("legend")).Message);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_name()
    {
        var error = Assert.Throws<LevelFileException>(() => LevelFile.Read("levels/none/99.txt", Format));

        Assert.StartsWith("levels/none/99.txt: cannot be read", error.Message);
    }
}
