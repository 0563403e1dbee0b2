using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>Where a ray meets a shape: a slab test in a rectangle's own frame, or the circle's
/// chord. A ray that starts inside meets the shape at distance 0; one that only grazes an edge or
/// a corner (a crossing shorter than <see cref="WorldShape.Tolerance"/>) misses it.</summary>
static class ShapeRaycast
{
    /// <param name="direction">unit length</param>
    public static bool TryHit(in WorldShape shape, Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        distance = 0;
        if (shape.Contains(origin)) return true;
        if (!MayCross(shape, origin, direction, maxDistance)) return false;
        float enter, exit;
        if (shape.Kind == ShapeKind.Box)
        {
            if (!Crossing(shape.ToLocal(origin), shape.ToLocalDirection(direction), -shape.HalfExtents, shape.HalfExtents, out enter, out exit))
                return false;
        }
        else if (!CircleCrossing(origin - shape.Center, direction, shape.Radius, out enter, out exit)) return false;

        enter = MathF.Max(enter, 0);
        if (exit - enter <= WorldShape.Tolerance || enter > maxDistance) return false;
        distance = enter;
        return true;
    }

    /// <summary>A quick rejection: false when the ray passes wide of a circle around the shape
    /// (half extents added up reach at least as far as the corners), or stops short of it.</summary>
    static bool MayCross(in WorldShape shape, Vector2 origin, Vector2 direction, float maxDistance)
    {
        float reach = (shape.Kind == ShapeKind.Box ? shape.HalfExtents.X + shape.HalfExtents.Y : shape.Radius) + WorldShape.Tolerance;
        var toCenter = shape.Center - origin;
        float along = Vector2.Dot(toCenter, direction);
        if (along < -reach || along - reach > maxDistance) return false;
        return MathF.Abs(toCenter.X * direction.Y - toCenter.Y * direction.X) <= reach;
    }

    /// <summary>The stretch of the ray inside an axis-aligned box [min, max].</summary>
    static bool Crossing(Vector2 origin, Vector2 direction, Vector2 min, Vector2 max, out float enter, out float exit)
    {
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        return Slab(origin.X, direction.X, min.X, max.X, ref enter, ref exit)
            && Slab(origin.Y, direction.Y, min.Y, max.Y, ref enter, ref exit)
            && exit >= MathF.Max(enter, 0);
    }

    static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (direction == 0) return origin >= min && origin <= max;
        float t1 = (min - origin) / direction, t2 = (max - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    static bool CircleCrossing(Vector2 fromCenter, Vector2 direction, float radius, out float enter, out float exit)
    {
        float along = Vector2.Dot(fromCenter, direction);
        float discriminant = along * along - (fromCenter.LengthSquared() - radius * radius);
        if (discriminant < 0)
        {
            enter = exit = 0;
            return false;
        }
        float half = MathF.Sqrt(discriminant);
        enter = -along - half;
        exit = -along + half;
        return exit >= 0;
    }
}
