using System.Diagnostics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Opens an address with the system's handler (the browser for a web page, the picture viewer
/// for a file address): xdg-open on Linux, open on macOS, the shell's default handler on Windows. The address is passed as one argument, never through a shell,
/// and the launch runs off the game loop so that a slow browser start does not stall a frame.
/// </summary>
static class SystemBrowser
{
    public static void Open(string url) => Task.Run(() => Launch(url));

    static void Launch(string url)
    {
        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (Exception e)
        {
            Log.Error($"the browser could not be started for {url}: {e.Message}");
        }
    }

    internal static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
