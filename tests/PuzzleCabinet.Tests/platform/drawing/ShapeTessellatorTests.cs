/*
 * Paints shapes into a ShapeTessellator and measures the triangles it collects, since the exact
 * triangles do not matter but their area, bounds, alpha and colours do. Area and Bounds read the
 * vertex positions, while Coverage also weighs them by alpha for feathered edges. Boxes larger
 * than one pixel test how fractions are scaled; a box of 1 by 1 lets the tests give their
 * coordinates directly in pixels.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Drawing;

public class ShapeTessellatorTests
{
    static readonly Color Ink = Color.Black;

    /// <summary>
    /// Takes the vertices in threes and adds up absolute areas, so triangles that overlap raise the
    /// total instead of cancelling out, whatever their winding.
    /// </summary>
    static float Area(ShapeTessellator t)
    {
        float area = 0;
        for (int i = 0; i + 2 < t.Vertices.Count; i += 3)
            area += MathF.Abs(PolygonTriangulator.SignedArea(new[] { t.Vertices[i].Position, t.Vertices[i + 1].Position, t.Vertices[i + 2].Position }));
        return area;
    }

    /// <summary>
    /// Starts from the extreme float values so that the first vertex replaces both corners; a
    /// tessellator without vertices would return those extremes.
    /// </summary>
    static (Vector2 min, Vector2 max) Bounds(ShapeTessellator t)
        => (t.Vertices.Aggregate(new Vector2(float.MaxValue), (m, v) => Vector2.Min(m, v.Position)),
            t.Vertices.Aggregate(new Vector2(float.MinValue), (m, v) => Vector2.Max(m, v.Position)));

    /// <summary>
    /// Coordinates are fractions of the box, and a circle's radius is a fraction of its shorter
    /// side: 0.5 in a 200 by 100 box is 50 pixels. Corner rounding is a fraction of half the
    /// shorter side, so 0.4 in a box of 100 is a radius of 20. The rounded outline is 10 thick,
    /// which leaves a hole 80 wide with corners of radius 20 - 10 = 10. Each rounded rectangle
    /// loses (4 - pi) * r * r at its corners.
    /// </summary>
    public static IEnumerable<object[]> Areas => new[]
    {
        // shape, box width, box height, expected area in pixels
        new object[] { "circle of half the shorter side", 200f, 100f, (Action<IVectorPainter>)(p => p.Circle(new(0.5f, 0.5f), 0.5f, Ink)), MathF.PI * 50 * 50 },
        new object[] { "ring", 100f, 100f, (Action<IVectorPainter>)(p => p.Ring(new(0.5f, 0.5f), 0.3f, 0.5f, Ink)), MathF.PI * (50 * 50 - 30 * 30) },
        new object[] { "ellipse filling the box", 200f, 100f, (Action<IVectorPainter>)(p => p.Ellipse(new(0.5f, 0.5f), new(0.5f, 0.5f), Ink)), MathF.PI * 100 * 50 },
        new object[] { "fully rounded box (a stadium)", 100f, 50f, (Action<IVectorPainter>)(p => p.RoundedRect(Vector2.Zero, Vector2.One, 1, Ink)), 50 * 50 + MathF.PI * 25 * 25 },
        new object[] { "square outline", 100f, 100f, (Action<IVectorPainter>)(p => p.RoundedRectOutline(Vector2.Zero, Vector2.One, 0, 0.1f, Ink)), 100f * 100 - 80 * 80 },
        new object[] { "rounded outline", 100f, 100f, (Action<IVectorPainter>)(p => p.RoundedRectOutline(Vector2.Zero, Vector2.One, 0.4f, 0.1f, Ink)),
            (100f * 100 - (4 - MathF.PI) * 20 * 20) - (80f * 80 - (4 - MathF.PI) * 10 * 10) },
        new object[] { "thick line", 100f, 100f, (Action<IVectorPainter>)(p => p.Line(new(0, 0.5f), new(1, 0.5f), 0.1f, Ink)), 100f * 10 },
        new object[] { "triangle", 100f, 100f, (Action<IVectorPainter>)(p => p.Triangle(Vector2.Zero, new(1, 0), new(0, 1), Ink)), 5000f },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void ShapesCoverTheirTrueArea(string shape, float width, float height, Action<IVectorPainter> paint, float expected)
    {
        var t = new ShapeTessellator(width, height, 0.25f);
        paint(t);
        // The one percent leaves room for curves being made of straight-edged triangles.
        Assert.True(MathF.Abs(Area(t) - expected) <= expected * 0.01f, $"{shape}: {Area(t)} instead of {expected}");
    }

    /// <summary>Area weighted by alpha (exact for alpha varying linearly across each triangle).</summary>
    static float Coverage(ShapeTessellator t)
    {
        float covered = 0;
        for (int i = 0; i + 2 < t.Vertices.Count; i += 3)
        {
            float area = MathF.Abs(PolygonTriangulator.SignedArea(new[] { t.Vertices[i].Position, t.Vertices[i + 1].Position, t.Vertices[i + 2].Position }));
            // The mean of the three corner alphas is the triangle's average alpha: an area of 6
            // with alphas 1, 1 and 0 counts as 4.
            covered += area * (t.Vertices[i].Color.A + t.Vertices[i + 1].Color.A + t.Vertices[i + 2].Color.A) / 3;
        }
        return covered;
    }

    /// <summary>
    /// Sizes here are pixels. An outline 6 thick leaves a hole of 100 - 2 * 6 = 88, and one 0.5
    /// thick leaves 99, so just 199 pixels are covered. The hairlines are thinner than the feather
    /// of 1, where a fading edge could easily add too much ink.
    /// </summary>
    public static IEnumerable<object[]> Feathered => new[]
    {
        new object[] { "square", (Action<IVectorPainter>)(p => p.RoundedRect(new(10, 10), new(100, 50), 0, Ink)), 100f * 50 },
        new object[] { "rounded box", (Action<IVectorPainter>)(p => p.RoundedRect(new(10, 10), new(100, 50), 1, Ink)), 50f * 50 + MathF.PI * 25 * 25 },
        new object[] { "outline", (Action<IVectorPainter>)(p => p.RoundedRectOutline(new(10, 10), new(100, 100), 0, 6, Ink)), 100f * 100 - 88 * 88 },
        new object[] { "hairline outline", (Action<IVectorPainter>)(p => p.RoundedRectOutline(new(10, 10), new(100, 100), 0, 0.5f, Ink)), 100f * 100 - 99 * 99 },
        new object[] { "line", (Action<IVectorPainter>)(p => p.Line(new(10, 10), new(110, 10), 4, Ink)), 400f },
        new object[] { "hairline", (Action<IVectorPainter>)(p => p.Line(new(10, 10), new(110, 10), 0.5f, Ink)), 50f },
    };

    [Theory]
    [MemberData(nameof(Feathered))]
    public void FeatheredEdgesFadeOutsideButKeepTheCoverage(string shape, Action<IVectorPainter> paint, float expected)
    {
        var t = new ShapeTessellator(1, 1, 0.25f, feather: 1);
        paint(t);
        Assert.True(MathF.Abs(Coverage(t) - expected) <= expected * 0.02f, $"{shape}: covers {Coverage(t)} instead of {expected}");
        // A hard-edged shape would pass the coverage check too, so at least one fully clear vertex
        // must show that the edge fades.
        Assert.Contains(t.Vertices, v => v.Color.A == 0);
    }

    [Fact]
    public void ACircleStaysRoundInAWideBox()
    {
        var t = new ShapeTessellator(300, 100);
        t.Circle(new Vector2(0.5f, 0.5f), 0.5f, Ink);
        var (min, max) = Bounds(t);
        // The radius is 0.5 of the shorter side, 50 pixels on both axes; scaling by the width
        // would make it 300 wide.
        Assert.Equal(100, max.X - min.X, 1);
        Assert.Equal(100, max.Y - min.Y, 1);
    }

    [Fact]
    public void AnOutlineStaysInsideItsRectangle()
    {
        var t = new ShapeTessellator(1, 1);
        t.RoundedRectOutline(new Vector2(10, 20), new Vector2(200, 60), 0.5f, 6, Ink);
        var (min, max) = Bounds(t);
        // The rectangle runs from (10, 20) to (210, 80). A stroke centred on its edge would stick
        // out by 3 pixels, so the whole thickness has to go inwards.
        Assert.True(min.X >= 10 - 1e-3 && min.Y >= 20 - 1e-3 && max.X <= 210 + 1e-3 && max.Y <= 80 + 1e-3);
    }

    [Fact]
    public void CurvesGetFinerAsTheyGrow()
    {
        // Counts the triangles for a radius in pixels; the radii compared below are ten times
        // apart.
        int Count(float radius)
        {
            var t = new ShapeTessellator(1, 1, 0.25f);
            t.Circle(Vector2.Zero, radius, Ink);
            return t.Vertices.Count / 3;
        }
        Assert.True(Count(400) > Count(40));
        Assert.True(Count(40) > Count(4));
    }

    [Fact]
    public void AGradientRunsFromItsTopColourToItsBottomColour()
    {
        var t = new ShapeTessellator(10, 10);
        t.VerticalGradient(Vector2.Zero, Vector2.One, Color.White, Color.Black);
        // Any vertex off the top edge must have the bottom colour, so this also requires that no
        // vertices lie partway down.
        Assert.All(t.Vertices, v => Assert.Equal(v.Position.Y == 0 ? Color.White : Color.Black, v.Color));
    }

    [Fact]
    public void AnOutlineTooThickForItsBoxFillsIt()
    {
        var outline = new ShapeTessellator(100, 100);
        // Two sides of 0.6 need 1.2 of a box that is 1 wide, so no hole is left. As Area counts
        // overlaps twice, 10000 also means that the sides do not cover each other.
        outline.RoundedRectOutline(Vector2.Zero, Vector2.One, 0, 0.6f, Ink);
        Assert.Equal(10000, Area(outline), 0);
    }
}
