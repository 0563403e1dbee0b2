using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// A collider's shape where it is now: a turned rectangle (centre, unit x axis, half extents)
/// or a circle, with its bounding box and the depth of its object.
/// </summary>
readonly struct WorldShape
{
    /// <summary>Crossings and overlaps shallower than this (world units) are touches, not contacts:
    /// neighbouring squares that share an edge or a corner do not meet.</summary>
    public const float Tolerance = 1e-4f;

    public readonly ShapeKind Kind;
    public readonly Vector2 Center;
    public readonly Vector2 AxisX;
    public readonly Vector2 HalfExtents;
    public readonly float Radius;
    public readonly float Z;
    public readonly Vector2 Min, Max;

    public WorldShape(ShapeKind kind, Vector2 center, Vector2 axisX, Vector2 halfExtents, float radius, float z)
    {
        Kind = kind;
        Center = center;
        AxisX = axisX;
        HalfExtents = halfExtents;
        Radius = radius;
        Z = z;
        var reach = kind == ShapeKind.Box
            ? new Vector2(MathF.Abs(axisX.X) * halfExtents.X + MathF.Abs(axisX.Y) * halfExtents.Y,
                          MathF.Abs(axisX.Y) * halfExtents.X + MathF.Abs(axisX.X) * halfExtents.Y)
            : new Vector2(radius);
        Min = center - reach;
        Max = center + reach;
    }

    public Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    /// <summary>A world point in the frame of the shape (centre at the origin, unturned).</summary>
    public Vector2 ToLocal(Vector2 point) => ToLocalDirection(point - Center);

    public Vector2 ToLocalDirection(Vector2 v) => new(Vector2.Dot(v, AxisX), Vector2.Dot(v, AxisY));

    /// <summary>Whether the point is inside or on the edge.</summary>
    public bool Contains(Vector2 point)
    {
        if (point.X < Min.X || point.X > Max.X || point.Y < Min.Y || point.Y > Max.Y) return false;
        if (Kind == ShapeKind.Circle) return Vector2.DistanceSquared(point, Center) <= Radius * Radius;
        var local = ToLocal(point);
        return MathF.Abs(local.X) <= HalfExtents.X && MathF.Abs(local.Y) <= HalfExtents.Y;
    }

    public bool BoundsOverlap(in WorldShape other)
        => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
