using System.Numerics;

namespace PuzzleCabinet.Platform;

enum ShapeKind { Box, Circle }

/// <summary>
/// A collider's shape in its object's frame: offset and size already scaled with the object,
/// not yet turned or moved. Two equal values build the same fixture.
/// </summary>
readonly record struct LocalShape(ShapeKind Kind, Vector2 Center, Vector2 HalfExtents, float Radius)
{
    /// <summary>Below this size a shape takes part in queries but not in the simulation.</summary>
    const float MinSimulatedSize = 1e-3f;

    public static LocalShape Box(Vector2 center, Vector2 halfExtents) => new(ShapeKind.Box, center, Vector2.Abs(halfExtents), 0);

    public static LocalShape Circle(Vector2 center, float radius) => new(ShapeKind.Circle, center, Vector2.Zero, MathF.Abs(radius));

    public float Area => Kind == ShapeKind.Box ? 4 * HalfExtents.X * HalfExtents.Y : MathF.PI * Radius * Radius;

    public bool CanBeSimulated => Kind == ShapeKind.Box
        ? HalfExtents.X >= MinSimulatedSize && HalfExtents.Y >= MinSimulatedSize
        : Radius >= MinSimulatedSize;

    /// <summary>This shape on an object at <paramref name="position"/> whose x axis points along
    /// the unit vector <paramref name="axis"/>.</summary>
    public WorldShape Place(Vector2 position, float z, Vector2 axis)
    {
        var center = position + axis * Center.X + new Vector2(-axis.Y, axis.X) * Center.Y;
        return new WorldShape(Kind, center, axis, HalfExtents, Radius, z);
    }
}
