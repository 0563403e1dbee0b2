using System.Diagnostics;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>
/// A real file system of 64 KiB (a tmpfs mounted on a fresh folder), to see what the game
/// does when the disk is full. Mounting needs Linux and root; elsewhere the tests that use
/// it are skipped with the reason.
/// </summary>
public sealed class TinyDisk : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "puzzlecabinet-tests", "disk-" + Guid.NewGuid().ToString("N"));
    string Filler => System.IO.Path.Combine(Path, "filler");

    public TinyDisk()
    {
        Directory.CreateDirectory(Path);
        if (Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", Path) is string error)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException("mount failed: " + error);
        }
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a file until no byte more fits.</summary>
    public void Fill()
    {
        using var stream = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[512];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException) { }
    }

    public void MakeRoom() => System.IO.File.Delete(Filler);

    public void Dispose()
    {
        Run("umount", Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Null where a tiny disk can be mounted here, else why not.</summary>
    public static string? SkipReason { get; } = Probe();

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "a tiny tmpfs can only be mounted on Linux";
        if (Environment.UserName != "root") return "mounting a tiny tmpfs needs root";
        try
        {
            new TinyDisk().Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return "a tiny tmpfs could not be mounted here: " + e.Message;
        }
    }

    static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}

/// <summary>A test that needs a <see cref="TinyDisk"/>; skipped with the reason where none can be mounted.</summary>
public sealed class TinyDiskFactAttribute : FactAttribute
{
    public TinyDiskFactAttribute() => Skip = TinyDisk.SkipReason;
}
