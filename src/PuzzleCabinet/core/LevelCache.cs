namespace PuzzleCabinet.Core;

/// <summary>Levels read once, when first asked for, and kept (a hint drawer asks for the same level several times).</summary>
public sealed class LevelCache<TLevel>(Func<int, TLevel> load)
{
    readonly Dictionary<int, TLevel> loaded = new();

    public TLevel this[int number] => loaded.TryGetValue(number, out var level) ? level : loaded[number] = load(number);
}
