/*
 * Feeds argument lists to AppOptions.Parse and checks the pair it returns: options with a null
 * error when the line is accepted, null options with a message when it is refused. Two facts
 * compare whole results and one a single option, while the theories list accepted and refused
 * lines, so a limit shows where a row of one stands against a row of the other. The game is not
 * started and the tests share no state.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests;

public class AppOptionsTests
{
    [Fact]
    public void NoArgumentsGiveAWindowAtTheDefaultSizeOnTheStartScene()
    {
        var (options, error) = AppOptions.Parse(Array.Empty<string>());
        Assert.Null(error);
        // Equality is by value over the whole object, so a property not listed here, such as
        // SizeGiven or ExitAfter, must still hold its default.
        Assert.Equal(new AppOptions { Width = 540, Height = 900, StartScene = "start" }, options);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var (options, error) = AppOptions.Parse(new[]
        {
            "--lang", "de", "--data-dir", "/tmp/pc", "--scene", "start", "--exit-after", "2.5",
            "--screenshot", "shot.png", "--size", "1280x720",
        });
        Assert.Null(error);
        // SizeGiven is set as well as Width and Height, because those two have values even when
        // --size is absent.
        Assert.Equal(new AppOptions
        {
            Language = SystemLanguage.German, DataDir = "/tmp/pc", StartScene = "start", ExitAfter = 2.5, SizeGiven = true,
            ScreenshotPath = "shot.png", Width = 1280, Height = 720,
        }, options);
    }

    [Fact]
    public void The_icon_to_render_takes_a_size_and_a_file()
    {
        var (options, _) = AppOptions.Parse(new[] { "--render-icon", "256", "icons/256.png" });
        Assert.Equal((256, "icons/256.png"), options!.RenderIcon);
    }

    /// <summary>
    /// Several rows sit on a limit: an exit time of 0, a width of 100 and an icon size of 16 pass
    /// here, while -1, 99 and 15 are refused below.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--exit-after", "0")]
    [InlineData("--help")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang", "en")]
    [InlineData("--size", "100x8192")]
    [InlineData("--version")]
    [InlineData("--render-icon", "16", "icon.png")]
    public void AcceptedCommandLines(params string[] args)
    {
        var (options, error) = AppOptions.Parse(args);
        Assert.Null(error);
        Assert.NotNull(options);
    }

    /// <summary>
    /// The first string is a piece of the expected message and the rest become args. A short piece
    /// such as "--lang: 'FR' is not" ties the error to its option and value without fixing the full
    /// wording.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'start'", "start")]
    [InlineData("--lang needs a value", "--lang")]
    [InlineData("--lang: 'es' is not fr, en or de", "--lang", "es")]
    [InlineData("--lang: 'FR' is not", "--lang", "FR")]
    [InlineData("--exit-after: '-1' is not", "--exit-after", "-1")]
    [InlineData("--exit-after: 'soon' is not", "--exit-after", "soon")]
    [InlineData("--exit-after: 'NaN' is not", "--exit-after", "NaN")]
    [InlineData("--exit-after: '1,5' is not", "--exit-after", "1,5")]
    [InlineData("--size: '1280' is not", "--size", "1280")]
    [InlineData("--size: '99x900' is not", "--size", "99x900")]
    [InlineData("--size: '540x900x2' is not", "--size", "540x900x2")]
    [InlineData("--size: '-540x900' is not", "--size", "-540x900")]
    [InlineData("--size: '540 x 900' is not", "--size", "540 x 900")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--data-dir: '' is not a folder", "--data-dir", "")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "a.png")]
    [InlineData("--render-icon: '15' is not a size in pixels from 16 to 1024", "--render-icon", "15", "icon.png")]
    [InlineData("--render-icon: '1025' is not", "--render-icon", "1025", "icon.png")]
    [InlineData("--render-icon: '48px' is not", "--render-icon", "48px", "icon.png")]
    [InlineData("--render-icon needs a value: a file name", "--render-icon", "48")]
    public void RefusedCommandLinesSayWhatIsWrong(string message, params string[] args)
    {
        var (options, error) = AppOptions.Parse(args);
        Assert.Null(options);
        Assert.Contains(message, error);
    }
}
