/*
 * Triangulate keeps a ring of the indices not yet cut off and shrinks it one point at a time,
 * adding a triangle for each ear, until three remain. The sign of the whole area tells which turn
 * is convex, so both windings work and the triangles keep the input's winding. Fewer than three
 * points, or a zero area, give an empty list.
 */
using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Cuts a simple polygon (convex or not, either winding) into triangles by clipping ears.
/// Points that lie on a straight run are dropped; a polygon that cannot be cut (it crosses
/// itself) gives the triangles found so far.
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>Indices into <paramref name="points"/>, three per triangle.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        var result = new List<int>();
        int n = points.Count;
        if (n < 3) return result;
        var ring = Enumerable.Range(0, n).ToList();
        float orientation = MathF.Sign(SignedArea(points));
        if (orientation == 0) return result;

        int guard = 0;
        // Each pass removes one point or leaves the loop; after a removal the scan restarts,
        // because the neighbours' corners have changed.
        while (ring.Count > 3 && guard++ < n * n)
        {
            bool clipped = false;
            for (int i = 0; i < ring.Count; i++)
            {
                int prev = ring[(i + ring.Count - 1) % ring.Count], cur = ring[i], next = ring[(i + 1) % ring.Count];
                float turn = Cross(points[cur] - points[prev], points[next] - points[cur]);
                if (MathF.Abs(turn) < 1e-9f)
                {
                    ring.RemoveAt(i);   // a straight or doubled point adds nothing
                    clipped = true;
                    break;
                }
                // An ear turns the polygon's way and holds no other ring point. The square (0,0),
                // (1,0), (1,1), (0,1) gives 3, 0, 1 first, then the remaining 1, 2, 3.
                if (MathF.Sign(turn) != orientation || AnyInside(points, ring, prev, cur, next)) continue;
                result.Add(prev);
                result.Add(cur);
                result.Add(next);
                ring.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        if (ring.Count == 3 && MathF.Abs(Cross(points[ring[1]] - points[ring[0]], points[ring[2]] - points[ring[1]])) >= 1e-9f)
            result.AddRange(ring);
        return result;
    }

    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float twice = 0;
        for (int i = 0; i < points.Count; i++)
            twice += Cross(points[i], points[(i + 1) % points.Count]);
        return twice / 2;
    }

    static bool AnyInside(IReadOnlyList<Vector2> points, List<int> ring, int a, int b, int c)
    {
        foreach (int k in ring)
        {
            if (k == a || k == b || k == c) continue;
            // A point repeated under another index lies on the triangle's corner and would
            // otherwise block the ear.
            if (points[k] == points[a] || points[k] == points[b] || points[k] == points[c]) continue;
            if (InTriangle(points[k], points[a], points[b], points[c])) return true;
        }
        return false;
    }

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0;
        bool positive = d1 > 0 || d2 > 0 || d3 > 0;
        // Mixed signs mean outside for either winding; a point on an edge gives a zero and counts
        // as inside.
        return !(negative && positive);
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
