using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Headless;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>
/// An engine on the headless backend (540 × 900 pixels, 1/60 s frames) with scenes the test
/// registers, simulated input at world and canvas points, and readers for texts, objects,
/// preferences, sounds and log lines. Make one per test, inside the test method
/// (<c>using var game = new GameHarness();</c>): the engine and the log capture belong to
/// the calling thread. Dispose detaches the engine from the thread.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const int ScreenWidth = 540, ScreenHeight = 900;

    public Engine Engine { get; }
    public HeadlessBackend Backend { get; }
    public PreferenceStore Prefs => Engine.Prefs;

    /// <summary>The messages logged on this thread since the harness was made.</summary>
    public List<string> LogLines { get; }

    public GameHarness(PreferenceStore? prefs = null)
    {
        Log.Quiet = true;
        LogLines = Log.Capture();
        Backend = new HeadlessBackend(ScreenWidth, ScreenHeight, 1f / 60f);
        Engine = new Engine(Backend, prefs ?? new PreferenceStore());
    }

    public float FrameSeconds => Backend.FrameSeconds;

    // ---- scenes and time ---------------------------------------------------------------

    public GameHarness AddScene(string name, Action build)
    {
        Engine.Scenes.Register(name, build);
        return this;
    }

    /// <summary>
    /// Loads a registered scene and runs its first frame, so that its components have
    /// started: the first load goes through <see cref="Engine.Start"/>, later ones through
    /// a load asked for during a frame (which takes effect at the end of that frame).
    /// </summary>
    public void LoadScene(string name)
    {
        Engine.MakeCurrent();
        if (Engine.Scenes.LoadCount == 0) Engine.Start(name);
        else
        {
            Engine.Scenes.Load(name);
            Engine.Tick();
        }
        Engine.Tick();
    }

    /// <summary>Builds a scene from <paramref name="build"/> under a fresh name and loads it.</summary>
    public void LoadScene(Action build)
    {
        var name = $"test scene {Engine.Scenes.LoadCount + 1}";
        AddScene(name, build);
        LoadScene(name);
    }

    /// <summary>Loads a scene of one object carrying a <typeparamref name="T"/>, and returns that component.</summary>
    public T LoadSceneWith<T>(string objectName) where T : Component, new()
    {
        T component = null!;
        LoadScene(() => component = new SceneObject(objectName).AddComponent<T>());
        return component;
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.Tick();
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of simulated time.</summary>
    public void RunSeconds(double seconds) => RunFrames(FramesFor(seconds));

    /// <summary>Runs frames until the condition holds; false if it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        int limit = FramesFor(maxSeconds);
        for (int i = 0; i < limit && !condition(); i++) Engine.Tick();
        return condition();
    }

    public int FramesFor(double seconds) => Math.Max(0, (int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    // ---- input ---------------------------------------------------------------------------

    /// <summary>Window pixels of a world point, with the camera as the next frame will see it.</summary>
    public Vector2 WorldToScreen(Vector2 world) => NextViewport.WorldToScreen(world);

    public Vector2 CanvasToScreen(Vector2 canvas) => NextViewport.CanvasToScreen(canvas);

    Viewport NextViewport => new(Backend.ScreenWidth, Backend.ScreenHeight, Engine.CameraCenter);

    public void PressWorld(Vector2 world) => PressScreen(WorldToScreen(world));
    public void HoldWorld(Vector2 world) => HoldScreen(WorldToScreen(world));
    public void ReleaseWorld(Vector2 world) => ReleaseScreen(WorldToScreen(world));
    public void TapWorld(Vector2 world) => TapScreen(WorldToScreen(world));

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames
    /// to <paramref name="to"/> with the pointer held, and releases there.</summary>
    public void DragWorld(Vector2 from, Vector2 to, int steps = 10) => DragScreen(WorldToScreen(from), WorldToScreen(to), steps);

    public void PressCanvas(Vector2 canvas) => PressScreen(CanvasToScreen(canvas));
    public void HoldCanvas(Vector2 canvas) => HoldScreen(CanvasToScreen(canvas));
    public void ReleaseCanvas(Vector2 canvas) => ReleaseScreen(CanvasToScreen(canvas));
    public void TapCanvas(Vector2 canvas) => TapScreen(CanvasToScreen(canvas));
    public void DragCanvas(Vector2 from, Vector2 to, int steps = 10) => DragScreen(CanvasToScreen(from), CanvasToScreen(to), steps);

    /// <summary>Taps the centre of a UI element (a button) found by object name.</summary>
    public void TapElement(string name)
    {
        var element = Find(name).GetComponent<UiElement>()
            ?? throw new InvalidOperationException($"'{name}' has no UI element");
        TapScreen(element.ScreenRect(NextViewport).Center);
    }

    public void PressBack() => PressKey(Key.Back);

    public void PressKey(Key key)
    {
        Backend.PressKey(key);
        Engine.Tick();
    }

    /// <summary>Types text in one frame, as the keyboard's characters come.</summary>
    public void Type(string text)
    {
        Backend.Type(text);
        Engine.Tick();
    }

    public void PressScreen(Vector2 screen)
    {
        Backend.PressAt(screen);
        Engine.Tick();
    }

    public void HoldScreen(Vector2 screen)
    {
        Backend.HoldAt(screen);
        Engine.Tick();
    }

    public void ReleaseScreen(Vector2 screen)
    {
        Backend.ReleaseAt(screen);
        Engine.Tick();
    }

    public void TapScreen(Vector2 screen)
    {
        PressScreen(screen);
        ReleaseScreen(screen);
    }

    void DragScreen(Vector2 from, Vector2 to, int steps)
    {
        PressScreen(from);
        for (int i = 1; i <= steps; i++) HoldScreen(Vector2.Lerp(from, to, i / (float)steps));
        ReleaseScreen(to);
    }

    // ---- reading the game ------------------------------------------------------------------

    /// <summary>The active object with this name (as game code finds it); fails when there is none.</summary>
    public SceneObject Find(string name)
        => TryFind(name) ?? throw new InvalidOperationException($"no active object named '{name}'");

    public SceneObject? TryFind(string name)
    {
        Engine.MakeCurrent();
        return SceneObject.Find(name);
    }

    /// <summary>The first object with this name, active or not, in the scene or kept alive.</summary>
    public SceneObject? FindIncludingInactive(string name)
        => Engine.Scenes.AllObjects().FirstOrDefault(o => o.Name == name);

    public IEnumerable<SceneObject> AllObjects => Engine.Scenes.AllObjects();

    public T Component<T>(string objectName) where T : class
        => Find(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}");

    /// <summary>The text shown by the named object: its own label or world text, else the first one below it.</summary>
    public string TextOf(string name)
    {
        var obj = Find(name);
        return obj.GetComponentInChildren<Label>()?.Text
            ?? obj.GetComponentInChildren<WorldText>()?.Text
            ?? throw new InvalidOperationException($"'{name}' shows no text");
    }

    public int PrefInt(string key) => Prefs.GetInt(key);
    public string PrefString(string key) => Prefs.GetString(key);

    public IReadOnlyList<string> SoundsPlayed => Backend.SoundsPlayed;
    public IReadOnlyList<string> UrlsOpened => Backend.UrlsOpened;

    public void Dispose() => Engine.ClearCurrent();
}
