using System.Runtime.InteropServices;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Counts the left button's presses and releases as the window system reports them. The
/// native library keeps only the button's state at each frame, so a press and its release
/// between two frames (a quick click, a touchpad tap) leave no trace there; these counts keep
/// it. Our handler is put before the library's own one, through the functions of its
/// window-system layer (<see cref="WindowLayer"/>), and then calls it. Where that cannot be
/// done (another system, a stripped library) the counts stay 0 and only clicks held over a
/// frame are seen.
/// </summary>
static unsafe class MouseButtonEvents
{
    const int LeftButton = 0, Release = 0, Press = 1;

    static delegate* unmanaged<nint, int, int, int, void> libraryHandler;
    static int presses, releases;

    public static bool Installed { get; private set; }

    /// <summary>Puts the handler in place; call it on the main thread once the window is open.</summary>
    public static void Install()
    {
        if (Installed) return;
        var problem = PutInPlace(WindowLayer.Found);
        if (problem != null) Log.Info($"quick clicks are seen only when held over a frame: {problem}");
    }

    static string? PutInPlace(WindowLayer.Functions functions)
    {
        if (functions.CurrentContext == 0 || functions.SetMouseButtonCallback == 0) return functions.Problem ?? "the window system's functions were not found";
        nint window = ((delegate* unmanaged<nint>)functions.CurrentContext)();
        if (window == 0) return "no window is current on this thread";
        var setHandler = (delegate* unmanaged<nint, nint, nint>)functions.SetMouseButtonCallback;
        libraryHandler = (delegate* unmanaged<nint, int, int, int, void>)setHandler(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
        Installed = true;
        return null;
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
