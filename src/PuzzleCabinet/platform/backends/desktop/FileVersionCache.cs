namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Things made from files (textures of pictures), one per path, kept while the file stays as
/// it was: a file written again (another time of writing or another length) is made anew and
/// the old thing let go, and a file that went away lets its thing go.
/// </summary>
sealed class FileVersionCache<T> : IDisposable where T : class
{
    readonly record struct Version(DateTime WrittenUtc, long Length);

    readonly Func<string, T?> make;
    readonly Action<T> release;
    readonly Dictionary<string, (Version version, T? item)> held = new();

    public FileVersionCache(Func<string, T?> make, Action<T> release)
    {
        this.make = make;
        this.release = release;
    }

    /// <summary>The thing made from the file as it is now, or null when it is missing or could not be made.</summary>
    public T? Get(string path)
    {
        var version = VersionOf(path);
        if (held.TryGetValue(path, out var entry))
        {
            if (version == entry.version) return entry.item;
            Forget(path);
        }
        if (version == null) return null;
        var item = make(path);
        held[path] = (version.Value, item);
        return item;
    }

    static Version? VersionOf(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? new Version(file.LastWriteTimeUtc, file.Length) : null;
    }

    void Forget(string path)
    {
        if (held.Remove(path, out var entry) && entry.item != null) release(entry.item);
    }

    public void Dispose()
    {
        foreach (var path in held.Keys.ToList()) Forget(path);
    }
}
