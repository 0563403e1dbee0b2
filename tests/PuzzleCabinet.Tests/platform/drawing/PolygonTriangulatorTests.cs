/*
 * Checks that the triangulator splits a polygon into triangles that fill it without gaps, overlaps
 * or flat pieces, whichever way round its points run. Each shape is tested by summing the triangle
 * areas and by looking where the triangle centres fall, using the even-odd test at the end of the
 * class. Inputs that enclose no area must give an empty list.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Drawing;

public class PolygonTriangulatorTests
{
    /// <summary>
    /// Ten corners 36 degrees apart, with radii alternating between 1 and 0.4, give five tips and
    /// five notches. The flag flips the sign of the angle, so both stars have the same outline with
    /// opposite winding.
    /// </summary>
    static Vector2[] Star(bool clockwise)
    {
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            float angle = (clockwise ? 1 : -1) * i * MathF.PI / 5;
            float radius = i % 2 == 0 ? 1f : 0.4f;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        });
        return points.ToArray();
    }

    static readonly Vector2[] Crown = { new(0.3f, 0.48f), new(0.26f, 0.22f), new(0.38f, 0.34f), new(0.5f, 0.16f), new(0.62f, 0.34f), new(0.74f, 0.22f), new(0.7f, 0.48f) };
    static readonly Vector2[] Square = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
    /// <summary>
    /// The point (0.5, 0) lies on the bottom edge. Cutting it off with its two neighbours would
    /// give a triangle of zero area, which the test below rejects.
    /// </summary>
    static readonly Vector2[] SquareWithStraightPoint = { new(0, 0), new(0.5f, 0), new(1, 0), new(1, 1), new(0, 1) };

    public static IEnumerable<object[]> Shapes => new[]
    {
        new object[] { "star, counter-clockwise", Star(false) },
        new object[] { "star, clockwise", Star(true) },
        new object[] { "crown", Crown },
        new object[] { "crown reversed", Crown.Reverse().ToArray() },
        new object[] { "square", Square },
        new object[] { "square with a point on an edge", SquareWithStraightPoint },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheTrianglesCoverThePolygonExactlyOnce(string shape, Vector2[] points)
    {
        var indices = PolygonTriangulator.Triangulate(points);
        Assert.True(indices.Count % 3 == 0, shape);
        float covered = 0;
        for (int i = 0; i < indices.Count; i += 3)
        {
            float area = MathF.Abs(PolygonTriangulator.SignedArea(new[] { points[indices[i]], points[indices[i + 1]], points[indices[i + 2]] }));
            Assert.True(area > 0, $"{shape}: an empty triangle");
            covered += area;
        }
        // The sum alone could hide an overlap that makes up for a gap, so the centres are checked
        // as well.
        Assert.Equal(MathF.Abs(PolygonTriangulator.SignedArea(points)), covered, 4);
        // Each triangle's centre lies inside the polygon: no ear reaches across a notch.
        for (int i = 0; i < indices.Count; i += 3)
            Assert.True(Inside((points[indices[i]] + points[indices[i + 1]] + points[indices[i + 2]]) / 3, points), shape);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TooFewPointsGiveNothing(int count)
        => Assert.Empty(PolygonTriangulator.Triangulate(Square.Take(count).ToArray()));

    [Fact]
    public void PointsOnOneLineGiveNothing()
        => Assert.Empty(PolygonTriangulator.Triangulate(new[] { new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 2) }));

    /// <summary>
    /// Even-odd rule: counts the edges crossed by a ray running from p towards larger X; an odd
    /// count means inside.
    /// </summary>
    static bool Inside(Vector2 p, Vector2[] polygon)
    {
        bool inside = false;
        // Index j trails i by one and starts at the last point, so the closing edge is tested too.
        // The first condition passes just for edges with ends on different sides of p.Y, which
        // also keeps the divisor below from being zero.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y)
                && p.X < (polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y) + polygon[i].X)
                inside = !inside;
        return inside;
    }
}
