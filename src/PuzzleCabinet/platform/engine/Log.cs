namespace PuzzleCabinet.Platform;

/// <summary>
/// One line per event, to the log file once one is opened, and warnings and errors (every
/// line with <see cref="Verbose"/>) to standard error. A line
/// stays one line (line breaks in a message are written as \n) and is cut after
/// <see cref="LongestMessage"/> characters. Logging never throws: a failing standard error
/// is ignored, and a failing log file is reported once and then left out.
/// </summary>
public static class Log
{
    public const int LongestMessage = 4096;

    static readonly object gate = new();
    static LogFile? file;
    [ThreadStatic] static List<string>? captured;

    /// <summary>Also write to this file (appending) from now on.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = new LogFile(path, WriteToStandardError);
        }
    }

    public static bool Quiet { get; set; }

    /// <summary>Informational lines go to standard error too, not only to the log file.</summary>
    public static bool Verbose { get; set; }

    /// <summary>Keeps the messages logged on this thread, as given (tests read them).</summary>
    public static List<string> Capture() => captured = new List<string>();

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    /// <summary>The message as it is written: on one line, and no longer than <see cref="LongestMessage"/> characters and a note of the rest.</summary>
    public static string OneLine(string message)
    {
        var cut = message.Length > LongestMessage ? message[..LongestMessage] : message;
        var line = cut.Replace("\r", "\\r").Replace("\n", "\\n");
        return cut.Length < message.Length ? $"{line}… ({message.Length - cut.Length} more characters)" : line;
    }

    static void Write(string level, string message)
    {
        captured?.Add(message);
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {OneLine(message)}";
        lock (gate)
        {
            if (!Quiet && (Verbose || level != "info")) WriteToStandardError(line);
            file?.WriteLine(line);
        }
    }

    static void WriteToStandardError(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }
}
