using System.Diagnostics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Desktop;
using PuzzleCabinet.Platform.Headless;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet;

/// <summary>
/// One run of the game: settles the language and folders, opens the log and the progress
/// store, makes the backend, registers sounds and scenes, then runs frames until the window
/// closes, the game quits or the time given by --exit-after has passed.
/// </summary>
public sealed class App(AppOptions options)
{
    public const int Ok = 0, Failed = 1, Misused = 2;

    public int Run()
    {
        if (!SceneCatalog.Has(options.StartScene))
        {
            Console.Error.WriteLine($"PuzzleCabinet: there is no scene '{options.StartScene}' (scenes: {string.Join(", ", SceneCatalog.Names)})");
            return Misused;
        }
        if (options.DataDir != null) AppPaths.OverrideDataDir(options.DataDir);
        if (options.Language is SystemLanguage language) SystemInfo.SetLanguage(language);
        Log.OpenFile(AppPaths.LogFile);
        var prefs = new PreferenceStore(AppPaths.PreferencesFile);

        IBackend backend;
        try { backend = MakeBackend(); }
        catch (WindowUnavailableException e)
        {
            Log.Error(e.Message + " (--headless runs without one)");
            return Failed;
        }

        int result = Ok;
        try
        {
            var engine = new Engine(backend, prefs);
            SceneCatalog.RegisterAll(engine);
            var autoplay = StartAutoPlay(engine);
            if (options.AutoPlay != null && autoplay == null) return Misused;
            engine.Start(options.StartScene);
            RunFrames(engine, Clock(backend), autoplay);
            if (autoplay is { Failed: true } or { Finished: false }) result = Failed;
            if (options.DumpScene) Console.Out.Write(SceneDump.Describe(engine));
            if (options.ScreenshotPath != null && !backend.SaveScreenshot(options.ScreenshotPath))
            {
                Log.Error($"screenshot {options.ScreenshotPath} was not written");
                result = Failed;
            }
        }
        finally
        {
            prefs.Save();
            backend.Close();
        }
        return result;
    }

    IBackend MakeBackend() => options.Headless
        ? new HeadlessBackend(options.Width, options.Height)
        : new DesktopBackend(options.Width, options.Height);

    /// <summary>Seconds since the first frame: simulated without a window, real in one.</summary>
    static Func<double> Clock(IBackend backend)
    {
        if (backend is HeadlessBackend headless) return () => headless.SimulatedSeconds;
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed.TotalSeconds;
    }

    void RunFrames(Engine engine, Func<double> elapsed, AutoPlayDriver? autoplay)
    {
        do engine.Tick();
        while (!engine.QuitRequested && autoplay?.Finished != true && !(options.ExitAfter is double limit && elapsed() >= limit));
    }

    /// <summary>The automatic player asked for by --autoplay, attached to the engine.</summary>
    AutoPlayDriver? StartAutoPlay(Engine engine)
    {
        if (options.AutoPlay is not string game) return null;
        var player = SceneCatalog.AutoPlayerFor(game);
        if (player == null)
        {
            Console.Error.WriteLine($"PuzzleCabinet: '{game}' has no automatic player");
            return null;
        }
        var driver = new AutoPlayDriver(game, player, Console.Out.WriteLine, options.Headless ? 0.05f : 0.45f);
        engine.AddFrameService(driver);
        return driver;
    }
}
