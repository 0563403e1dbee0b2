/*
 * Checks when FileVersionCache makes, reuses and releases the object that stands for a file. The
 * cache under test reads real files in a temporary folder, and its make and release callbacks
 * write to one event list, so each test can compare the exact order of calls.
 */
using PuzzleCabinet.Platform.Desktop;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform.Backends.Desktop;

public class FileVersionCacheTests
{
    /// <summary>
    /// A class, not a bare string, so that Assert.Same can tell a reused object from an equal new
    /// one.
    /// </summary>
    sealed class Made(string content)
    {
        public string Content { get; } = content;
    }

    readonly List<string> events = new();

    FileVersionCache<Made> Cache() => new(path =>
    {
        var content = File.ReadAllText(path);
        events.Add("make " + content);
        return new Made(content);
    }, made => events.Add("release " + made.Content));

    [Fact]
    public void A_file_is_made_once_while_it_stays_as_it_was()
    {
        using var folder = new TempFolder();
        var path = folder.File("shot.png");
        File.WriteAllText(path, "first");
        using var cache = Cache();
        var a = cache.Get(path);
        var b = cache.Get(path);
        Assert.Same(a, b);
        Assert.Equal(new[] { "make first" }, events);
    }

    [Fact]
    public void A_file_written_again_is_made_anew_and_the_old_one_let_go()
    {
        using var folder = new TempFolder();
        var path = folder.File("shot.png");
        File.WriteAllText(path, "first");
        var cache = Cache();
        cache.Get(path);

        // Differs from "first" in length, so the change shows even if both writes get the same
        // timestamp.
        File.WriteAllText(path, "second!");
        Assert.Equal("second!", cache.Get(path)!.Content);

        var written = File.GetLastWriteTimeUtc(path);
        // Has the same length as "second!", so only the write time can give it away; it is set a
        // second ahead because two quick writes may share a timestamp.
        File.WriteAllText(path, "third!!");
        File.SetLastWriteTimeUtc(path, written.AddSeconds(1));
        Assert.Equal("third!!", cache.Get(path)!.Content);

        File.Delete(path);
        Assert.Null(cache.Get(path));
        // Adds no event: the deleted file's object was already released by the Get that returned
        // null.
        cache.Dispose();
        Assert.Equal(new[] { "make first", "release first", "make second!", "release second!", "make third!!", "release third!!" }, events);
    }

    [Fact]
    public void Letting_the_cache_go_releases_what_it_holds()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a"), "a");
        File.WriteAllText(folder.File("b"), "b");
        var cache = Cache();
        cache.Get(folder.File("a"));
        cache.Get(folder.File("b"));
        cache.Dispose();
        Assert.Equal(new[] { "make a", "make b", "release a", "release b" }, events);
    }
}
