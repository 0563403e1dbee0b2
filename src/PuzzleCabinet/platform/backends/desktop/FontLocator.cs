using System.Diagnostics;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>The font files of the regular and the bold face; null where none was found.</summary>
sealed record FontFiles(string? Regular, string? Bold);

/// <summary>
/// Finds the sans-serif face through fontconfig, falling back to the usual Debian paths of
/// DejaVu Sans. The search runs in the background while the window opens.
/// </summary>
static class FontLocator
{
    const string Family = "DejaVu Sans";
    const string FallbackDir = "/usr/share/fonts/truetype/dejavu";

    public static Task<FontFiles> LocateAsync() => Task.Run(Locate);

    static FontFiles Locate()
    {
        string? regular = Usable(AskFontconfig(Family)) ?? Usable(Path.Combine(FallbackDir, "DejaVuSans.ttf"));
        string? bold = Usable(AskFontconfig(Family + ":bold")) ?? Usable(Path.Combine(FallbackDir, "DejaVuSans-Bold.ttf"));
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
