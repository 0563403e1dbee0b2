namespace PuzzleCabinet.Platform;

/// <summary>What the engine needs from the machine: a clock, input, drawing and sound.
/// The desktop backend draws in a window; the headless one runs tests without one.</summary>
public interface IBackend
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    bool CloseRequested { get; }

    /// <summary>Waits for the next frame as the backend paces it; returns its length in seconds.</summary>
    float BeginFrame();

    RawInput ReadInput();

    /// <summary>Draws and shows a frame that differs from the last one shown.</summary>
    void Render(Engine engine, FrameRecording frame);

    /// <summary>Whether the window's picture was lost (resized, uncovered, restored) since the
    /// last call, so the next frame must be drawn even if nothing in it changed.</summary>
    bool TakeExposed() => false;

    void PlaySound(AudioClip clip, float volume);

    /// <summary>Cuts short the clip wherever it is still playing.</summary>
    void StopSound(AudioClip clip) { }

    /// <summary>Blocks the loop (the desktop really waits; the headless clock just moves on).</summary>
    void Sleep(int milliseconds);

    /// <summary>Writes what is on screen to a PNG file; false when nothing could be read.</summary>
    bool SaveScreenshot(string path);

    string ClipboardText { get; set; }

    /// <summary>Shows an address that <see cref="SystemServices"/> has checked (a web page, or a
    /// local file's address); the desktop hands it to the system, the headless backend records it.</summary>
    void OpenUrl(string url) => SystemBrowser.Open(url);

    ITextMeasurer TextMeasurer { get; }

    void Close();
}
