using System.Numerics;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// A place on a drawing, from its centre: an angle in degrees counter-clockwise from pointing
/// right (the star's points stand at 0°, 45°, 90° …) and a distance in the star's own units.
/// </summary>
public readonly record struct PolarPoint(float Degrees, float Radius)
{
    public Vector2 ToVector()
    {
        float radians = Degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * Radius;
    }

    public PolarPoint Turned(float degrees) => this with { Degrees = Degrees + degrees };

    /// <summary>An angle brought into (−180°, 180°].</summary>
    public static float Normalized(float degrees)
    {
        float turned = degrees % 360;
        if (turned <= -180) turned += 360;
        else if (turned > 180) turned -= 360;
        return turned;
    }
}
