using System.Numerics;

namespace PuzzleCabinet.Platform.Headless;

/// <summary>
/// A backend without a window for tests and automated runs: the clock advances a fixed step
/// per frame (and by the length of every blocking pause), input is injected, and the sounds
/// played and addresses opened are recorded.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    readonly Queue<RawInput> injected = new();
    Vector2 pointer;
    bool pointerDown;

    public HeadlessBackend(int width = 540, int height = 900, float frameSeconds = 1f / 60f)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        FrameSeconds = frameSeconds;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public float FrameSeconds { get; set; }
    public bool CloseRequested => false;
    public double SimulatedSeconds { get; private set; }
    public string ClipboardText { get; set; } = "";
    public List<string> SoundsPlayed { get; } = new();
    public List<string> SoundsStopped { get; } = new();
    public List<string> UrlsOpened { get; } = new();
    /// <summary>How many frames were drawn (one in which nothing changed is not).</summary>
    public int RenderCount { get; private set; }

    public float BeginFrame()
    {
        SimulatedSeconds += FrameSeconds;
        return FrameSeconds;
    }

    /// <summary>Queues the input of one coming frame.</summary>
    public void Inject(RawInput input)
    {
        injected.Enqueue(input);
        pointer = input.PointerScreen;
    }

    public void PressAt(Vector2 screen) => Inject(RawInput.Press(screen));
    public void HoldAt(Vector2 screen) => Inject(RawInput.Hold(screen));
    public void ReleaseAt(Vector2 screen) => Inject(RawInput.Release(screen));
    /// <summary>A press and its release within one frame, as a quick click or a touchpad tap comes.</summary>
    public void ClickAt(Vector2 screen) => Inject(RawInput.Click(screen));
    public void PressKey(Key key) => Inject(new RawInput(pointer, pointerDown, false, false, 0, "", new[] { key }));
    public void Type(string text) => Inject(new RawInput(pointer, pointerDown, false, false, 0, text, Array.Empty<Key>()));
    public void Scroll(float wheel) => Inject(new RawInput(pointer, pointerDown, false, false, wheel, "", Array.Empty<Key>()));

    public ITextMeasurer TextMeasurer { get; } = new ApproximateTextMeasurer();

    public RawInput ReadInput()
    {
        if (injected.Count == 0) return new RawInput(pointer, pointerDown, false, false, 0, "", Array.Empty<Key>());
        var next = injected.Dequeue();
        pointerDown = next.PointerDown;
        return next;
    }

    public bool HasPendingInput => injected.Count > 0;

    public void Render(Engine engine, FrameRecording frame) => RenderCount++;

    public void PlaySound(AudioClip clip, float volume) => SoundsPlayed.Add(clip.Name);

    public void StopSound(AudioClip clip) => SoundsStopped.Add(clip.Name);

    public void OpenUrl(string url) => UrlsOpened.Add(url);

    public void Sleep(int milliseconds) => SimulatedSeconds += milliseconds / 1000.0;

    /// <summary>Writes a blank picture of the screen's size in the screenshot format: there are no pixels to read.</summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            File.WriteAllBytes(path, BlankPng.Encode(ScreenWidth, ScreenHeight, Color.White));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    public void Close() { }
}
