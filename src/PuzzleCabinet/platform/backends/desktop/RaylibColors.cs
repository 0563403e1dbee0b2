namespace PuzzleCabinet.Platform.Desktop;

/// <summary>Our colours as the native library takes them: plain, or with the colour already
/// multiplied by its alpha (for shapes and sprites, which blend premultiplied).</summary>
static class RaylibColors
{
    public static Raylib_cs.Color Straight(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
