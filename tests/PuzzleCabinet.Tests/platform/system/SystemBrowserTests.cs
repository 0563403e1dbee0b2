/*
 * Checks how an address is handed to the system's opener and what happens when that fails.
 * StartInfo only describes the process, Launch runs one and returns something other than null on
 * failure, and BrowserFailures shows the address to the player.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class SystemBrowserTests
{
    [Fact]
    public void The_address_goes_to_the_opener_as_one_argument_without_a_shell()
    {
        const string url = "https://example.com/a?b=1&c=2";

        var info = SystemBrowser.StartInfo(url);

        // On Windows the address itself is the thing to start, so there is no opener or argument
        // to check.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, info.FileName);
            return;
        }
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // A shell would treat the & as the end of a command; as a single list entry the address
        // arrives whole.
        Assert.Equal(new[] { url }, info.ArgumentList);
        // .NET refuses to start a process that has both Arguments and ArgumentList filled.
        Assert.Equal("", info.Arguments);
    }
}

public class BrowserFailureTests
{
    public static TheoryData<string, bool> Handlers => new()
    {
        // program, whether the launch counts as failed
        { "/no/such/opener", true },
        { "false", true },   // a handler that says it found nothing to open with
        { "true", false },
    };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_handler_that_cannot_start_or_says_it_failed_is_a_failure(string program, bool failed)
    {
        // The programs "true" and "false" are Unix tools that do nothing but exit with 0 or 1.
        // Starting "false" succeeds, so Launch must also look at the exit code.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(failed, SystemBrowser.Launch(new System.Diagnostics.ProcessStartInfo(program) { UseShellExecute = false }) != null);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "No browser could be opened. The address is https://puzzlecabinet.example/store")]
    [InlineData(SystemLanguage.German, "Es konnte kein Browser geöffnet werden. Die Adresse ist https://puzzlecabinet.example/store")]
    public void A_failed_address_is_shown_to_the_player(SystemLanguage language, string notice)
    {
        using var game = PuzzleCabinet.Tests.Harness.CabinetGame.AtMainMenu(language);
        BrowserFailures.Current.Report("https://puzzlecabinet.example/store");
        Assert.True(Notice.Current.Visible);
        Assert.Equal(notice, Notice.Current.Text);
    }
}
