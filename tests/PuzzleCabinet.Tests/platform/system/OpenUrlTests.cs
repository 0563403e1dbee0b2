/*
 * Checks which addresses SystemServices.OpenUrl passes on and that Quit reaches the engine.
 * GameHarness records the opened addresses and the log, so no browser starts.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class OpenUrlTests
{
    /// <summary>
    /// The backend gets the normalised form, not the typed one: scheme and host in lower case, a
    /// slash after a bare host, and é as its two UTF-8 bytes, %C3%A9. Path, query and fragment
    /// stay.
    /// </summary>
    [Theory]
    [InlineData("https://puzzlecabinet.example/store", "https://puzzlecabinet.example/store")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a?b=1#c", "https://example.com/a?b=1#c")]
    [InlineData("https://example.com/é", "https://example.com/%C3%A9")]
    public void Web_addresses_are_handed_to_the_backend(string url, string opened)
    {
        using var game = new GameHarness();

        Assert.True(SystemServices.OpenUrl(url));

        Assert.Equal(new[] { opened }, game.UrlsOpened);
    }

    /// <summary>
    /// Only absolute http and https addresses pass. Blanks and line breaks are refused rather than
    /// trimmed or escaped, so text that looks like a further option never reaches the backend.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/relative/page")]
    [InlineData("relative/page")]
    [InlineData("https://x; rm -rf")]
    [InlineData("https://example.com/ --new-window")]
    [InlineData("https://example.com\n")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_a_log_line(string? url)
    {
        using var game = new GameHarness();

        Assert.False(SystemServices.OpenUrl(url));

        Assert.Empty(game.UrlsOpened);
        Assert.Contains(game.LogLines, l => l.StartsWith("refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void Quit_asks_the_engine_to_stop()
    {
        using var game = new GameHarness();

        SystemServices.Quit();

        Assert.True(game.Engine.QuitRequested);
    }
}
