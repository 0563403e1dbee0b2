namespace PuzzleCabinet.Platform.Headless;

/// <summary>A PNG of one colour: 8-bit red, green and blue without alpha, the format of the
/// game's screenshots, for a backend that has no pixels to read.</summary>
static class BlankPng
{
    public static byte[] Encode(int width, int height, Color color)
    {
        byte[] rgb = { Channel(color.R), Channel(color.G), Channel(color.B) };
        var pixels = new byte[width * height * 3];
        for (int i = 0; i < pixels.Length; i += 3) rgb.CopyTo(pixels, i);
        return PngWriter.Encode(width, height, pixels, alpha: false);
    }

    static byte Channel(float value) => (byte)Math.Round(Math.Clamp(value, 0, 1) * 255);
}
