using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A circle (scaled with the larger of its object's x and y scales).</summary>
public sealed class CircleCollider : Collider
{
    public float Radius = 0.5f;

    internal override LocalShape LocalShapeFor(Vector2 scale)
        => LocalShape.Circle(Offset * scale, Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
}
