namespace PuzzleCabinet.Platform;

/// <summary>A text file shipped with the game under assets/, read when first asked for.</summary>
public sealed class TextAsset
{
    readonly Lazy<string> content;

    public string Name { get; }
    public string Text => content.Value;

    public TextAsset(string name, string text)
    {
        Name = name;
        content = new Lazy<string>(text);
    }

    TextAsset(string name, Func<string> read)
    {
        Name = name;
        content = new Lazy<string>(read);
    }

    /// <summary>The file at assets/<paramref name="relativePath"/> beside the program.</summary>
    public static TextAsset FromFile(string relativePath)
        => new(relativePath, () => File.ReadAllText(PathOf(relativePath)));

    public static string PathOf(string relativePath) => Path.Combine(AppContext.BaseDirectory, "assets", relativePath);
}
