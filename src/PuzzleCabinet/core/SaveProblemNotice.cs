using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>Tells the player, once per run, that the progress store could not write its file,
/// and why in a few words: the full story is in the log.</summary>
public static class SaveProblemNotice
{
    public static void Attach(Engine engine)
    {
        bool told = false;
        engine.Prefs.WriteFailed += failure =>
        {
            if (told) return;
            told = true;
            Notice.Current.Show(Text("progress_not_saved") + " " + Text(ReasonKey(failure)));
        };
    }

    static string Text(string key) => XmlReader.currentDictionary[key];

    const int NoSpace = 28, QuotaExceeded = 122, ReadOnlyFileSystem = 30;
    const int WindowsDiskFull = 112, WindowsHandleDiskFull = 39;

    static string ReasonKey(Exception failure) => failure switch
    {
        UnauthorizedAccessException => "save_not_allowed",
        IOException io when OperatingSystem.IsWindows() && (io.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull => "save_disk_full",
        IOException io when !OperatingSystem.IsWindows() && io.HResult is NoSpace or QuotaExceeded => "save_disk_full",
        IOException io when !OperatingSystem.IsWindows() && io.HResult == ReadOnlyFileSystem => "save_not_allowed",
        _ => "save_failed",
    };
}
