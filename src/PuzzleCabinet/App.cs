using System.Diagnostics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Desktop;
using PuzzleCabinet.Platform.Headless;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet;

/// <summary>
/// One run of the game: settles the language and folders, makes the backend and, while the
/// window opens, the log, the progress store, the sounds, the scenes and the first frame;
/// then runs frames until the window closes, the game quits or the time given by
/// --exit-after has passed, and saves the progress.
/// </summary>
public sealed class App(AppOptions options)
{
    public const int Ok = 0, Failed = 1, Misused = 2;

    public int Run()
    {
        if (!options.Headless) DesktopBackend.GetReady();
        if (options.AutoPlay is string game && !GameCatalogue.AutoPlayable.Contains(game))
        {
            Console.Error.WriteLine($"PuzzleCabinet: '{game}' is not a game that plays by itself (games: {string.Join(", ", GameCatalogue.AutoPlayable)})");
            return Misused;
        }
        if (options.StartScene != SceneCatalog.FirstScene && !SceneCatalog.Has(options.StartScene))
        {
            Console.Error.WriteLine($"PuzzleCabinet: there is no scene '{options.StartScene}' (scenes: {string.Join(", ", SceneCatalog.Names)})");
            return Misused;
        }
        Log.Verbose = options.Verbose;
        if (options.DataDir != null)
        {
            if (DataDirProblem(options.DataDir) is string problem)
            {
                Console.Error.WriteLine($"PuzzleCabinet: --data-dir: {problem}");
                return Misused;
            }
            AppPaths.OverrideDataDir(options.DataDir);
        }
        if (options.Language is SystemLanguage language) SystemInfo.SetLanguage(language);
        if (!options.Headless) StartUpProfile.Begin(AppPaths.CacheDir);

        var remembered = RememberedSettings.Load(AppPaths.RememberedFile);
        IBackend backend;
        try { backend = MakeBackend(remembered.Window); }
        catch (WindowUnavailableException e)
        {
            Log.OpenFile(AppPaths.LogFile);
            return NoWindow(e);
        }

        // The log, the progress and the first scene are made ready while the window opens.
        var preparing = Task.Run(() => Prepare(backend, remembered));
        int result = Ok;
        try
        {
            (backend as DesktopBackend)?.OpenWindow();
            var (engine, autoplay) = preparing.GetAwaiter().GetResult();
            engine.MakeCurrent();
            if (options.AutoPlay != null && autoplay == null) return Misused;
            RunFrames(engine, backend, autoplay);
            if (autoplay is { Failed: true } or { Finished: false }) result = Failed;
            if (options.DumpScene) Console.Out.Write(SceneDump.Describe(engine).TrimEnd('\n') + "\n");
            if (options.ScreenshotPath != null && !backend.SaveScreenshot(options.ScreenshotPath))
            {
                Log.Error($"screenshot {options.ScreenshotPath} was not written");
                result = Failed;
            }
        }
        catch (WindowUnavailableException e) { result = NoWindow(e); }
        finally
        {
            ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne();
            if (preparing.IsCompletedSuccessfully) preparing.Result.Engine.Prefs.Save(retryFailed: true);
            if ((backend as DesktopBackend)?.Place is { } place) remembered.RememberWindow(place);
            backend.Close();
            StartUpProfile.Finish();
        }
        return result;
    }

    static int NoWindow(WindowUnavailableException e)
    {
        Log.Error(e.Message + " (--headless runs without one)");
        return Failed;
    }

    /// <summary>What the preparing thread hands over (a class: a task of a value tuple would be
    /// compiled at run time, on the main thread, just when the first frame is due).</summary>
    sealed record Prepared(Engine Engine, AutoPlayDriver? AutoPlay);

    Prepared Prepare(IBackend backend, RememberedSettings remembered)
    {
        (backend as DesktopBackend)?.StartServices();
        Log.OpenFile(AppPaths.LogFile);
        var engine = new Engine(backend, new PreferenceStore(AppPaths.PreferencesFile));
        remembered.Follow(engine.Sounds);
        SceneCatalog.RegisterAll(engine);
        engine.Start(options.StartScene);
        var autoplay = StartAutoPlay(engine);
        (backend as DesktopBackend)?.PrepareFirstFrame(engine);
        // Written while the window still opens: the main thread's compiling would wait for it.
        StartUpProfile.End();
        return new Prepared(engine, autoplay);
    }

    /// <summary>The backend; a window opens as large as it was left unless --size says otherwise.</summary>
    IBackend MakeBackend(WindowPlace? remembered)
    {
        if (options.Headless) return new HeadlessBackend(options.Width, options.Height);
        return options.SizeGiven || remembered is not { } place
            ? new DesktopBackend(options.Width, options.Height, remembered)
            : new DesktopBackend(place.Width, place.Height, remembered);
    }

    /// <summary>Seconds since the first frame: simulated without a window, real in one.</summary>
    static Func<double> Clock(IBackend backend)
    {
        if (backend is HeadlessBackend headless) return () => headless.SimulatedSeconds;
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed.TotalSeconds;
    }

    /// <summary>The frames: the window shows the first one, made while it opened; without a
    /// window, or when that frame does not fit the window, the first frame runs here.</summary>
    void RunFrames(Engine engine, IBackend backend, AutoPlayDriver? autoplay)
    {
        if (!(backend is DesktopBackend window && window.ShowFirstFrame(engine))) engine.Tick();
        var elapsed = Clock(backend);
        while (!engine.QuitRequested && autoplay?.Finished != true && !(options.ExitAfter is double limit && elapsed() >= limit)) engine.Tick();
    }

    /// <summary>The automatic player asked for by --autoplay, attached to the engine.</summary>
    AutoPlayDriver? StartAutoPlay(Engine engine)
    {
        if (options.AutoPlay is not string game) return null;
        var player = SceneCatalog.AutoPlayerFor(game);
        if (player == null) return null;
        var driver = new AutoPlayDriver(game, player, Console.Out.WriteLine, options.Headless ? 0.05f : 0.45f);
        engine.AddFrameService(driver);
        return driver;
    }

    /// <summary>Why a folder cannot hold the game's files (it is a file, or cannot be made), or null.</summary>
    static string? DataDirProblem(string folder)
    {
        if (File.Exists(folder)) return $"'{folder}' is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the folder '{folder}' cannot be made: {e.Message}";
        }
    }
}
