/*
 * Checks the glyph atlas and text widths of GlyphSet on a real font face. Glyphs enter the atlas
 * as texts are prepared, so the first test prepares several texts on one set and checks the whole
 * layout after each.
 */
using PuzzleCabinet.Platform.Desktop;

namespace PuzzleCabinet.Tests.Platform.Backends.Desktop;

public class GlyphSetTests
{
    // The face the game itself finds on Debian (the CI installs it); glyphs are made without a window.
    const string Face = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [Theory]
    [InlineData(96, new[] { "Quit" })]
    [InlineData(48, new[] { "Continue", "New game", "Quit", "Weiterspielen", "Œuvre «ß» – …" })]
    [InlineData(12, new[] { "a", "b", "ab\ncd" })]
    public void Every_glyph_drawn_so_far_lies_in_the_atlas_without_overlapping_another(int size, string[] texts)
    {
        // The set may make code points 32 to 126 and 160 to 383, plus the en dash and the
        // ellipsis.
        using var set = GlyphSet.Rasterise(File.ReadAllBytes(Face), size, Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 224)).Concat([0x2013, 0x2026]).ToHashSet())!;
        // Kept across the texts, since earlier glyphs must stay. For "a", "b", "ab\ncd" the layout
        // holds 2, 3 and then 5 glyphs, question mark included; a text with its own question mark
        // would break this count.
        var seen = new HashSet<int>();
        foreach (var text in texts)
        {
            set.Prepare(text);
            foreach (var rune in text.EnumerateRunes()) if (rune.Value != '\n') seen.Add(rune.Value);
            var (width, height, glyphs) = set.Layout;
            Assert.Equal(seen.Count + 1, glyphs.Length);   // and the question mark that stands in for a missing one
            foreach (var g in glyphs)
            {
                Assert.InRange(g.X, 0, width - g.Width);
                Assert.InRange(g.Y, 0, height - g.Height);
            }
            // Compares each pair once. The comparisons are strict, so glyphs may touch at their
            // edges.
            for (int i = 0; i < glyphs.Length; i++)
                for (int j = i + 1; j < glyphs.Length; j++)
                    Assert.False(glyphs[i].X < glyphs[j].X + glyphs[j].Width && glyphs[j].X < glyphs[i].X + glyphs[i].Width
                        && glyphs[i].Y < glyphs[j].Y + glyphs[j].Height && glyphs[j].Y < glyphs[i].Y + glyphs[i].Height,
                        $"glyphs {i} and {j} overlap in the atlas for \"{text}\"");
        }
    }

    [Fact]
    public void A_character_the_set_does_not_make_is_written_as_its_question_mark()
    {
        using var set = GlyphSet.Rasterise(File.ReadAllBytes(Face), 24, new HashSet<int> { 'a', '?' })!;
        Assert.Equal(set.Width("a?", 24), set.Width("a\u2603", 24));
        // Neither character is in the set, so both take the width of a question mark.
        Assert.Equal(2 * set.Width("?", 24), set.Width("b\u2603", 24));
    }
}
