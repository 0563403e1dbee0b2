using System.Numerics;
using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>The window could not be opened (no display, no OpenGL).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

/// <summary>
/// The backend of the real game: a resizable window paced at 60 frames a second, in which
/// the portrait picture sits centred between dark bars, with mouse and keyboard input,
/// sound, the clipboard and screenshots. A frame that the engine does not draw is not shown
/// either: the loop only waits out the frame and reads the input.
/// </summary>
public sealed class DesktopBackend : IBackend
{
    const string Title = "PuzzleCabinet";
    const float LongestFrame = 0.1f;
    const double FramePeriod = 1.0 / 60;
    static readonly Color BarColor = Color.Hex("#1c1d22");
    static readonly Raylib_cs.Color Bars = RaylibColors.Straight(BarColor);
    static readonly Color Background = Color.Hex("#f5f1ea");

    // The services, made by StartServices on the thread that prepares the first frame while
    // the window opens; nothing uses them before.
    DesktopInput input = null!;
    DesktopAudio audio = null!;
    FontBook fonts = null!;
    SpriteTextures sprites = null!;
    PictureTextures pictures = null!;
    DesktopSurface surface = null!;
    StillLayer still = null!;
    readonly WindowWatch watch = new();
    readonly int requestedWidth, requestedHeight;
    readonly WindowPlace? remembered;
    /// <summary>The window's place as a window, kept while it is in full screen.</summary>
    WindowPlace windowed;
    /// <summary>The display's trial connection, let go once the window is open.</summary>
    DisplayProbe? probe;
    FrameRecording? lastDrawn;
    /// <summary>The frame the engine drew before the window was open, for the window to show
    /// first, and its picture painted ahead (none when the window has to draw it).</summary>
    FrameRecording? firstFrame;
    PaintedPixels? firstPicture;
    bool open, closed, shownSinceLastFrame, redrawOwed, preparing;
    double frameStart;

    /// <summary>A window of this size, once a display was found for it: <see cref="OpenWindow"/>
    /// opens it and <see cref="StartServices"/> makes what draws, sounds and reads input, on
    /// another thread meanwhile.</summary>
    /// <param name="remembered">The window as the player left it last time: its size (where none
    /// was asked for), its place and its full screen come back.</param>
    public DesktopBackend(int width = 540, int height = 900, WindowPlace? remembered = null)
    {
        requestedWidth = width;
        requestedHeight = height;
        this.remembered = remembered;
        // The display is tried in the background since the game started; what came before took
        // that time, and the sound device opens only for a window.
        if (DisplayProbe.Problem(out probe) is string problem) throw new WindowUnavailableException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    }

    /// <summary>Makes the services while the window opens on the main thread, before the first
    /// scene is built: fonts are found and the sound device opens in the background, and text
    /// can be measured from here on.</summary>
    public void StartServices()
    {
        input = new DesktopInput();
        sprites = new SpriteTextures();
        pictures = new PictureTextures();
        fonts = new FontBook(FontLocator.LocateAhead());
        surface = new DesktopSurface(sprites, pictures, fonts);
        still = new StillLayer(new CallBounds(fonts));
        audio = new DesktopAudio();
    }

    /// <summary>Readies the process for a window, before any other thread starts: the software
    /// renderer's threads are limited, and the display is tried in the background while the game
    /// settles what it needs before the window opens; on that thread the native library is loaded
    /// next and the searches for the fonts and the library's input functions start.</summary>
    public static void GetReady()
    {
        SoftwareRendererThreads.Limit();
        DisplayProbe.TryAhead(then: () =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            FontLocator.LocateAhead();
            WindowLayer.FindAhead();
        });
    }

    /// <summary>Opens the window; call it on the main thread, which then runs the frames.</summary>
    public void OpenWindow()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(requestedWidth, requestedHeight, Title);
        LetGoOfProbe();
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("the window could not be opened: the display offers no usable OpenGL");
        open = true;
        if (remembered is { } place) PutBack(place);
        FitToScreen();
        Raylib.SetWindowMinSize(120, 200);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        SampleShapesLikeSprites();
        MouseButtonEvents.Install();
    }

    /// <summary>Shapes are drawn with the renderer's one-pixel white texture: sampled smoothly and
    /// clamped like the sprites and glyphs, it stays white, and a software renderer has one kind
    /// of drawing less to prepare for them.</summary>
    static void SampleShapesLikeSprites()
    {
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(white, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(white, TextureWrap.Clamp);
    }

    /// <summary>Runs the first frame on the calling thread while the window opens on the main
    /// one: the first scene's components start (and the scene they open at once comes in), the
    /// frame's logic runs and its drawing is written down, its sprites are painted in memory and
    /// the glyphs of its texts made and packed. <see cref="ShowFirstFrame"/> puts it on screen.</summary>
    public void PrepareFirstFrame(Engine engine)
    {
        engine.StartFirstScene();
        // The sprites start painting from the scene as it stands; the frame's drawing adds those
        // its logic changed.
        SceneRenderer.Draw(engine, new FramePreparer(engine.Viewport, sprites, fonts));
        preparing = true;
        try { engine.Tick(); }
        finally { preparing = false; }
    }

    /// <summary>Shows the frame made while the window opened; false when there was none, or it
    /// was made for another size than the window came up at: the next frame is then drawn
    /// whatever it holds.</summary>
    public bool ShowFirstFrame(Engine engine)
    {
        var (frame, picture) = (firstFrame, firstPicture);
        (firstFrame, firstPicture) = (null, null);
        using (picture)
        {
            if (frame == null) return false;
            // A window put in full screen takes the screen's size with the window system's next events.
            bool fits = !FullScreen && ScreenWidth == requestedWidth && ScreenHeight == requestedHeight;
            if (!fits) redrawOwed = true;
            else if (picture != null) Show(frame, picture);
            else Render(engine, frame);
            return fits;
        }
    }

    /// <summary>Shows a frame painted ahead as one picture: put straight into the window where
    /// the window system takes it, the renderer then drawing the same frame in the next one,
    /// else through the renderer. The frame is kept as the one last drawn, so that a screenshot
    /// or a redraw draws it through the window; the sprites and glyphs prepared for it wait for
    /// the first frame the window draws itself.</summary>
    unsafe void Show(FrameRecording frame, PaintedPixels picture)
    {
        lastDrawn = frame;
        if (XWindowPicture.Put((nint)Raylib.GetWindowHandle(), picture, requestedWidth, requestedHeight) is not string problem)
        {
            redrawOwed = true;
            return;
        }
        Log.Info($"the first frame is drawn by the renderer: {problem}");
        var texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = picture.Data, Width = requestedWidth, Height = requestedHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        // The renderer has its copy: the picture's memory goes back before it draws.
        picture.Dispose();
        // Nothing was shown before this frame: there is no frame time to wait out.
        Raylib.SetTargetFPS(0);
        Raylib.BeginDrawing();
        Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        Raylib.SetTargetFPS(60);
        Raylib.UnloadTexture(texture);
    }

    void LetGoOfProbe()
    {
        probe?.Dispose();
        probe = null;
    }

    /// <summary>Whether frames reach the window: it is open, and the first frame is not being
    /// made on the thread that prepares it (the window may open meanwhile).</summary>
    bool Live => open && !preparing;

    public int ScreenWidth => Live ? Raylib.GetScreenWidth() : requestedWidth;
    public int ScreenHeight => Live ? Raylib.GetScreenHeight() : requestedHeight;
    public bool CloseRequested => Live && Raylib.WindowShouldClose();
    public ITextMeasurer TextMeasurer => fonts;

    /// <summary>A window asked for larger than the screen is made as large as the screen allows.</summary>
    void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0 || (requestedWidth <= screenWidth && requestedHeight <= screenHeight)) return;
        int width = Math.Min(requestedWidth, screenWidth), height = Math.Min(requestedHeight, screenHeight);
        Log.Warn($"the window of {requestedWidth}x{requestedHeight} is larger than the screen ({screenWidth}x{screenHeight}): it opens at {width}x{height}");
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
    }

    /// <summary>The window where it was, if that place is still on a screen, and in full screen if it was.</summary>
    void PutBack(WindowPlace place)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        bool onScreen = screenWidth <= 0 || (place.X >= 0 && place.Y >= 0 && place.X + 64 <= screenWidth && place.Y + 64 <= screenHeight);
        if (onScreen) Raylib.SetWindowPosition(place.X, place.Y);
        if (place.FullScreen) ToggleFullScreen();
    }

    /// <summary>Full screen (a borderless window over the whole screen) or back to the window as it was.</summary>
    public void ToggleFullScreen()
    {
        if (!open) return;
        if (!FullScreen) windowed = CurrentWindow();
        Raylib.ToggleBorderlessWindowed();
        if (!FullScreen && windowed.Width > 0)
        {
            Raylib.SetWindowSize(windowed.Width, windowed.Height);
            Raylib.SetWindowPosition(windowed.X, windowed.Y);
        }
    }

    bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    WindowPlace CurrentWindow()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>The window's place to remember: as a window, and whether it is in full screen now.</summary>
    public WindowPlace? Place => !open || closed ? null : FullScreen ? windowed with { FullScreen = true } : CurrentWindow();

    /// <summary>A frame that was shown has waited and read the input in its end of drawing;
    /// one that was not waits for the rest of its sixtieth of a second and reads it here.</summary>
    public float BeginFrame()
    {
        if (Live && !shownSinceLastFrame)
        {
            double rest = frameStart + FramePeriod - Raylib.GetTime();
            if (rest > 0) Raylib.WaitTime(rest);
            Raylib.PollInputEvents();
        }
        shownSinceLastFrame = false;
        double now = Live ? Raylib.GetTime() : 0;
        float dt = (float)(now - frameStart);
        frameStart = now;
        return dt > 0 ? MathF.Min(dt, LongestFrame) : 1f / 60f;
    }

    public bool TakeExposed()
    {
        if (!Live) return false;
        bool owed = redrawOwed;
        redrawOwed = false;
        return watch.PictureLost() || owed;
    }

    public RawInput ReadInput()
    {
        // The first frame runs while the window opens: nothing can have been pressed yet.
        if (!Live) return RawInput.None(default);
        var frame = input.Read();
        if (frame.KeysPressed.Contains(Key.FullScreen)) ToggleFullScreen();
        return frame;
    }

    public void Render(Engine engine, FrameRecording frame)
    {
        if (preparing)
        {
            firstFrame = frame;
            frame.Replay(new FramePreparer(frame.Viewport, sprites, fonts));
            // On a single core the painting would share it with the window opening: the
            // window's renderer draws that frame sooner itself.
            if (Environment.ProcessorCount > 1)
                firstPicture = FramePainter.Paint(frame, frame.Viewport, requestedWidth, requestedHeight, Background, BarColor, sprites, fonts);
            return;
        }
        lastDrawn = frame;
        surface.NextFrame();
        // Painting a sprite's texture draws off screen, which cannot happen while the still
        // layer's picture is being painted.
        surface.PaintMissing(frame.Commands);
        if (still.Plan(frame, engine.FrameCount)) still.Keep(() => DrawFrame(frame, still.StandsStill));
        Raylib.BeginDrawing();
        DrawShown(frame);
        Raylib.EndDrawing();
        shownSinceLastFrame = true;
    }

    /// <summary>The frame as the window shows it: the still layer's picture with the moving
    /// calls over it where the picture holds the rest, else the whole frame.</summary>
    void DrawShown(FrameRecording frame)
    {
        if (!still.Covers)
        {
            DrawFrame(frame);
            return;
        }
        still.Show();
        DrawCalls(frame, still.DrawnOver);
    }

    /// <summary>The bars, the picture's background and the frame's calls (those that <paramref name="draws"/> accepts).</summary>
    void DrawFrame(FrameRecording frame, Func<int, bool>? draws = null)
    {
        // The window is cleared to the picture's background and the bars are drawn beside it:
        // a clear costs a software renderer next to nothing, a rectangle over the picture a
        // pass over each of its pixels.
        Raylib.ClearBackground(RaylibColors.Straight(Background));
        foreach (var bar in frame.Viewport.Bars(ScreenWidth, ScreenHeight))
            if (bar.Width > 0 && bar.Height > 0) Raylib.DrawRectangleRec(new Rectangle(bar.X, bar.Y, bar.Width, bar.Height), Bars);
        DrawCalls(frame, draws);
    }

    /// <summary>The frame's calls (those that <paramref name="draws"/> accepts), inside the whole window.</summary>
    void DrawCalls(FrameRecording frame, Func<int, bool>? draws)
    {
        surface.Begin(frame.Viewport, new ScreenRect(0, 0, ScreenWidth, ScreenHeight));
        frame.Replay(surface, draws: draws);
        surface.End();
    }

    /// <summary>Draws the last frame again and writes it out before it is shown.</summary>
    public bool SaveScreenshot(string path)
    {
        if (lastDrawn == null || !open || closed) return false;
        Raylib.BeginDrawing();
        DrawShown(lastDrawn);
        bool saved = ScreenCapture.SavePng(path);
        Raylib.EndDrawing();
        return saved;
    }

    public void PlaySound(AudioClip clip, float volume) => audio.Play(clip, volume);

    public void StopSound(AudioClip clip) => audio.Stop(clip);

    public void Sleep(int milliseconds)
    {
        if (milliseconds > 0) Thread.Sleep(milliseconds);
    }

    public string ClipboardText
    {
        get => Live ? Raylib.GetClipboardText_() ?? "" : "";
        set
        {
            if (Live) Raylib.SetClipboardText(value ?? "");
        }
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        LetGoOfProbe();
        // The window closes with the process: the sound device is closed first, while the
        // textures go with the renderer's context and the glyphs and pixels held in memory
        // with the process, without being given back one by one.
        audio?.Dispose();
        if (open) Raylib.CloseWindow();
    }
}
