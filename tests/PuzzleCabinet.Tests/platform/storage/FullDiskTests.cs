/*
 * Runs PreferenceStore and LogFile on a very small disk that is filled on purpose. The store must
 * keep its last good file, hold newer values in memory and write them once there is room. The log
 * file must give up after one report and never throw into its caller.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class FullDiskTests
{
    [TinyDiskFact]
    public void On_a_full_disk_the_store_keeps_its_last_file_says_so_once_and_writes_when_room_comes_back()
    {
        using var disk = new TinyDisk();
        var file = disk.File("prefs.txt");
        var store = new PreferenceStore(file);
        var failures = new List<Exception>();
        store.WriteFailed += failures.Add;
        store.SetInt("mad queens level", 49);
        store.Save();
        disk.Fill();
        // Capturing starts after the good save, so the log holds only what the full disk causes.
        var log = Log.Capture();

        // These are 46 saves, each with a changed value, and together they may report only one
        // failure.
        for (int level = 50; level <= 95; level++)
        {
            store.SetInt("mad queens level", level);
            store.Save();
        }

        // A fresh store reads the disk and finds the old 49, while the living store already
        // answers 95.
        Assert.Equal(49, new PreferenceStore(file).GetInt("mad queens level"));
        Assert.Equal(95, store.GetInt("mad queens level"));
        var failure = Assert.Single(failures);
        Assert.IsAssignableFrom<IOException>(failure);
        Assert.Single(log, l => l.Contains("could not be written"));
        Assert.Equal(new[] { "filler", "prefs.txt" }, Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        disk.MakeRoom();
        // Only this key changes, but the save writes the whole store, so the 95 that failed
        // earlier arrives with it.
        store.SetInt("total score", 33400);
        store.Save();

        var reloaded = new PreferenceStore(file);
        Assert.Equal(95, reloaded.GetInt("mad queens level"));
        Assert.Equal(33400, reloaded.GetInt("total score"));
        Assert.False(store.HasUnsavedChanges);
    }

    [TinyDiskFact]
    public void On_a_full_disk_the_log_file_is_reported_once_and_writing_goes_on_without_it()
    {
        using var disk = new TinyDisk();
        var reports = new List<string>();
        using var file = new LogFile(disk.File("game.log"), reports.Add);
        file.WriteLine("before the disk filled up");
        disk.Fill();

        for (int n = 0; n < 200; n++) file.WriteLine($"line {n} while the disk is full");

        Assert.False(file.Writing);
        var report = Assert.Single(reports);
        Assert.Contains(disk.File("game.log"), report);
        Assert.StartsWith("before the disk filled up", File.ReadAllText(disk.File("game.log")));
    }

    [TinyDiskFact]
    public void A_log_opened_on_a_full_disk_never_throws()
    {
        using var disk = new TinyDisk();
        disk.Fill();
        var reports = new List<string>();

        using var file = new LogFile(disk.File("game.log"), reports.Add);
        file.WriteLine(new string('x', 10_000));
        file.WriteLine("and again");

        // Opening and both writes share this single report.
        Assert.Single(reports);
    }
}
