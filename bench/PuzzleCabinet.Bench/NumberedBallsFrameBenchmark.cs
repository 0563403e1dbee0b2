using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleCabinet;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Headless;
using Timer = PuzzleCabinet.Core.Timer;

/// <summary>
/// One frame of numbered balls at level 100 (29 balls bouncing, spinning and keeping their
/// motion): the game loop with its physics steps, components and routines, and the scene
/// walk of drawing onto a surface that draws nothing. The countdown is stopped so that the
/// same balls bounce for the whole run. Compare the time with the 16.67 ms of a frame at 60 fps.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class NumberedBallsFrameBenchmark
{
    Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        var prefs = new PreferenceStore();
        prefs.SetInt("numbered balls level", 100);
        engine = new Engine(new WalkingBackend(), prefs);
        SceneCatalog.RegisterAll(engine);
        engine.Start("numbered balls");
        engine.Tick();
        SceneObject.Find("timer")!.GetComponent<Timer>()!.StopAllRoutines();
        engine.Run(120);
        int balls = SceneObject.FindAllWithTag("ball").Count;
        if (balls != 29) throw new InvalidOperationException($"level 100 shows {balls} balls, not 29");
    }

    [Benchmark]
    public void Frame() => engine.Tick();

    /// <summary>The headless clock and input, with the renderer's walk of the scene onto a surface that draws nothing.</summary>
    sealed class WalkingBackend : IBackend
    {
        readonly HeadlessBackend clock = new();
        public int ScreenWidth => clock.ScreenWidth;
        public int ScreenHeight => clock.ScreenHeight;
        public bool CloseRequested => false;
        public float BeginFrame() => clock.BeginFrame();
        public RawInput ReadInput() => clock.ReadInput();
        public void Render(Engine engine) => SceneRenderer.Draw(engine, new NothingSurface(engine.Viewport));
        public void PlaySound(AudioClip clip, float volume) { }
        public void Sleep(int milliseconds) => clock.Sleep(milliseconds);
        public bool SaveScreenshot(string path) => false;
        public string ClipboardText { get; set; } = "";
        public ITextMeasurer TextMeasurer => clock.TextMeasurer;
        public void Close() { }
    }

    sealed class NothingSurface(Viewport viewport) : IDrawSurface
    {
        public Viewport Viewport => viewport;
        public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float rotationDegrees, Color tint) { }
        public void Line(Vector2 from, Vector2 to, float thickness, Color color) { }
        public void Rect(ScreenRect rect, Color color, float roundness = 0) { }
        public void RectOutline(ScreenRect rect, float thickness, Color color, float roundness = 0) { }
        public void Text(string text, Vector2 topLeft, float pixelSize, Color color, bool bold) { }
        public void Picture(string pngPath, ScreenRect rect) { }
        public void PushClip(ScreenRect rect) { }
        public void PopClip() { }
    }
}
