using System.Runtime.InteropServices;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Where there is no graphics card to draw with, Mesa's software renderer fills the window's
/// pixels on one thread per core, and for a window of this game's size keeping them all in step
/// costs more than the pixels: two threads draw the busiest scene (numbered balls at its last
/// level) at the same frame rate even at 1920 x 1080, for about three quarters of the processor
/// time. So the game asks for two unless the player has set LP_NUM_THREADS; with a graphics
/// card the setting is not read at all.
/// </summary>
static unsafe class SoftwareRendererThreads
{
    const string Variable = "LP_NUM_THREADS";

    /// <summary>Call it before the window opens and before other threads start: the renderer reads
    /// the process's own environment, which only the C library can change.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (NativeLibrary.TryGetExport(libc, "setenv", out var setenv))
        {
            fixed (byte* name = "LP_NUM_THREADS\0"u8, value = "2\0"u8)
                ((delegate* unmanaged<byte*, byte*, int, int>)setenv)(name, value, 0);
        }
    }
}
