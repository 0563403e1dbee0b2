/*
 * Reads the window's pixels back, encodes them as PNG in native memory and writes those bytes to
 * disk; the nested finally blocks free the encoded bytes first, then the image.
 */
using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>Turns what has been drawn into the window so far into an 8-bit RGB PNG file.</summary>
static class ScreenCapture
{
    public static unsafe bool SavePng(string path)
    {
        // Shapes still queued in the batch are not in the framebuffer yet, so without this flush
        // the picture would lack them.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null)
        {
            Log.Error("screenshot: the window's picture could not be read");
            return false;
        }
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0)
            {
                Log.Error("screenshot: the picture could not be encoded");
                return false;
            }
            try
            {
                // For a bare "shot.png" GetDirectoryName alone gives an empty string, which
                // CreateDirectory refuses with an ArgumentException that the catch below lets
                // through; the full path yields the current directory.
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (folder != null) Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"screenshot could not be written to {path}: {e.Message}");
                return false;
            }
            finally { Raylib.MemFree(png); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
