using System.Runtime.InteropServices;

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

    /// <summary>The X library's functions used here, from the library the window already loaded.</summary>
    sealed class Xlib
    {
        public delegate* unmanaged<nint, nint> SetErrorHandler;
        public delegate* unmanaged<nint, int, int> Sync;
        public delegate* unmanaged<nint, nuint, WindowAttributes*, int> GetAttributes;
        public delegate* unmanaged<nint, Visual*, uint, int, int, byte*, uint, uint, int, int, Image*> CreateImage;
        public delegate* unmanaged<nint, nuint, nuint, nint, nint> CreateGc;
        public delegate* unmanaged<nint, nuint, nint, Image*, int, int, int, int, uint, uint, int> PutImage;
        public delegate* unmanaged<nint, nint, int> FreeGc;
        public delegate* unmanaged<void*, int> Free;

        /// <summary>The functions, or null when the library or one of them is missing.</summary>
        public static Xlib? Load()
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out nint library)) return null;
            nint At(string name) => NativeLibrary.TryGetExport(library, name, out nint address) ? address : 0;
            var x = new Xlib
            {
                SetErrorHandler = (delegate* unmanaged<nint, nint>)At("XSetErrorHandler"),
                Sync = (delegate* unmanaged<nint, int, int>)At("XSync"),
                GetAttributes = (delegate* unmanaged<nint, nuint, WindowAttributes*, int>)At("XGetWindowAttributes"),
                CreateImage = (delegate* unmanaged<nint, Visual*, uint, int, int, byte*, uint, uint, int, int, Image*>)At("XCreateImage"),
                CreateGc = (delegate* unmanaged<nint, nuint, nuint, nint, nint>)At("XCreateGC"),
                PutImage = (delegate* unmanaged<nint, nuint, nint, Image*, int, int, int, int, uint, uint, int>)At("XPutImage"),
                FreeGc = (delegate* unmanaged<nint, nint, int>)At("XFreeGC"),
                Free = (delegate* unmanaged<void*, int>)At("XFree"),
            };
            bool all = x.SetErrorHandler != null && x.Sync != null && x.GetAttributes != null && x.CreateImage != null
                && x.CreateGc != null && x.PutImage != null && x.FreeGc != null && x.Free != null;
            return all ? x : null;
        }
    }

    /// <summary>Puts the picture (RGBA, <paramref name="width"/> × <paramref name="height"/>,
    /// opaque) into the native library's window <paramref name="window"/>, its bytes reordered
    /// for the server. Null when it is there; else why the window cannot take it, and the
    /// picture is as it was.</summary>
    // The native calls stay out of try blocks: the methods are then compiled ahead.
    public static string? Put(nint window, PaintedPixels picture, int width, int height)
    {
        var layer = WindowLayer.Found;
        if (layer.X11Display == 0 || layer.X11Window == 0) return layer.Problem ?? "the window system's functions were not found";
        nint display = ((delegate* unmanaged<nint>)layer.X11Display)();
        nuint xWindow = display == 0 || window == 0 ? 0 : ((delegate* unmanaged<nint, nuint>)layer.X11Window)(window);
        if (xWindow == 0) return "the window is not an X window";
        if (Xlib.Load() is not { } x) return "the X library lacks the functions needed";

        failed = false;
        nint before = x.SetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnError);
        var problem = Send(x, display, xWindow, picture, width, height);
        x.Sync(display, 0);
        x.SetErrorHandler(before);
        if (problem != null || !failed) return problem;
        SwapRedAndBlue(picture);
        return "the X server refused the picture";
    }

    static string? Send(Xlib x, nint display, nuint xWindow, PaintedPixels picture, int width, int height)
    {
        WindowAttributes window;
        if (x.GetAttributes(display, xWindow, &window) == 0 || failed) return "the window's attributes cannot be read";
        if (window.Width != width || window.Height != height) return $"the window is {window.Width}x{window.Height}, the picture {width}x{height}";
        if (window.MapState != IsViewable) return "the window is not on screen";
        var visual = window.Visual;
        if (window.Depth is not (24 or 32) || visual == null || visual->Class != TrueColor || visual->RedMask != 0xFF0000 || visual->GreenMask != 0xFF00 || visual->BlueMask != 0xFF)
            return $"the window's pixels are not 24-bit true colour (depth {window.Depth})";

        var image = x.CreateImage(display, visual, (uint)window.Depth, ZPixmap, 0, picture.Data, (uint)width, (uint)height, 32, 0);
        if (image == null) return "the X library made no image";
        bool suits = image->BitsPerPixel == 32 && image->BytesPerLine == width * 4 && image->ByteOrder == LsbFirst;
        if (suits)
        {
            SwapRedAndBlue(picture);
            nint gc = x.CreateGc(display, xWindow, 0, 0);
            x.PutImage(display, xWindow, gc, image, 0, 0, 0, 0, (uint)width, (uint)height);
            x.FreeGc(display, gc);
        }
        // The pixels are the picture's own: only the image's description goes back.
        image->Data = null;
        x.Free(image);
        return suits ? null : "the server lays pixels out in another way";
    }

    /// <summary>RGBA to BGRA, in place: a pixel of the server's, read as a little-endian
    /// 0xAARRGGBB. Two pixels at a time, in plain arithmetic (vector types would be compiled
    /// at run time, just when the picture is due).</summary>
    static void SwapRedAndBlue(PaintedPixels picture)
    {
        const ulong Kept = 0xFF00FF00_FF00FF00, Moved = 0x000000FF_000000FF;
        ulong* pairs = (ulong*)picture.Data;
        int count = picture.Bytes.Length / 8;
        for (int i = 0; i < count; i++)
        {
            ulong p = pairs[i];
            pairs[i] = (p & Kept) | ((p >> 16) & Moved) | ((p & Moved) << 16);
        }
        if (picture.Bytes.Length % 8 != 0)
        {
            uint* last = (uint*)(pairs + count);
            uint p = *last;
            *last = (p & 0xFF00FF00u) | ((p >> 16) & 0xFF) | ((p & 0xFF) << 16);
        }
    }
}
