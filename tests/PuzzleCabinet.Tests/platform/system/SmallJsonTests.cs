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
}
