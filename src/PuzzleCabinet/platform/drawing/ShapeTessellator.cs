using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A corner of a triangle, in pixels (y down), with its colour.</summary>
public readonly record struct ShadedVertex(Vector2 Position, Color Color);

/// <summary>
/// Turns painter shapes into coloured triangles, in pixels of a box of the given size
/// (every three vertices make one triangle). Curves get as many segments as keep them
/// within <c>tolerance</c> pixels of the true outline. Lengths that follow no axis (radii,
/// thicknesses) are fractions of the box's shorter side, so circles stay round in any box.
/// With a box of 1 × 1 the coordinates are pixels themselves. With a feather, rectangles,
/// outlines and lines fade out over that many pixels across their edges, which smooths them
/// where nothing else does (shapes drawn straight onto a screen without multisampling).
/// </summary>
public sealed class ShapeTessellator : IVectorPainter
{
    readonly List<ShadedVertex> vertices = new();
    readonly List<Vector2> path = new();
    readonly List<Vector2> innerPath = new();
    readonly List<Vector2> outerPath = new();
    readonly List<Vector2> innermostPath = new();
    float width, height, tolerance, feather;

    public ShapeTessellator(float width, float height, float tolerance = 0.25f, float feather = 0) => Reset(width, height, tolerance, feather);

    /// <summary>Forgets the triangles made so far and paints into a box of a new size.</summary>
    public void Reset(float boxWidth, float boxHeight, float pixelTolerance, float featherPixels = 0)
    {
        vertices.Clear();
        width = boxWidth;
        height = boxHeight;
        tolerance = MathF.Max(pixelTolerance, 0.01f);
        feather = MathF.Max(featherPixels, 0);
    }

    public IReadOnlyList<ShadedVertex> Vertices => vertices;

    public float Aspect => width / height;

    float Unit => MathF.Min(width, height);

    Vector2 ToPixels(Vector2 v) => new(v.X * width, v.Y * height);

    public void Circle(Vector2 center, float radius, Color color)
        => EllipseFan(ToPixels(center), radius * Unit, radius * Unit, color, color);

    public void CircleGradient(Vector2 center, float radius, Color inner, Color outer)
        => EllipseFan(ToPixels(center), radius * Unit, radius * Unit, inner, outer);

    public void Ellipse(Vector2 center, Vector2 radii, Color color)
        => EllipseFan(ToPixels(center), radii.X * width, radii.Y * height, color, color);

    public void Ring(Vector2 center, float innerRadius, float outerRadius, Color color)
    {
        var c = ToPixels(center);
        float inner = MathF.Max(0, MathF.Min(innerRadius, outerRadius) * Unit), outer = MathF.Max(innerRadius, outerRadius) * Unit;
        int n = Segments(outer);
        for (int i = 0; i < n; i++)
        {
            Vector2 u0 = Direction(i, n), u1 = Direction(i + 1, n);
            Quad(c + u0 * outer, c + u1 * outer, c + u1 * inner, c + u0 * inner, color, color, color, color);
        }
    }

    public void Rect(Vector2 topLeft, Vector2 size, Color color)
        => VerticalGradient(topLeft, size, color, color);

    public void VerticalGradient(Vector2 topLeft, Vector2 size, Color top, Color bottom)
    {
        var a = ToPixels(topLeft);
        var b = ToPixels(topLeft + size);
        Quad(a, new Vector2(b.X, a.Y), b, new Vector2(a.X, b.Y), top, top, bottom, bottom);
    }

    public void RoundedRect(Vector2 topLeft, Vector2 size, float roundness, Color color)
    {
        var a = ToPixels(topLeft);
        var s = ToPixels(size);
        if (s.X <= 0 || s.Y <= 0) return;
        float radius = CornerRadius(s, roundness), f = MathF.Min(feather, MathF.Min(s.X, s.Y)) / 2;
        int segments = CornerSegments(radius + f);
        Inset(path, a, s, radius, f, segments);
        var center = a + s / 2;
        for (int i = 0; i < path.Count; i++)
            Add(center, path[i], path[(i + 1) % path.Count], color, color, color);
        if (f <= 0) return;
        Inset(outerPath, a, s, radius, -f, segments);
        Strip(path, outerPath, color, color.WithAlpha(0));
    }

    /// <summary>A band along the inside of the rounded rectangle's edge.</summary>
    public void RoundedRectOutline(Vector2 topLeft, Vector2 size, float roundness, float thickness, Color color)
    {
        var a = ToPixels(topLeft);
        var s = ToPixels(size);
        float t = thickness * Unit;
        if (s.X <= 0 || s.Y <= 0 || t <= 0) return;
        if (2 * t >= MathF.Min(s.X, s.Y))
        {
            RoundedRect(topLeft, size, roundness, color);
            return;
        }
        float f = feather / 2;
        if (f > 0 && t < 2 * f)
        {
            color = color.WithAlpha(color.A * t / (2 * f));   // a hairline: fainter instead of thinner
            t = 2 * f;
        }
        float radius = CornerRadius(s, roundness);
        int segments = CornerSegments(radius + f);
        Inset(path, a, s, radius, f, segments);
        Inset(innerPath, a, s, radius, t - f, segments);
        Strip(path, innerPath, color, color);
        if (f <= 0) return;
        Inset(outerPath, a, s, radius, -f, segments);
        Inset(innermostPath, a, s, radius, t + f, segments);
        Strip(path, outerPath, color, color.WithAlpha(0));
        Strip(innerPath, innermostPath, color, color.WithAlpha(0));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
        => Add(ToPixels(a), ToPixels(b), ToPixels(c), color, color, color);

    public void Polygon(IReadOnlyList<Vector2> points, Color color)
    {
        var pixels = points.Select(ToPixels).ToArray();
        var indices = PolygonTriangulator.Triangulate(pixels);
        for (int i = 0; i + 2 < indices.Count; i += 3)
            Add(pixels[indices[i]], pixels[indices[i + 1]], pixels[indices[i + 2]], color, color, color);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Vector2 a = ToPixels(from), b = ToPixels(to);
        var along = b - a;
        float length = along.Length(), half = thickness * Unit / 2, f = feather / 2;
        if (length < 1e-6f || half <= 0) return;
        if (f > 0 && half < f)
        {
            color = color.WithAlpha(color.A * half / f);
            half = f;
        }
        var normal = new Vector2(-along.Y, along.X) / length;
        Vector2 core = normal * (half - f), edge = normal * (half + f);
        Quad(a + core, b + core, b - core, a - core, color, color, color, color);
        if (f <= 0) return;
        var clear = color.WithAlpha(0);
        Quad(a + core, b + core, b + edge, a + edge, color, color, clear, clear);
        Quad(a - core, b - core, b - edge, a - edge, color, color, clear, clear);
    }

    void EllipseFan(Vector2 c, float rx, float ry, Color inner, Color outer)
    {
        if (rx <= 0 || ry <= 0) return;
        int n = Segments(MathF.Max(rx, ry));
        var r = new Vector2(rx, ry);
        for (int i = 0; i < n; i++)
            Add(c, c + Direction(i, n) * r, c + Direction(i + 1, n) * r, inner, outer, outer);
    }

    /// <summary>Segments of a full circle that keep its chords within the tolerance.</summary>
    int Segments(float radius)
    {
        if (radius <= tolerance) return 8;
        float step = 2 * MathF.Acos(1 - tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(2 * MathF.PI / step), 8, 720);
    }

    int CornerSegments(float radius) => radius <= 0 ? 0 : Math.Max(2, Segments(radius) / 4);

    /// <summary>The rounded outline moved inwards by <paramref name="by"/> pixels (outwards
    /// when negative), its corners following with the same number of points.</summary>
    static void Inset(List<Vector2> into, Vector2 topLeft, Vector2 size, float radius, float by, int segments)
        => RoundedPath(into, topLeft + new Vector2(by), size - new Vector2(2 * by), MathF.Max(radius - by, 0), segments);

    /// <summary>Joins two closed paths of as many points with a band of triangles.</summary>
    void Strip(List<Vector2> from, List<Vector2> to, Color fromColor, Color toColor)
    {
        for (int i = 0; i < from.Count; i++)
        {
            int j = (i + 1) % from.Count;
            Quad(from[i], from[j], to[j], to[i], fromColor, fromColor, toColor, toColor);
        }
    }

    static float CornerRadius(Vector2 size, float roundness) => Math.Clamp(roundness, 0, 1) * MathF.Min(size.X, size.Y) / 2;

    static Vector2 Direction(int i, int n)
    {
        float angle = 2 * MathF.PI * (i % n) / n;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>The outline clockwise on screen from the top-left corner; each corner has
    /// <paramref name="segments"/> + 1 points (one when it is square), so that two paths
    /// made with the same count pair up point by point.</summary>
    static void RoundedPath(List<Vector2> into, Vector2 topLeft, Vector2 size, float radius, int segments)
    {
        into.Clear();
        var corners = new[]
        {
            (topLeft + new Vector2(radius, radius), MathF.PI),
            (topLeft + new Vector2(size.X - radius, radius), 1.5f * MathF.PI),
            (topLeft + size - new Vector2(radius, radius), 0f),
            (topLeft + new Vector2(radius, size.Y - radius), 0.5f * MathF.PI),
        };
        foreach (var (center, start) in corners)
        {
            if (segments == 0)
            {
                into.Add(center);
                continue;
            }
            for (int k = 0; k <= segments; k++)
            {
                float angle = start + 0.5f * MathF.PI * k / segments;
                into.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            }
        }
    }

    void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        Add(a, b, c, ca, cb, cc);
        Add(a, c, d, ca, cc, cd);
    }

    void Add(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        vertices.Add(new ShadedVertex(a, ca));
        vertices.Add(new ShadedVertex(b, cb));
        vertices.Add(new ShadedVertex(c, cc));
    }
}
