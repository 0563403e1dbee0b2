using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Puts a picture painted in memory straight into the window through the X server, as a
/// software renderer presents its own frames, without the renderer drawing it: the renderer's
/// first drawing of anything builds its drawing code, and the first frame need not wait for
/// that. Only an X window on screen, of 24-bit true colour and as large as the picture, takes
/// it; for anything else, or when the server reports an error, the renderer draws it.
/// </summary>
static unsafe class XWindowPicture
{
    const int ZPixmap = 2, LsbFirst = 0, TrueColor = 4, IsViewable = 2;

    [StructLayout(LayoutKind.Explicit, Size = 136)]
    struct WindowAttributes
    {
        [FieldOffset(8)] public int Width;
        [FieldOffset(12)] public int Height;
        [FieldOffset(20)] public int Depth;
        [FieldOffset(24)] public Visual* Visual;
        [FieldOffset(92)] public int MapState;
    }

    [StructLayout(LayoutKind.Explicit, Size = 56)]
    struct Visual
    {
        [FieldOffset(16)] public int Class;
        [FieldOffset(24)] public nuint RedMask;
        [FieldOffset(32)] public nuint GreenMask;
        [FieldOffset(40)] public nuint BlueMask;
    }

    [StructLayout(LayoutKind.Explicit, Size = 88)]
    struct Image
    {
        [FieldOffset(16)] public byte* Data;
        [FieldOffset(24)] public int ByteOrder;
        [FieldOffset(44)] public int BytesPerLine;
        [FieldOffset(48)] public int BitsPerPixel;
    }

    static bool failed;

    [UnmanagedCallersOnly]
    static int OnError(nint display, nint error)
    {
        failed = true;
        return 0;
    }

    /// <summary>Puts the picture (RGBA, <paramref name="width"/> × <paramref name="height"/>,
    /// opaque) into the native library's window <paramref name="window"/>, its bytes reordered
    /// for the server. Null when it is there; else why the window cannot take it, and the
    /// picture is as it was.</summary>
    public static string? Put(nint window, PaintedPixels picture, int width, int height)
    {
        var layer = WindowLayer.Found;
        if (layer.X11Display == 0 || layer.X11Window == 0) return layer.Problem ?? "the window system's functions were not found";
        nint display = ((delegate* unmanaged<nint>)layer.X11Display)();
        nuint xWindow = display == 0 || window == 0 ? 0 : ((delegate* unmanaged<nint, nuint>)layer.X11Window)(window);
        if (xWindow == 0) return "the window is not an X window";
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return "the X library cannot be loaded";

        var setErrorHandler = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        failed = false;
        nint before = setErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnError);
        try
        {
            var problem = Send(x11, display, xWindow, picture, width, height);
            sync(display, 0);
            if (problem != null || !failed) return problem;
            SwapRedAndBlue(picture.Bytes);
            return "the X server refused the picture";
        }
        finally { setErrorHandler(before); }
    }

    static string? Send(nint x11, nint display, nuint xWindow, PaintedPixels picture, int width, int height)
    {
        var getAttributes = (delegate* unmanaged<nint, nuint, WindowAttributes*, int>)NativeLibrary.GetExport(x11, "XGetWindowAttributes");
        var createImage = (delegate* unmanaged<nint, Visual*, uint, int, int, byte*, uint, uint, int, int, Image*>)NativeLibrary.GetExport(x11, "XCreateImage");
        var createGc = (delegate* unmanaged<nint, nuint, nuint, nint, nint>)NativeLibrary.GetExport(x11, "XCreateGC");
        var putImage = (delegate* unmanaged<nint, nuint, nint, Image*, int, int, int, int, uint, uint, int>)NativeLibrary.GetExport(x11, "XPutImage");
        var freeGc = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(x11, "XFreeGC");
        var free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");

        WindowAttributes window;
        if (getAttributes(display, xWindow, &window) == 0 || failed) return "the window's attributes cannot be read";
        if (window.Width != width || window.Height != height) return $"the window is {window.Width}x{window.Height}, the picture {width}x{height}";
        if (window.MapState != IsViewable) return "the window is not on screen";
        var visual = window.Visual;
        if (window.Depth is not (24 or 32) || visual == null || visual->Class != TrueColor || visual->RedMask != 0xFF0000 || visual->GreenMask != 0xFF00 || visual->BlueMask != 0xFF)
            return $"the window's pixels are not 24-bit true colour (depth {window.Depth})";

        var image = createImage(display, visual, (uint)window.Depth, ZPixmap, 0, picture.Data, (uint)width, (uint)height, 32, 0);
        if (image == null) return "the X library made no image";
        try
        {
            if (image->BitsPerPixel != 32 || image->BytesPerLine != width * 4 || image->ByteOrder != LsbFirst) return "the server lays pixels out in another way";
            SwapRedAndBlue(picture.Bytes);
            nint gc = createGc(display, xWindow, 0, 0);
            putImage(display, xWindow, gc, image, 0, 0, 0, 0, (uint)width, (uint)height);
            freeGc(display, gc);
            return null;
        }
        finally
        {
            // The pixels are the picture's own: only the image's description goes back.
            image->Data = null;
            free(image);
        }
    }

    /// <summary>RGBA to BGRA, in place: a pixel of the server's, read as a little-endian 0xAARRGGBB.</summary>
    static void SwapRedAndBlue(Span<byte> pixels)
    {
        var words = MemoryMarshal.Cast<byte, uint>(pixels);
        int i = 0;
        for (; i + Vector256<uint>.Count <= words.Length; i += Vector256<uint>.Count)
        {
            var p = Vector256.LoadUnsafe(ref words[i]);
            var swapped = (p & Vector256.Create(0xFF00FF00u)) | ((p >> 16) & Vector256.Create(0xFFu)) | ((p & Vector256.Create(0xFFu)) << 16);
            swapped.StoreUnsafe(ref words[i]);
        }
        for (; i < words.Length; i++)
        {
            uint p = words[i];
            words[i] = (p & 0xFF00FF00u) | ((p >> 16) & 0xFF) | ((p & 0xFF) << 16);
        }
    }
}
