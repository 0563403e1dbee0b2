using System.Runtime.InteropServices;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Tells beforehand whether a window can be opened. On Linux the native library crashes when
/// it cannot reach an X display, so the display is tried first through Xlib itself. The trial
/// connection is held until the window has its own: an X server whose last client leaves
/// resets itself, and the window would wait for that (a display with no other client, such
/// as a virtual one, costs a tenth of a second more to open on).
/// </summary>
sealed unsafe class DisplayProbe : IDisposable
{
    readonly nint xlib, connection;
    readonly delegate* unmanaged<nint, int> close;

    DisplayProbe(nint xlib, nint connection, delegate* unmanaged<nint, int> close)
    {
        this.xlib = xlib;
        this.connection = connection;
        this.close = close;
    }

    static Thread? trying;
    static string? problemAhead;
    static DisplayProbe? heldAhead;

    /// <summary>Starts trying the display on a thread of its own, for <see cref="Problem"/> to
    /// take up; once a window can be tried, that thread goes on to <paramref name="then"/>
    /// before it answers. (A thread of its own, not one of the pool: the pool starts wherever
    /// it is first used, and the calling thread has the window to open.)</summary>
    public static void TryAhead(Action then)
    {
        if (trying != null) return;
        trying = new Thread(() =>
        {
            problemAhead = Try(out heldAhead);
            if (problemAhead == null) then();
        }) { IsBackground = true, Name = "display probe" };
        trying.Start();
    }

    /// <summary>Null when a window can be tried (<paramref name="held"/> then keeps the trial
    /// connection, if one was made, until disposed); otherwise why not.</summary>
    public static string? Problem(out DisplayProbe? held)
    {
        if (Interlocked.Exchange(ref trying, null) is { } tried)
        {
            tried.Join();
            held = heldAhead;
            heldAhead = null;
            return problemAhead;
        }
        return Try(out held);
    }

    static string? Try(out DisplayProbe? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set: there is no X display to open a window on";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib)) return "the X11 client library (libX11.so.6) is missing";
        if (!NativeLibrary.TryGetExport(xlib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(xlib, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(xlib);
            return "the X11 client library cannot open displays";
        }
        var connection = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (connection == 0)
        {
            NativeLibrary.Free(xlib);
            return $"the X display '{display}' cannot be reached";
        }
        held = new DisplayProbe(xlib, connection, (delegate* unmanaged<nint, int>)close);
        return null;
    }

    public void Dispose()
    {
        close(connection);
        NativeLibrary.Free(xlib);
    }
}
