using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A 2D shape on an object for contacts and queries; a trigger reports overlaps only.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
    public Vector2 Offset;

    /// <summary>The shape's centre in world coordinates.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }
}
