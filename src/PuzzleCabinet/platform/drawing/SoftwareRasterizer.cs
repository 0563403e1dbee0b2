using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Paints vector shapes into pixels without a window: the shapes' triangles are filled
/// (colours blended between their corners) at four times the size asked for and averaged
/// down, as the desktop backend smooths its sprites. Covers a pixel by its centre; an edge
/// two triangles share fills each pixel once.
/// </summary>
public static class SoftwareRasterizer
{
    const int Supersampling = 4;

    /// <summary>8-bit red, green, blue and alpha (not premultiplied), top row first.</summary>
    public static byte[] Paint(Action<IVectorPainter> paint, int width, int height)
    {
        int w = width * Supersampling, h = height * Supersampling;
        var shapes = new ShapeTessellator(w, h, 0.25f);   // curves within a sixteenth of a pixel
        paint(shapes);
        var fine = new Vector4[w * h];   // premultiplied
        var v = shapes.Vertices;
        for (int i = 0; i + 2 < v.Count; i += 3) Fill(fine, w, h, v[i], v[i + 1], v[i + 2]);
        return Downsample(fine, width, height);
    }

    /// <summary>Blends one triangle over the pixels whose centres it covers.</summary>
    static void Fill(Vector4[] pixels, int w, int h, ShadedVertex a, ShadedVertex b, ShadedVertex c)
    {
        float area = Edge(a.Position, b.Position, c.Position);
        if (area == 0 || !float.IsFinite(area)) return;
        if (area < 0) { (b, c) = (c, b); area = -area; }
        Vector2 p0 = a.Position, p1 = b.Position, p2 = c.Position;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        Vector4 ca = Premultiplied(a.Color), cb = Premultiplied(b.Color), cc = Premultiplied(c.Color);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Edge(p1, p2, p), wb = Edge(p2, p0, p), wc = Edge(p0, p1, p);
                if (!Inside(wa, p1, p2) || !Inside(wb, p2, p0) || !Inside(wc, p0, p1)) continue;
                var source = (ca * wa + cb * wb + cc * wc) / area;
                ref var target = ref pixels[y * w + x];
                target = source + target * (1 - source.W);
            }
    }

    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>On the inner side of the edge; a point on the edge itself counts for one of
    /// the edge's two directions only, so that neighbours sharing it do not both fill it.</summary>
    static bool Inside(float weight, Vector2 from, Vector2 to)
        => weight > 0 || (weight == 0 && (to.Y > from.Y || (to.Y == from.Y && to.X < from.X)));

    static Vector4 Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new Vector4(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    static byte[] Downsample(Vector4[] fine, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        int w = width * Supersampling;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var sum = Vector4.Zero;
                for (int dy = 0; dy < Supersampling; dy++)
                    for (int dx = 0; dx < Supersampling; dx++)
                        sum += fine[(y * Supersampling + dy) * w + x * Supersampling + dx];
                var c = sum / (Supersampling * Supersampling);
                int at = (y * width + x) * 4;
                float alpha = Math.Clamp(c.W, 0, 1);
                float unpremultiply = alpha > 0 ? 1 / alpha : 0;
                rgba[at] = Byte(c.X * unpremultiply);
                rgba[at + 1] = Byte(c.Y * unpremultiply);
                rgba[at + 2] = Byte(c.Z * unpremultiply);
                rgba[at + 3] = Byte(alpha);
            }
        return rgba;
    }

    static byte Byte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
