namespace PuzzleCabinet.Platform;

/// <summary>What game code asks of the machine: open a web page or a file, quit, a folder for temporary files.</summary>
public static class SystemServices
{
    /// <summary>Opens an absolute http or https address in the browser (the backend decides how);
    /// anything else is refused with a log line. True when the address was handed on.</summary>
    public static bool OpenUrl(string? url)
    {
        var checkedUrl = WebAddress.Check(url);
        if (checkedUrl == null)
        {
            Log.Warn($"refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        Engine.Current.Backend.OpenUrl(checkedUrl);
        return true;
    }

    /// <summary>Shows a local file (a shared screenshot) with the system's viewer. The file is handed
    /// on as its absolute file address, one argument, never through a shell. False when there is no such file.</summary>
    public static bool OpenFile(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            Log.Warn($"refused to open '{path}': there is no such file");
            return false;
        }
        Engine.Current.Backend.OpenUrl(new Uri(Path.GetFullPath(path)).AbsoluteUri);
        return true;
    }

    public static void Quit() => Engine.Current.Quit();

    /// <summary>The folder for temporary files (shared screenshots), made when first asked for.</summary>
    public static string TemporaryCachePath
    {
        get
        {
            var folder = AppPaths.CacheDir;
            try { Directory.CreateDirectory(folder); }
            catch (Exception e) { Log.Error($"cache folder {folder} could not be made: {e.Message}"); }
            return folder;
        }
    }

    public static string PlatformKind => SystemInfo.PlatformKind;
}
