namespace PuzzleCabinet.Platform;

/// <summary>One line per event, to standard error and to the log file once one is opened.</summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter? file;
    [ThreadStatic] static List<string>? captured;

    /// <summary>Also write to this file (appending) from now on.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"log file {path} could not be opened: {e.Message}");
            }
        }
    }

    public static bool Quiet { get; set; }

    /// <summary>Keeps the lines written on this thread (tests read them).</summary>
    public static List<string> Capture() => captured = new List<string>();

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    static void Write(string level, string message)
    {
        captured?.Add(message);
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {message}";
        lock (gate)
        {
            if (!Quiet) Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
    }
}
