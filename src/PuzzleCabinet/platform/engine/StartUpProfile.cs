using System.Runtime;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Lets the runtime compile the start-up's code ahead on the machine's other cores: each run
/// records which methods the start needed, until the first frame is made ready, and the next
/// run compiles those in the background while the window opens. The record lives in the cache
/// folder; without it (the first run, a folder that cannot be written) the game starts as
/// it would anyway. A build compiled ahead of time turns this off (the "PuzzleCabinet.RecordStartUp"
/// switch): its start has little left to compile, and writing the record costs more.
/// </summary>
public static class StartUpProfile
{
    const string FileName = "start-up.profile";
    static bool recording;
    static Task? writing;

    public static void Begin(string folder)
    {
        if (AppContext.TryGetSwitch("PuzzleCabinet.RecordStartUp", out bool record) && !record) return;
        try
        {
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
            recording = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Info($"the start-up is not recorded for the next run: {e.Message}");
        }
    }

    /// <summary>Ends the record (once the first frame is made ready) and writes it in the background.</summary>
    public static void End()
    {
        if (!recording) return;
        recording = false;
        writing = Task.Run(() => ProfileOptimization.StartProfile(null));
    }

    /// <summary>Waits until the record is written (the game is closing).</summary>
    public static void Finish() => writing?.Wait();
}
