using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class SystemBrowserTests
{
    [Fact]
    public void The_address_goes_to_the_opener_as_one_argument_without_a_shell()
    {
        const string url = "https://example.com/a?b=1&c=2";

        var info = SystemBrowser.StartInfo(url);

        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, info.FileName);
            return;
        }
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }
}
