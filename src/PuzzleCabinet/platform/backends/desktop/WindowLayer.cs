using System.Runtime.InteropServices;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Functions of the native library's window-system layer, which the library builds in
/// without exporting: they are found in its symbol table, read in the background (it takes a
/// few milliseconds) once the library is loaded. Where that cannot be done (another system, a
/// stripped library) they stay 0 and <see cref="Functions.Problem"/> says why.
/// </summary>
static class WindowLayer
{
    const string Anchor = "InitWindow", CurrentContext = "glfwGetCurrentContext", SetMouseButtonCallback = "glfwSetMouseButtonCallback",
        X11Display = "glfwGetX11Display", X11Window = "glfwGetX11Window";

    /// <summary>Where the functions lie in memory (0 for one not found), or why none can be reached.</summary>
    public sealed class Functions
    {
        public nint CurrentContext, SetMouseButtonCallback, X11Display, X11Window;
        public string? Problem;
    }

    static Task<Functions>? finding;

    /// <summary>Starts looking for the functions; any thread, once the native library is loaded.</summary>
    public static void FindAhead() => LazyInitializer.EnsureInitialized(ref finding, () => Task.Run(Find));

    /// <summary>The functions, waiting for the search if it is still under way.</summary>
    public static Functions Found
    {
        get
        {
            FindAhead();
            return finding!.Result;
        }
    }

    static Functions Find()
    {
        try { return Locate(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or DllNotFoundException or EntryPointNotFoundException)
        {
            return new Functions { Problem = e.Message };
        }
    }

    static Functions Locate()
    {
        if (!OperatingSystem.IsLinux()) return new Functions { Problem = "the window system's own functions are reached on Linux only" };
        var file = LoadedLibraryPath();
        if (file == null) return new Functions { Problem = "the native library's file was not found" };
        var symbols = ElfSymbols.Find(file, [Anchor, CurrentContext, SetMouseButtonCallback, X11Display, X11Window]);
        if (!symbols.TryGetValue(Anchor, out ulong anchor)) return new Functions { Problem = $"{file} does not list its functions" };
        nint library = NativeLibrary.Load(file);
        long bias = NativeLibrary.GetExport(library, Anchor) - (long)anchor;
        if (bias % Environment.SystemPageSize != 0) return new Functions { Problem = $"{file} is not laid out in memory as its symbol table says" };
        nint At(string name) => symbols.TryGetValue(name, out ulong address) ? (nint)(bias + (long)address) : 0;
        return new Functions
        {
            CurrentContext = At(CurrentContext), SetMouseButtonCallback = At(SetMouseButtonCallback),
            X11Display = At(X11Display), X11Window = At(X11Window),
            Problem = symbols.Count < 5 ? $"{file} does not list all the functions needed" : null,
        };
    }

    /// <summary>The file of the native library as this process loaded it.</summary>
    static string? LoadedLibraryPath()
    {
        return File.ReadLines("/proc/self/maps")
            .Select(line => line.IndexOf('/') is int at and >= 0 ? line[at..] : "")
            .FirstOrDefault(path => Path.GetFileName(path).StartsWith("libraylib.so", StringComparison.Ordinal));
    }
}
