/*
 * Tests two placed shapes for overlap, for the trigger sweep and for SolidOverlaps. Overlaps
 * rejects pairs by their bounds, then picks the exact test for the two kinds; shapes that merely
 * touch do not count.
 */
using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>Whether two shapes overlap by more than <see cref="WorldShape.Tolerance"/>
/// (separating axes for rectangles, nearest point for a rectangle and a circle).</summary>
static class ShapeOverlap
{
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!a.BoundsOverlap(b)) return false;
        return (a.Kind, b.Kind) switch
        {
            (ShapeKind.Circle, ShapeKind.Circle) => CirclesOverlap(a.Center, a.Radius, b.Center, b.Radius),
            (ShapeKind.Box, ShapeKind.Circle) => BoxCircleOverlap(a, b.Center, b.Radius),
            (ShapeKind.Circle, ShapeKind.Box) => BoxCircleOverlap(b, a.Center, a.Radius),
            _ => BoxesOverlap(a, b),
        };
    }

    static bool CirclesOverlap(Vector2 centerA, float radiusA, Vector2 centerB, float radiusB)
    {
        // Radii 1 and 2 overlap when the centres are closer than 3 less the tolerance. The sign is
        // checked because squaring a negative reach would make it positive.
        float reach = radiusA + radiusB - WorldShape.Tolerance;
        return reach > 0 && Vector2.DistanceSquared(centerA, centerB) < reach * reach;
    }

    static bool BoxCircleOverlap(in WorldShape box, Vector2 center, float radius)
    {
        var local = box.ToLocal(center);
        var nearest = Vector2.Clamp(local, -box.HalfExtents, box.HalfExtents);
        // Clamping changed nothing, so the centre lies in the box and the radius no longer
        // matters.
        if (nearest == local) return true;
        float reach = radius - WorldShape.Tolerance;
        return reach > 0 && Vector2.DistanceSquared(local, nearest) < reach * reach;
    }

    static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        // A gap on one axis proves the boxes apart; rectangles need only their own two axes each.
        var between = b.Center - a.Center;
        return OverlapOn(a, b, a.AxisX, between) && OverlapOn(a, b, a.AxisY, between)
            && OverlapOn(a, b, b.AxisX, between) && OverlapOn(a, b, b.AxisY, between);
    }

    /// <summary>True when the projections on <paramref name="axis"/> overlap deeper than the tolerance.</summary>
    static bool OverlapOn(in WorldShape a, in WorldShape b, Vector2 axis, Vector2 between)
        => MathF.Abs(Vector2.Dot(between, axis)) < Reach(a, axis) + Reach(b, axis) - WorldShape.Tolerance;

    /// <summary>
    /// Half the length of the box's projection on a unit axis: half extents 1 and 1 turned by 45°
    /// reach about 1.41.
    /// </summary>
    static float Reach(in WorldShape box, Vector2 axis)
        => box.HalfExtents.X * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + box.HalfExtents.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis));
}
