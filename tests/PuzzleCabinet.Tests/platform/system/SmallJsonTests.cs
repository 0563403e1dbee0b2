/*
 * Checks SmallJson.Parse, which turns a text into dictionaries, lists, doubles, bools, strings and
 * null. It throws FormatException for anything else, and its lenient mode allows comments and a
 * last comma.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class SmallJsonTests
{
    [Fact]
    public void Objects_arrays_numbers_words_and_strings_become_plain_values()
    {
        var value = SmallJson.Parse("""
            { "a": { "b": [1, -2.5e1, true, false, null] }, "s": "say \"hi\"\n\u00e9\\/", "empty": {}, "none": [] }
            """);
        var root = Assert.IsType<Dictionary<string, object?>>(value);
        var inner = Assert.IsType<Dictionary<string, object?>>(root["a"]);
        Assert.Equal(new object?[] { 1.0, -25.0, true, false, null }, Assert.IsType<List<object?>>(inner["b"]));
        Assert.Equal("say \"hi\"\né\\/", root["s"]);
        Assert.Empty(Assert.IsType<Dictionary<string, object?>>(root["empty"]));
        Assert.Empty(Assert.IsType<List<object?>>(root["none"]));
        // A bare null is a valid text whose result is null, so a null result does not signal an
        // error.
        Assert.Null(SmallJson.Parse(" null "));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{ \"a\" 1 }")]
    [InlineData("{ \"a\": 1, }")]
    [InlineData("{ a: 1 }")]
    [InlineData("[1 2]")]
    [InlineData("\"open")]
    [InlineData("\"bad \\q escape\"")]
    [InlineData("1 2")]
    [InlineData("tru")]
    [InlineData("--")]
    public void A_text_that_is_not_json_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => SmallJson.Parse(text));
    }

    [Fact]
    public void A_lenient_reading_passes_over_comments_and_a_last_comma()
    {
        const string text = """
            {
              // a line comment, then one in a block
              "a": [1, 2, /* two */ ],
              "url": "https://example.org/x", // the slashes inside a string stay
            }
            """;

        // The same text must fail in strict mode, so the leniency has to be asked for.
        Assert.Throws<FormatException>(() => SmallJson.Parse(text));
        var root = Assert.IsType<Dictionary<string, object?>>(SmallJson.Parse(text, lenient: true));
        Assert.Equal(new object?[] { 1.0, 2.0 }, Assert.IsType<List<object?>>(root["a"]));
        Assert.Equal("https://example.org/x", root["url"]);
    }

    /// <summary>
    /// Lenient mode forgives one comma after a value, not an empty place between two commas or a
    /// comma with no value before it.
    /// </summary>
    [Theory]
    [InlineData("{ \"a\": 1 /* open")]
    [InlineData("[1,,2]")]
    [InlineData("{ , }")]
    public void A_lenient_reading_still_refuses_what_is_not_json(string text)
    {
        Assert.Throws<FormatException>(() => SmallJson.Parse(text, lenient: true));
    }

    /// <summary>
    /// A stack overflow ends a .NET process and cannot be caught, so the depth has to be checked
    /// while parsing. MaxDepth itself is still accepted, one level more is not.
    /// </summary>
    [Theory]
    [InlineData(SmallJson.MaxDepth, true)]
    [InlineData(SmallJson.MaxDepth + 1, false)]
    [InlineData(1_000_000, false)]
    public void Values_nested_too_deep_are_refused_without_running_out_of_stack(int depth, bool taken)
    {
        var text = new string('[', depth) + new string(']', depth);

        if (taken) Assert.IsType<List<object?>>(SmallJson.Parse(text));
        else Assert.Throws<FormatException>(() => SmallJson.Parse(text));
    }
}
