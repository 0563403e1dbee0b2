using PuzzleCabinet.Menus;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet;

/// <summary>Every scene of the game by name, with the code that builds it: the one place
/// where scenes are registered.</summary>
public static class SceneCatalog
{
    public const string Start = "start";

    static readonly Dictionary<string, Action> builders = new()
    {
        [Start] = StartScene.Build,
    };

    public static IEnumerable<string> Names => builders.Keys;

    public static bool Has(string name) => builders.ContainsKey(name);

    public static void RegisterAll(SceneDirector scenes)
    {
        foreach (var (name, build) in builders) scenes.Register(name, build);
    }
}
