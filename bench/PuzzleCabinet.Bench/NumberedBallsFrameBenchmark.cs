using System.Numerics;
using BenchmarkDotNet.Attributes;
using PuzzleCabinet;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Headless;
using Timer = PuzzleCabinet.Core.Timer;

/// <summary>
/// One frame of numbered balls at level 100 (29 balls bouncing, spinning and keeping their
/// motion): the game loop with its physics steps, components and routines, and the scene
/// walk that records the frame's drawing calls (the engine's own), with a backend that draws nothing. The countdown is stopped so that the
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

    /// <summary>The headless clock and input, drawing nothing.</summary>
    sealed class WalkingBackend : IBackend
    {
        readonly HeadlessBackend clock = new();
        public int ScreenWidth => clock.ScreenWidth;
        public int ScreenHeight => clock.ScreenHeight;
        public bool CloseRequested => false;
        public float BeginFrame() => clock.BeginFrame();
        public RawInput ReadInput() => clock.ReadInput();
        public void Render(Engine engine, FrameRecording frame) { }
        public void PlaySound(AudioClip clip, float volume) { }
        public void Sleep(int milliseconds) => clock.Sleep(milliseconds);
        public bool SaveScreenshot(string path) => false;
        public string ClipboardText { get; set; } = "";
        public ITextMeasurer TextMeasurer => clock.TextMeasurer;
        public void Close() { }
    }
}
