using System.Diagnostics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Opens an address with the system's handler (the browser for a web page, the picture viewer
/// for a file address): xdg-open on Linux, open on macOS, the shell's default handler on Windows.
/// The address is passed as one argument, never through a shell, and the launch runs off the
/// game loop so that a slow browser start does not stall a frame. A launch that fails (no such
/// program, or a handler that says it found no browser) is logged and reported on the loop to
/// <see cref="BrowserFailures"/>, so the player can be told.
/// </summary>
static class SystemBrowser
{
    /// <summary>A handler still running after this long has shown the address.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static void Open(string url) => LoopWork.Run(() => Launch(StartInfo(url)), failure =>
    {
        if (failure == null) return;
        Log.Error($"the browser could not be started for {url}: {failure}");
        BrowserFailures.Current.Report(url);
    });

    /// <summary>Null when the handler started (and did not say it failed), else why not.</summary>
    internal static string? Launch(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            if (process == null || !process.WaitForExit(Patience)) return null;
            return process.ExitCode == 0 ? null : $"{start.FileName} ended with code {process.ExitCode}";
        }
        catch (Exception e)
        {
            return e.Message;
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
