namespace PuzzleCabinet.Platform;

/// <summary>What game code asks of the machine: open a web page, quit, a folder for temporary files.</summary>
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
