using System.Numerics;
using System.Runtime.CompilerServices;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Paints vector shapes into pixels without a window: the shapes' triangles are filled
/// (colours blended between their corners) at a few times the size asked for and averaged
/// down, as the desktop backend smooths its sprites. Covers a pixel by its centre; an edge
/// two triangles share fills each pixel once.
/// </summary>
public static class SoftwareRasterizer
{
    const int Supersampling = 4;

    /// <summary>8-bit red, green, blue and alpha (not premultiplied), top row first, painted
    /// at four times the size with full precision.</summary>
    public static byte[] Paint(Action<IVectorPainter> paint, int width, int height)
    {
        int w = width * Supersampling, h = height * Supersampling;
        var shapes = new ShapeTessellator(w, h, 0.25f);   // curves within a sixteenth of a pixel
        paint(shapes);
        var fine = new FinePixels(new Vector4[w * h], w);
        FillAll(ref fine, w, 0, h - 1, shapes.Vertices);
        return Downsample(fine.Pixels, width, height);
    }

    /// <summary>
    /// A sprite's texture as the window's renderer paints one into a texture: the triangles at
    /// <paramref name="scale"/> times the size, in 8-bit premultiplied colour blended over what
    /// is below, then halved until the size is reached (each pixel the mean of four). The
    /// result, written into <paramref name="texture"/> (<paramref name="width"/> × <paramref name="height"/>
    /// × 4 bytes), is premultiplied red, green, blue and alpha, bottom row first as the renderer's
    /// painted textures are. It is painted a row of the texture at a time, so the large
    /// picture is never held whole. Any thread.
    /// </summary>
    public static void PaintTexture(IReadOnlyList<ShadedVertex> vertices, int width, int height, int scale, Span<byte> texture)
    {
        if (texture.Length < width * height * 4) throw new ArgumentException($"{texture.Length} bytes cannot hold {width}x{height} pixels", nameof(texture));
        int w = width * scale;
        var band = new byte[w * scale * 4];
        var spans = RowSpans(vertices);
        for (int row = 0; row < height; row++)
        {
            Array.Clear(band);
            int top = row * scale, bottom = top + scale - 1;
            var pixels = new TexturePixels(band, w, top);
            for (int t = 0; t < spans.Length; t++)
                if (spans[t].bottom >= top && spans[t].top <= bottom + 1)
                    Fill(ref pixels, w, top, bottom, vertices[3 * t], vertices[3 * t + 1], vertices[3 * t + 2]);
            for (int k = scale, across = w; k > 1; k /= 2, across /= 2) HalveInPlace(band, across, k);
            band.AsSpan(0, width * 4).CopyTo(texture[((height - 1 - row) * width * 4)..]);
        }
    }

    /// <summary>
    /// Blends triangles over a picture as the window's renderer draws shapes: each pixel whose
    /// centre a triangle covers, inside <paramref name="clip"/> (columns and rows from the first
    /// to before the last), takes the triangle's colour there premultiplied and blends it over
    /// what is below in 8-bit premultiplied colour. <paramref name="pixels"/> holds
    /// <paramref name="width"/> × <paramref name="height"/> × 4 bytes, top row first.
    /// </summary>
    public static void BlendTriangles(IReadOnlyList<ShadedVertex> vertices, Span<byte> pixels, int width, int height, (int left, int top, int right, int bottom) clip)
    {
        if (pixels.Length < width * height * 4) throw new ArgumentException($"{pixels.Length} bytes cannot hold {width}x{height} pixels", nameof(pixels));
        int top = Math.Max(0, clip.top), bottom = Math.Min(height, clip.bottom) - 1;
        if (top > bottom) return;
        if (clip.left <= 0 && clip.right >= width)
        {
            // Whole rows: the textures' own blending, the picture being one band from its top.
            var rows = new TexturePixels(pixels, width, 0);
            FillAll(ref rows, width, top, bottom, vertices);
            return;
        }
        var target = new ClippedPixels(pixels, width, Math.Max(0, clip.left), Math.Min(width, clip.right));
        FillAll(ref target, width, top, bottom, vertices);
    }

    /// <summary>Each triangle's highest and lowest point.</summary>
    static (float top, float bottom)[] RowSpans(IReadOnlyList<ShadedVertex> v)
    {
        var spans = new (float, float)[v.Count / 3];
        for (int t = 0; t < spans.Length; t++)
        {
            float a = v[3 * t].Position.Y, b = v[3 * t + 1].Position.Y, c = v[3 * t + 2].Position.Y;
            spans[t] = (MathF.Min(a, MathF.Min(b, c)), MathF.Max(a, MathF.Max(b, c)));
        }
        return spans;
    }

    /// <summary>What covering a pixel does: blends a premultiplied colour over it.</summary>
    interface IPixels
    {
        void Blend(int x, int y, Vector4 premultiplied);
    }

    /// <summary>Full precision, top row first.</summary>
    readonly struct FinePixels(Vector4[] pixels, int width) : IPixels
    {
        public Vector4[] Pixels => pixels;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Blend(int x, int y, Vector4 source)
        {
            ref var target = ref pixels[y * width + x];
            target = source + target * (1 - source.W);
        }
    }

    /// <summary>Four bytes a pixel, premultiplied, rounded after every blend as a texture is:
    /// a band of rows from <paramref name="top"/> on.</summary>
    readonly ref struct TexturePixels(Span<byte> pixels, int width, int top) : IPixels
    {
        readonly Span<byte> pixels = pixels;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Blend(int x, int y, Vector4 source) => BlendByte(pixels.Slice(((y - top) * width + x) * 4, 4), source);
    }

    /// <summary>Four bytes a pixel as <see cref="TexturePixels"/>, the whole picture, only the
    /// columns from <paramref name="left"/> to before <paramref name="right"/>.</summary>
    readonly ref struct ClippedPixels(Span<byte> pixels, int width, int left, int right) : IPixels
    {
        readonly Span<byte> pixels = pixels;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Blend(int x, int y, Vector4 source)
        {
            if (x >= left && x < right) BlendByte(pixels.Slice((y * width + x) * 4, 4), source);
        }
    }

    /// <summary>A premultiplied colour (0 to 1) over a premultiplied 8-bit pixel, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void BlendByte(Span<byte> target, Vector4 source)
    {
        var blended = source * 255f + new Vector4(0.5f);
        if (source.W < 1) blended += new Vector4(target[0], target[1], target[2], target[3]) * (1 - source.W);
        target[0] = (byte)blended.X;
        target[1] = (byte)blended.Y;
        target[2] = (byte)blended.Z;
        target[3] = (byte)blended.W;
    }

    /// <summary>Every triangle, in the rows from <paramref name="firstRow"/> to <paramref name="lastRow"/>.</summary>
    static void FillAll<TPixels>(ref TPixels pixels, int w, int firstRow, int lastRow, IReadOnlyList<ShadedVertex> v) where TPixels : struct, IPixels, allows ref struct
    {
        for (int i = 0; i + 2 < v.Count; i += 3) Fill(ref pixels, w, firstRow, lastRow, v[i], v[i + 1], v[i + 2]);
    }

    /// <summary>
    /// One edge of a triangle as a linear function of a point, positive on the triangle's side:
    /// the same edge walked the other way (by the neighbour that shares it) gives exactly the
    /// opposite value everywhere, so a pixel centre on it belongs to one of the two only.
    /// </summary>
    readonly struct EdgeFunction
    {
        readonly float a, b, c;
        /// <summary>Whether a point on the edge itself counts as inside (a top or left edge).</summary>
        readonly bool onEdgeInside;

        public EdgeFunction(Vector2 from, Vector2 to)
        {
            a = from.Y - to.Y;
            b = to.X - from.X;
            c = from.X * to.Y - from.Y * to.X;
            onEdgeInside = to.Y > from.Y || (to.Y == from.Y && to.X < from.X);
        }

        public float Row(float y) => b * y + c;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Inside(float x, float row)
        {
            float value = a * x + row;
            return value > 0 || (value == 0 && onEdgeInside);
        }

        /// <summary>Narrows a row's span of columns to those whose centres may lie on the inner
        /// side, keeping a column of margin either way (the exact test is made per pixel).</summary>
        public void Narrow(float row, ref int first, ref int last)
        {
            if (a == 0)
            {
                if (row < 0) last = first - 1;
                return;
            }
            float crossing = -row / a - 0.5f;   // the column whose centre lies on the edge
            if (!float.IsFinite(crossing)) return;
            if (a > 0) first = Math.Max(first, (int)MathF.Floor(crossing) - 1);
            else last = Math.Min(last, (int)MathF.Ceiling(crossing) + 1);
        }
    }

    /// <summary>Blends one triangle over the pixels whose centres it covers in the rows from
    /// <paramref name="firstRow"/> to <paramref name="lastRow"/>, row by row over the span its edges leave open.
    /// Compiled at full optimisation from the first call, also in a build compiled ahead (whose
    /// code for it paints the first frame's sprites three times slower): they are painted with
    /// it before the runtime would get round to it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Fill<TPixels>(ref TPixels pixels, int w, int firstRow, int lastRow, ShadedVertex a, ShadedVertex b, ShadedVertex c) where TPixels : struct, IPixels, allows ref struct
    {
        Vector2 p0 = a.Position, p1 = b.Position, p2 = c.Position;
        float area = (p1.X - p0.X) * (p2.Y - p0.Y) - (p1.Y - p0.Y) * (p2.X - p0.X);
        if (area == 0 || !float.IsFinite(area)) return;
        if (area < 0) { (b, c) = (c, b); (p1, p2) = (p2, p1); area = -area; }
        var e0 = new EdgeFunction(p1, p2);
        var e1 = new EdgeFunction(p2, p0);
        var e2 = new EdgeFunction(p0, p1);
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int y0 = Math.Max(firstRow, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int y1 = Math.Min(lastRow, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        // The colour is linear across the triangle: its value at the origin and its steps along x and y.
        Vector4 ca = Premultiplied(a.Color), cb = Premultiplied(b.Color), cc = Premultiplied(c.Color);
        var stepX = (ca * (p1.Y - p2.Y) + cb * (p2.Y - p0.Y) + cc * (p0.Y - p1.Y)) / area;
        var stepY = (ca * (p2.X - p1.X) + cb * (p0.X - p2.X) + cc * (p1.X - p0.X)) / area;
        var atP0 = ca;
        for (int y = y0; y <= y1; y++)
        {
            float cy = y + 0.5f;
            float r0 = e0.Row(cy), r1 = e1.Row(cy), r2 = e2.Row(cy);
            var (from, to) = (x0, x1);
            e0.Narrow(r0, ref from, ref to);
            e1.Narrow(r1, ref from, ref to);
            e2.Narrow(r2, ref from, ref to);
            from = Math.Max(from, x0);
            to = Math.Min(to, x1);
            if (from > to) continue;
            var colour = atP0 + stepX * (from + 0.5f - p0.X) + stepY * (cy - p0.Y);
            for (int x = from; x <= to; x++, colour += stepX)
            {
                float cx = x + 0.5f;
                if (e0.Inside(cx, r0) && e1.Inside(cx, r1) && e2.Inside(cx, r2))
                    pixels.Blend(x, y, Vector4.Clamp(colour, Vector4.Zero, Vector4.One));
            }
        }
    }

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

    /// <summary>Halves a picture of <paramref name="w"/> by <paramref name="h"/> pixels into the
    /// front of its own buffer, each pixel the rounded mean of the four it covers (a pixel is
    /// written only after the four it is made of were read, and never over one still to read).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void HalveInPlace(byte[] pixels, int w, int h)
    {
        int hw = w / 2, hh = h / 2;
        for (int y = 0; y < hh; y++)
            for (int x = 0; x < hw; x++)
            {
                int top = ((2 * y) * w + 2 * x) * 4, bottom = top + w * 4, at = (y * hw + x) * 4;
                for (int k = 0; k < 4; k++)
                    pixels[at + k] = (byte)((pixels[top + k] + pixels[top + 4 + k] + pixels[bottom + k] + pixels[bottom + 4 + k] + 2) / 4);
            }
    }

    static byte Byte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
