using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A rectangle (turned and scaled with its object).</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size = Vector2.One;

    internal override LocalShape LocalShapeFor(Vector2 scale) => LocalShape.Box(Offset * scale, Size * scale / 2);
}
