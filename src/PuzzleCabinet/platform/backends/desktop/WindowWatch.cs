using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Tells when the window's picture may have been lost without the game changing it: the
/// window was resized, moved, restored from an icon or brought back to the front. Without a
/// compositor keeping the window's pixels, those leave it to be drawn again.
/// </summary>
sealed class WindowWatch
{
    System.Numerics.Vector2 position;
    bool minimized, focused = true;

    /// <summary>Whether any of those happened since the last call (once per frame, after the input is read).</summary>
    public bool PictureLost()
    {
        var nowAt = Raylib.GetWindowPosition();
        bool nowMinimized = Raylib.IsWindowMinimized(), nowFocused = Raylib.IsWindowFocused();
        bool lost = Raylib.IsWindowResized() || nowAt != position || (minimized && !nowMinimized) || (!focused && nowFocused);
        position = nowAt;
        minimized = nowMinimized;
        focused = nowFocused;
        return lost;
    }
}
