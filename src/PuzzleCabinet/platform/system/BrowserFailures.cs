namespace PuzzleCabinet.Platform;

/// <summary>The addresses the running game could not show in a browser, as they fail.</summary>
public sealed class BrowserFailures
{
    public event Action<string>? Failed;

    public static BrowserFailures Current => Engine.Current.Service(_ => new BrowserFailures());

    public void Report(string url) => Failed?.Invoke(url);
}
