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

    /// <summary>Every scene by name, with the code that builds it.</summary>
    static IEnumerable<(string name, Action build)> Scenes()
    {
        yield return (StartUpScene.Name, StartUpScene.Build);
        yield return (MainMenuScene.Name, MainMenuScene.Build);
        yield return (GameListScene.Name, GameListScene.Build);
        yield return (RewardScene.Name, RewardScene.Build);
        yield return (EmailScene.Name, EmailScene.Build);
        yield return (PrivacyDataScene.Name, PrivacyDataScene.Build);
        foreach (var module in GameCatalogue.Modules)
            yield return (module.GameName, () => GameScene.Build(module));
    }

    public static IEnumerable<string> Names => Scenes().Select(s => s.name);

    public static bool Has(string name) => Names.Contains(name);

    public static Services.AutoPlay.IAutoPlayer? AutoPlayerFor(string game) => GameCatalogue.ModuleOf(game)?.AutoPlayer;

    public static void RegisterAll(Engine engine)
    {
        var assets = engine.Assets;
        SaveProblemNotice.Attach(engine);
        BrowserProblemNotice.Attach(engine);
        SoundLibrary.Register(assets);
        UiSprites.Register(assets);
        GameIcons.Register(assets);
        StarsEffect.Register(assets);
        BallSprites.Register(assets);
        foreach (var module in GameCatalogue.Modules) module.RegisterAssets(assets);
        foreach (var (name, build) in Scenes()) Register(engine, name, build);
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
        if (SceneObject.Find("xml reader") == null)
        {
            var texts = new SceneObject("xml reader");
            SceneObject.KeepAlive(texts);
            texts.AddComponent(new XmlReader { dictionnary = TextAsset.FromFile("localization.xml") });
        }
        if (SceneObject.Find("adManager") == null)
        {
            var adverts = new SceneObject("adManager");
            SceneObject.KeepAlive(adverts);
            adverts.AddComponent<AudioSource>();
            adverts.AddComponent(new AdManager { games = GameCatalogue.Games });
        }
    }
}
