/*
 * Tests the start scene's button and back key on a bare engine with a headless backend, without
 * the game harness. The constructor sets the language, registers sounds and scenes and starts the
 * engine, and xUnit runs it and the disposal around each test. Clicks are given as world points,
 * turned into screen points and fed to the backend, and the results are read from the scene's
 * objects and the backend's record of sounds.
 */
using PuzzleCabinet.Menus;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Headless;

namespace PuzzleCabinet.Tests.Menus;

public sealed class StartSceneTests : IDisposable
{
    readonly HeadlessBackend backend = new();
    readonly Engine engine;

    public StartSceneTests()
    {
        SystemInfo.SetLanguageForThread(SystemLanguage.English);
        engine = new Engine(backend, new PreferenceStore());
        SoundLibrary.Register(engine.Assets);
        SceneCatalog.RegisterAll(engine.Scenes);
        engine.Start(SceneCatalog.Start);
        // One tick runs before any test looks at the scene or sends input.
        engine.Tick();
    }

    public void Dispose()
    {
        // The language and the current engine are shared beyond this object, so both are put back
        // for the tests that run next.
        SystemInfo.SetLanguageForThread(null);
        Engine.ClearCurrent();
    }

    SceneObject Button => SceneObject.Find(StartScene.ButtonName)!;
    WorldText Label => Button.FindChild("label")!.GetComponent<WorldText>()!;
    Color Face => Button.GetComponent<SpriteRenderer>()!.Color;

    /// <summary>
    /// Press and release each get a tick of their own, so that the engine sees the button go down
    /// and then come up.
    /// </summary>
    void ClickAt(System.Numerics.Vector2 world)
    {
        var screen = engine.Viewport.WorldToScreen(world);
        backend.PressAt(screen);
        engine.Tick();
        backend.ReleaseAt(screen);
        engine.Tick();
    }

    [Fact]
    public void EachPressOnTheButtonCountsRecoloursAndClicks()
    {
        var before = Face;
        ClickAt(StartScene.ButtonCenter);
        Assert.Equal("Pressed 1", Label.Text);
        var afterOne = Face;
        Assert.NotEqual(before, afterOne);
        // This point is near the corner and still counts; together with the misses at 2.1 and 0.8
        // it places the half width between 1.7 and 2.1 and the half height between 0.6 and 0.8.
        ClickAt(StartScene.ButtonCenter + new System.Numerics.Vector2(1.7f, 0.6f));
        Assert.Equal("Pressed 2", Label.Text);
        Assert.NotEqual(afterOne, Face);
        Assert.Equal(new[] { "click1", "click1" }, backend.SoundsPlayed);
    }

    [Fact]
    public void APressBesideTheButtonDoesNothing()
    {
        var before = (Label.Text, Face);
        ClickAt(StartScene.ButtonCenter + new System.Numerics.Vector2(2.1f, 0));
        ClickAt(StartScene.ButtonCenter + new System.Numerics.Vector2(0, 0.8f));
        Assert.Equal(before, (Label.Text, Face));
        Assert.Empty(backend.SoundsPlayed);
    }

    [Fact]
    public void TheBackKeyEndsTheGame()
    {
        Assert.False(engine.QuitRequested);
        backend.PressKey(Key.Back);
        engine.Tick();
        Assert.True(engine.QuitRequested);
    }
}
