using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Games;

/// <summary>
/// How a colour looks with the common colour-vision deficiencies, and how far apart two colours
/// look. The simulation is the one of Machado, Oliveira and Fernandes (2009) at full severity
/// for protanopia, deuteranopia and tritanopia: a 3 × 3 matrix applied to linear sRGB. The
/// distance is CIE 1976 ΔE in CIELAB (D65); about 2 is just noticeable, and pieces a player must
/// tell apart at a glance want 20 or more.
/// </summary>
static class ColourVision
{
    public enum Vision { Typical, Protanopia, Deuteranopia, Tritanopia }

    static readonly Dictionary<Vision, Matrix4x4> Simulations = new()
    {
        [Vision.Typical] = Matrix4x4.Identity,
        [Vision.Protanopia] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        [Vision.Deuteranopia] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        [Vision.Tritanopia] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i)
        => new(a, b, c, 0, d, e, f, 0, g, h, i, 0, 0, 0, 0, 1);

    public static IEnumerable<Vision> All => Simulations.Keys;

    /// <summary>The CIELAB colour as seen with a vision.</summary>
    public static Vector3 Seen(Color colour, Vision vision)
    {
        var m = Simulations[vision];
        var linear = new Vector3(Linear(colour.R), Linear(colour.G), Linear(colour.B));
        var seen = new Vector3(
            m.M11 * linear.X + m.M12 * linear.Y + m.M13 * linear.Z,
            m.M21 * linear.X + m.M22 * linear.Y + m.M23 * linear.Z,
            m.M31 * linear.X + m.M32 * linear.Y + m.M33 * linear.Z);
        return Lab(Vector3.Clamp(seen, Vector3.Zero, Vector3.One));
    }

    public static float Distance(Color a, Color b, Vision vision) => Vector3.Distance(Seen(a, vision), Seen(b, vision));

    /// <summary>The WCAG contrast ratio of two colours (1 to 21).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    static Vector3 Lab(Vector3 rgb)
    {
        float x = 0.4124f * rgb.X + 0.3576f * rgb.Y + 0.1805f * rgb.Z;
        float y = 0.2126f * rgb.X + 0.7152f * rgb.Y + 0.0722f * rgb.Z;
        float z = 0.0193f * rgb.X + 0.1192f * rgb.Y + 0.9505f * rgb.Z;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        float fx = F(x / 0.95047f), fy = F(y), fz = F(z / 1.08883f);
        return new Vector3(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }
}
