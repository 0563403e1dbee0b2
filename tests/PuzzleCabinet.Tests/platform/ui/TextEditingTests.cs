/*
 * Checks the TextEditing helpers, which work on a string and a caret index and return the result
 * without keeping state. Indexes count UTF-16 units, so a character outside the basic range takes
 * two, and no operation may leave the caret or a cut between them.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

public class TextEditingTests
{
    /// <summary>
    /// One visible character stored as two units.
    /// </summary>
    const string Smile = "\U0001F600";

    /// <summary>
    /// A limit of 0 means no limit, and a caret past the end is moved to it. In the last row x
    /// brings the text to 3 units; the pair would make 5, so it is left out whole although one unit
    /// is still free.
    /// </summary>
    [Theory]
    [InlineData("abc", 1, "XY", 0, "aXYbc", 3)]
    [InlineData("abc", 3, "XY", 4, "abcX", 4)]
    [InlineData("abc", 3, "XY", 3, "abc", 3)]
    [InlineData("abc", 9, "X", 0, "abcX", 4)]
    [InlineData("ab", 2, "x" + Smile, 4, "abx", 3)]
    public void Insert_keeps_to_the_limit_without_splitting_a_character(string text, int caret, string insert, int limit, string expected, int expectedCaret)
        => Assert.Equal((expected, expectedCaret), TextEditing.Insert(text, caret, insert, limit));

    [Theory]
    [InlineData("abc", 2, "ac", 1)]
    [InlineData("abc", 0, "abc", 0)]
    [InlineData("a" + Smile, 3, "a", 1)]
    public void Delete_before_removes_one_character(string text, int caret, string expected, int expectedCaret)
        => Assert.Equal((expected, expectedCaret), TextEditing.DeleteBefore(text, caret));

    [Theory]
    [InlineData("abc", 1, "ac", 1)]
    [InlineData("abc", 3, "abc", 3)]
    [InlineData(Smile + "b", 0, "b", 0)]
    public void Delete_after_removes_one_character(string text, int caret, string expected, int expectedCaret)
        => Assert.Equal((expected, expectedCaret), TextEditing.DeleteAfter(text, caret));

    [Fact]
    public void The_caret_steps_over_a_surrogate_pair_as_one_character()
    {
        var text = "a" + Smile + "b";
        Assert.Equal(3, TextEditing.Next(text, 1));
        Assert.Equal(1, TextEditing.Previous(text, 3));
        Assert.Equal(0, TextEditing.Previous(text, 0));
        Assert.Equal(4, TextEditing.Next(text, 4));
    }

    /// <summary>
    /// The end is the index of the line break, or the text's length on the last line. In
    /// "one\ntwo\nthree" the caret at 5 is in "two", which runs from 4 to 7.
    /// </summary>
    [Theory]
    [InlineData("one\ntwo\nthree", 5, 4, 7)]
    [InlineData("one\ntwo", 2, 0, 3)]
    [InlineData("one\n", 4, 4, 4)]
    public void Home_and_end_of_a_line(string text, int caret, int start, int end)
        => Assert.Equal((start, end), (TextEditing.LineStart(text, caret), TextEditing.LineEnd(text, caret)));

    /// <summary>
    /// Control characters vanish without leaving a space. Each kind of line break, \r\n included,
    /// counts as one, and becomes a space in a one-line field.
    /// </summary>
    [Theory]
    [InlineData("a\u0007b\u001bc", false, "abc")]
    [InlineData("a\r\nb\rc\nd", false, "a b c d")]
    [InlineData("a\r\nb\rc\nd", true, "a\nb\nc\nd")]
    [InlineData("a\tb", true, "a b")]
    public void Control_characters_are_dropped_and_line_breaks_fit_the_field(string input, bool multiLine, string expected)
        => Assert.Equal(expected, TextEditing.Clean(input, multiLine));
}
