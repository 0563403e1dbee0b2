using Raylib_cs;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>A PNG file read back by the native library's own decoder: its size and its pixels
/// as 8-bit red, green, blue and alpha, top row first.</summary>
public sealed record PngPixels(int Width, int Height, byte[] Rgba)
{
    public static PngPixels Read(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        Assert.True(image.Width > 0 && image.Height > 0, "the PNG could not be decoded");
        try
        {
            var rgba = new byte[image.Width * image.Height * 4];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    new[] { c.R, c.G, c.B, c.A }.CopyTo(rgba, (y * image.Width + x) * 4);
                }
            return new PngPixels(image.Width, image.Height, rgba);
        }
        finally { Raylib.UnloadImage(image); }
    }

    public (byte r, byte g, byte b, byte a) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
