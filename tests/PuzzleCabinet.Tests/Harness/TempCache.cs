using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>Keeps the calling thread's temporary files (shared screenshots) in a fresh folder, deleted on dispose.</summary>
public sealed class TempCache : IDisposable
{
    readonly TempFolder folder = new();

    public string Path => folder.Path;

    public TempCache() => AppPaths.SetCacheDirForThread(folder.Path);

    public void Dispose()
    {
        AppPaths.SetCacheDirForThread(null);
        folder.Dispose();
    }
}
