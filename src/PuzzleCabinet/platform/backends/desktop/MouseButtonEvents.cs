using System.Runtime.InteropServices;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Counts the left button's presses and releases as the window system reports them. The
/// native library keeps only the button's state at each frame, so a press and its release
/// between two frames (a quick click, a touchpad tap) leave no trace there; these counts keep
/// it. The library's window-system layer is built in without being exported, so its
/// functions are found in the library's symbol table, and our handler is put before the
/// library's own one, which it then calls. Where that cannot be done (another system, a
/// stripped library) the counts stay 0 and only clicks held over a frame are seen.
/// </summary>
static unsafe class MouseButtonEvents
{
    const int LeftButton = 0, Release = 0, Press = 1;
    const string Anchor = "InitWindow", CurrentWindow = "glfwGetCurrentContext", SetHandler = "glfwSetMouseButtonCallback";

    static delegate* unmanaged<nint, int, int, int, void> libraryHandler;
    static int presses, releases;

    public static bool Installed { get; private set; }

    /// <summary>Where the two functions lie in memory, or why they cannot be reached.</summary>
    readonly record struct Functions(nint CurrentWindow, nint SetHandler, string? Problem);

    static Task<Functions>? finding;

    /// <summary>Starts looking for the functions in the background (reading the library's
    /// symbol table takes a few milliseconds); any thread, once the native library is loaded.</summary>
    public static void FindAhead() => LazyInitializer.EnsureInitialized(ref finding, () => Task.Run(Find));

    /// <summary>Puts the handler in place; call it on the main thread once the window is open.</summary>
    public static void Install()
    {
        if (Installed) return;
        FindAhead();
        var functions = finding!.Result;
        var problem = functions.Problem ?? PutInPlace(functions);
        if (problem != null) Log.Info($"quick clicks are seen only when held over a frame: {problem}");
    }

    static Functions Find()
    {
        try { return Locate(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or DllNotFoundException or EntryPointNotFoundException)
        {
            return new Functions(0, 0, e.Message);
        }
    }

    static Functions Locate()
    {
        if (!OperatingSystem.IsLinux()) return new Functions(0, 0, "the window system's events are reached on Linux only");
        var file = LoadedLibraryPath();
        if (file == null) return new Functions(0, 0, "the native library's file was not found");
        var symbols = ElfSymbols.Find(file, [Anchor, CurrentWindow, SetHandler]);
        if (symbols.Count < 3) return new Functions(0, 0, $"{file} does not list the functions needed");
        nint library = NativeLibrary.Load(file);
        long bias = NativeLibrary.GetExport(library, Anchor) - (long)symbols[Anchor];
        if (bias % Environment.SystemPageSize != 0) return new Functions(0, 0, $"{file} is not laid out in memory as its symbol table says");
        return new Functions((nint)(bias + (long)symbols[CurrentWindow]), (nint)(bias + (long)symbols[SetHandler]), null);
    }

    static string? PutInPlace(Functions functions)
    {
        nint window = ((delegate* unmanaged<nint>)functions.CurrentWindow)();
        if (window == 0) return "no window is current on this thread";
        var setHandler = (delegate* unmanaged<nint, nint, nint>)functions.SetHandler;
        libraryHandler = (delegate* unmanaged<nint, int, int, int, void>)setHandler(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
        Installed = true;
        return null;
    }

    /// <summary>The file of the native library as this process loaded it.</summary>
    static string? LoadedLibraryPath()
    {
        return File.ReadLines("/proc/self/maps")
            .Select(line => line.IndexOf('/') is int at and >= 0 ? line[at..] : "")
            .FirstOrDefault(path => Path.GetFileName(path).StartsWith("libraylib.so", StringComparison.Ordinal));
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press) presses++;
        if (button == LeftButton && action == Release) releases++;
        if (libraryHandler != null) libraryHandler(window, button, action, mods);
    }

    /// <summary>The presses and releases since the last call.</summary>
    public static (int presses, int releases) Take()
    {
        var counts = (presses, releases);
        presses = releases = 0;
        return counts;
    }
}
