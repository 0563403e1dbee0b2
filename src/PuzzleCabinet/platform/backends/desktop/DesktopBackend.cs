using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>The window could not be opened (no display, no OpenGL).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

/// <summary>
/// The backend of the real game: a resizable window paced at 60 frames a second, in which
/// the portrait picture sits centred between dark bars, with mouse and keyboard input,
/// sound, the clipboard and screenshots.
/// </summary>
public sealed class DesktopBackend : IBackend
{
    const string Title = "PuzzleCabinet";
    const float LongestFrame = 0.1f;
    static readonly Raylib_cs.Color Bars = new(28, 29, 34, 255);
    static readonly Color Background = Color.Hex("#f5f1ea");

    readonly DesktopInput input = new();
    readonly DesktopAudio audio;
    readonly FontBook fonts;
    readonly SpriteTextures sprites = new();
    readonly PictureTextures pictures = new();
    readonly DesktopSurface surface;
    Engine? lastDrawn;
    bool closed;

    public DesktopBackend(int width = 540, int height = 900)
    {
        if (DisplayProbe.Problem() is string problem) throw new WindowUnavailableException(problem);
        fonts = new FontBook(FontLocator.LocateAsync());
        surface = new DesktopSurface(sprites, pictures, fonts);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        audio = new DesktopAudio();
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            audio.Dispose();
            throw new WindowUnavailableException("the window could not be opened: the display offers no usable OpenGL");
        }
        Raylib.SetWindowMinSize(120, 200);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
    }

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();
    public bool CloseRequested => Raylib.WindowShouldClose();
    public ITextMeasurer TextMeasurer => fonts;

    public float BeginFrame()
    {
        float dt = Raylib.GetFrameTime();
        return dt > 0 ? MathF.Min(dt, LongestFrame) : 1f / 60f;
    }

    public RawInput ReadInput() => input.Read();

    public void Render(Engine engine)
    {
        lastDrawn = engine;
        Raylib.BeginDrawing();
        DrawFrame(engine);
        Raylib.EndDrawing();
    }

    void DrawFrame(Engine engine)
    {
        var viewport = engine.Viewport;
        Raylib.ClearBackground(Bars);
        Raylib.DrawRectangleRec(new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height), RaylibColors.Straight(Background));
        surface.Begin(viewport);
        SceneRenderer.Draw(engine, surface);
        surface.End();
    }

    /// <summary>Draws the last frame again and writes it out before it is shown.</summary>
    public bool SaveScreenshot(string path)
    {
        if (lastDrawn == null || closed) return false;
        Raylib.BeginDrawing();
        DrawFrame(lastDrawn);
        bool saved = ScreenCapture.SavePng(path);
        Raylib.EndDrawing();
        return saved;
    }

    public void PlaySound(AudioClip clip, float volume) => audio.Play(clip, volume);

    public void Sleep(int milliseconds)
    {
        if (milliseconds > 0) Thread.Sleep(milliseconds);
    }

    public string ClipboardText
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value ?? "");
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        audio.Dispose();
        sprites.Dispose();
        pictures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
