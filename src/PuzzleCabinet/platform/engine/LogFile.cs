namespace PuzzleCabinet.Platform;

/// <summary>
/// The log's file: lines appended as they come. When the file passes <see cref="RotateAt"/>
/// bytes it becomes <c>NAME.1</c> (replacing the older one) and a fresh file is begun, so the
/// log never takes more than twice that room. Writing never throws: a file that cannot be
/// opened or written (a full disk, a read-only folder) is reported once through
/// <c>report</c>, and its lines are dropped from then on.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultRotateAt = 4L * 1024 * 1024;

    readonly string path;
    readonly Action<string> report;
    StreamWriter? writer;
    bool dropped;

    public LogFile(string path, Action<string> report, long rotateAt = DefaultRotateAt)
    {
        this.path = path;
        this.report = report;
        RotateAt = rotateAt;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path) && new FileInfo(path).Length >= rotateAt) MoveToOld();
            Open();
        }
        catch (Exception e) { Drop("opened", e); }
    }

    public long RotateAt { get; }

    /// <summary>False once the file has failed and its lines are being dropped.</summary>
    public bool Writing => writer != null;

    public string OldPath => path + ".1";

    public void WriteLine(string line)
    {
        if (writer == null) return;
        try
        {
            writer.WriteLine(line);
            if (writer.BaseStream.Length >= RotateAt) Rotate();
        }
        catch (Exception e) { Drop("written", e); }
    }

    void Open() => writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    void Rotate()
    {
        Close();
        MoveToOld();
        Open();
    }

    void MoveToOld() => File.Move(path, OldPath, overwrite: true);

    void Drop(string what, Exception e)
    {
        Close();
        if (dropped) return;
        dropped = true;
        report($"log file {path} could not be {what} ({e.Message}); log lines are no longer kept in a file");
    }

    void Close()
    {
        var closing = writer;
        writer = null;
        // A full disk fails the flush of what is still buffered as well: the lines are lost either way.
        try { closing?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose() => Close();
}
