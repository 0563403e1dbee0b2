using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Menus;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet;

/// <summary>
/// Every scene and resource of the game, registered with an engine. Each scene build first
/// makes sure the objects that live for the whole run exist (the texts), so the game can
/// start in any scene.
/// </summary>
public static class SceneCatalog
{
    public const string FirstScene = StartUpScene.Name;

    /// <summary>The games that bring their own objects; the others show the bare frame.</summary>
    static IEnumerable<GameModule> Modules => Array.Empty<GameModule>();

    public static void RegisterAll(Engine engine)
    {
        var assets = engine.Assets;
        UiSprites.Register(assets);
        GameIcons.Register(assets);

        Register(engine, StartUpScene.Name, StartUpScene.Build);
        Register(engine, MainMenuScene.Name, MainMenuScene.Build);
        Register(engine, GameListScene.Name, GameListScene.Build);

        var modules = Modules.ToDictionary(m => m.GameName);
        foreach (var module in modules.Values) module.RegisterAssets(assets);
        foreach (var game in GameCatalogue.Games)
        {
            modules.TryGetValue(game.Name, out var module);
            Register(engine, game.Name, () =>
            {
                var scene = GameScene.Build(game.Name);
                module?.Furnish(scene);
            });
        }
    }

    static void Register(Engine engine, string name, Action build)
        => engine.Scenes.Register(name, () =>
        {
            EnsureKeptAlive();
            build();
        });

    /// <summary>The objects that outlive scene loads: one of each, whichever scene comes first.</summary>
    static void EnsureKeptAlive()
    {
        if (SceneObject.Find("xml reader") != null) return;
        var texts = new SceneObject("xml reader");
        SceneObject.KeepAlive(texts);
        texts.AddComponent(new XmlReader { dictionnary = TextAsset.FromFile("localization.xml") });
    }
}
