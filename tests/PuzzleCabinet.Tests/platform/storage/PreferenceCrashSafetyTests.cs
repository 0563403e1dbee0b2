using System.Diagnostics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.PrefsWriter;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class PreferenceCrashSafetyTests
{
    const int Kills = 25, MostKills = 100;

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_one_whole_save()
    {
        using var folder = new TempFolder();
        var file = folder.File("preferences.txt");
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int lastBatch = 0, killsDuringAWrite = 0;

        // On a busy machine a writer may get little time before its kill: go on killing (up to a
        // bound) until some kills have fallen in the middle of a write.
        for (int kill = 0; kill < MostKills && (kill < Kills || killsDuringAWrite == 0); kill++)
        {
            RunWriterAndKill(file, TimeSpan.FromMilliseconds(random.Next(0, 40)));
            if (folder.FileNames.Any(n => n.EndsWith(".tmp", StringComparison.Ordinal))) killsDuringAWrite++;

            var log = Log.Capture();
            var store = new PreferenceStore(file);

            var context = $"kill {kill}, seed {seed}";
            Assert.True(log.Count == 0, $"{context}: {string.Join("; ", log)}");
            // Nothing but the store (which is absent if the first writer died before its first save).
            Assert.All(folder.FileNames, name => Assert.Equal("preferences.txt", name));
            Assert.True(ProgressBatch.Inconsistency(store) == null, $"{context}: {ProgressBatch.Inconsistency(store)}");
            int batch = store.GetInt(ProgressBatch.BatchKey);
            Assert.True(batch >= lastBatch, $"{context}: batch {batch} after {lastBatch}");
            lastBatch = batch;
        }

        Assert.True(lastBatch > 0, "no save was ever made");
        Assert.True(killsDuringAWrite > 0, "no kill fell during a write; the test proved nothing");
    }

    /// <summary>Starts the writer on the file, lets it save for a while once it is ready, and kills it.</summary>
    static void RunWriterAndKill(string file, TimeSpan after)
    {
        var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(ProgressBatch).Assembly.Location);
        info.ArgumentList.Add(file);
        using var writer = Process.Start(info)!;
        try
        {
            var ready = writer.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(20)) && ready.Result == "ready", "the writer did not start");
            Thread.Sleep(after);
        }
        finally
        {
            writer.Kill();
            writer.WaitForExit();
        }
    }

    /// <summary>The dotnet host running these tests (the writer runs on the same runtime).</summary>
    static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
