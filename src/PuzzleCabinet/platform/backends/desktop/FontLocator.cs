using System.Diagnostics;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>The font files of the regular and the bold face; null where none was found.</summary>
sealed record FontFiles(string? Regular, string? Bold);

/// <summary>
/// Finds the sans-serif face: DejaVu Sans where Debian and its kin install it, else wherever
/// fontconfig says (asking it starts a process, which costs more than the look at the usual
/// place). The search runs in the background while the window opens.
/// </summary>
static class FontLocator
{
    const string Family = "DejaVu Sans";
    const string UsualDir = "/usr/share/fonts/truetype/dejavu";

    static Task<FontFiles>? locating;

    /// <summary>The search, started in the background by the first call; any thread.</summary>
    public static Task<FontFiles> LocateAhead() => LazyInitializer.EnsureInitialized(ref locating, () => Task.Run(Locate));

    static FontFiles Locate()
    {
        string? regular = Usable(Path.Combine(UsualDir, "DejaVuSans.ttf")) ?? Usable(AskFontconfig(Family));
        string? bold = Usable(Path.Combine(UsualDir, "DejaVuSans-Bold.ttf")) ?? Usable(AskFontconfig(Family + ":bold"));
        return new FontFiles(regular, bold ?? regular);
    }

    /// <summary>The path when it names an existing file that the native loader can read.</summary>
    public static string? Usable(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".ttf" or ".otf")) return null;
        return File.Exists(path) ? path : null;
    }

    static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
