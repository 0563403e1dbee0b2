using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet;

/// <summary>Writes the game's icon as a square PNG with transparent corners, painted from its
/// vector art without opening a window (what --render-icon does).</summary>
public static class IconFile
{
    public const int SmallestSide = 16, LargestSide = 1024;

    public static byte[] Png(int side) => PngWriter.Encode(side, side, SoftwareRasterizer.Paint(AppIcon.Paint, side, side), alpha: true);

    /// <summary>False, with the reason on the terminal, when the file cannot be written.</summary>
    public static bool Write(int side, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, Png(side));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"PuzzleCabinet: --render-icon: {path} could not be written: {e.Message}");
            return false;
        }
    }
}
