namespace PuzzleCabinet.Platform;

/// <summary>
/// Resources by path: object templates, sprites and sounds. Each path is registered with
/// the code that makes it; it is made on first use and the same instance is returned
/// afterwards (colours of pieces are told apart by sprite identity). A missing path gives null.
/// </summary>
public sealed class AssetRegistry
{
    readonly Dictionary<string, Func<object?>> makers = new();
    readonly Dictionary<string, object?> made = new();

    public void Register(string path, Func<object?> make)
    {
        makers[path] = make;
        made.Remove(path);
    }

    public bool Has(string path) => makers.ContainsKey(path);

    public IEnumerable<string> Paths => makers.Keys;

    public object? Load(string path)
    {
        if (made.TryGetValue(path, out var cached)) return cached;
        if (!makers.TryGetValue(path, out var make)) return null;
        object? value;
        try { value = make(); }
        catch (Exception e)
        {
            Log.Error($"resource '{path}' could not be made: {e.Message}");
            value = null;
        }
        made[path] = value;
        return value;
    }

    public T? Load<T>(string path) where T : class => Load(path) as T;
}

/// <summary>Resource look-ups for game code.</summary>
public static class Assets
{
    public static object? Load(string path) => Engine.Current.Assets.Load(path);
    public static SceneObject? Template(string path) => Engine.Current.Assets.Load<SceneObject>(path);
    public static Sprite? Sprite(string path) => Engine.Current.Assets.Load<Sprite>(path);
    public static AudioClip? Sound(string path) => Engine.Current.Assets.Load<AudioClip>(path);
}
