using System.Numerics;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// A regular eight-pointed star in its own units: its points at <see cref="OuterRadius"/> on
/// the angles 0°, 45°, 90° …, the notches between them at <see cref="InnerRadius"/>. Turning
/// it by any multiple of 45° leaves its outline as it was.
/// </summary>
public sealed record StarShape(float OuterRadius, float InnerRadius)
{
    public const int Points = 8;
    public const float SymmetryDegrees = 360f / Points;

    /// <summary>The outline's sixteen corners, point and notch in turn, starting with the point at 0°.</summary>
    public IReadOnlyList<Vector2> Outline()
        => Enumerable.Range(0, 2 * Points)
            .Select(i => new PolarPoint(i * SymmetryDegrees / 2, i % 2 == 0 ? OuterRadius : InnerRadius).ToVector())
            .ToList();

    /// <summary>How far a point lies inside the outline (negative outside), in the star's units.</summary>
    public float DepthInside(Vector2 point)
    {
        var corners = Outline();
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = corners.Count - 1; i < corners.Count; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            nearest = MathF.Min(nearest, DistanceToSegment(point, a, b));
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside ? nearest : -nearest;
    }

    static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        float t = Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + t * along);
    }
}
