using System.Text.Json;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>
/// The build's settings overridden by these values, for the calling thread only, until
/// disposed; environment variables are not read, so a developer's own mail password never
/// reaches a test.
/// </summary>
public sealed class ThreadSettings : IDisposable
{
    readonly TempFolder folder = new();

    public ThreadSettings(IReadOnlyDictionary<string, object> values)
    {
        var file = folder.File("settings.json");
        File.WriteAllText(file, JsonSerializer.Serialize(values));
        Settings.SetForThread(GameSettings.Load(Settings.DefaultsFile, file, _ => null));
    }

    public void Dispose()
    {
        Settings.SetForThread(null);
        folder.Dispose();
    }
}
