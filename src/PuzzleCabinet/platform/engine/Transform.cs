using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Position (with z for depth: smaller z is nearer the viewer), rotation about z in degrees
/// and scale, each relative to the parent; world values are derived on demand.
/// </summary>
public sealed class Transform
{
    public SceneObject Owner { get; }
    public Vector3 LocalPosition;
    public float LocalRotation;
    public Vector3 LocalScale = Vector3.One;

    internal Transform(SceneObject owner) => Owner = owner;

    Transform? ParentTransform => Owner.Parent?.Transform;

    public Vector3 Position
    {
        get
        {
            var parent = ParentTransform;
            return parent == null ? LocalPosition : parent.TransformPoint(LocalPosition);
        }
        set
        {
            var parent = ParentTransform;
            LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
        }
    }

    public Vector2 Position2 => new(Position.X, Position.Y);

    public float Rotation
    {
        get => (ParentTransform?.Rotation ?? 0) + LocalRotation;
        set => LocalRotation = value - (ParentTransform?.Rotation ?? 0);
    }

    /// <summary>The scale of the object in the world (the product of the scales above it).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = ParentTransform;
            return parent == null ? LocalScale : parent.LossyScale * LocalScale;
        }
    }

    /// <summary>Maps a point from this object's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LocalScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), LocalRotation);
        var here = new Vector3(rotated.X, rotated.Y, scaled.Z) + LocalPosition;
        var parent = ParentTransform;
        return parent == null ? here : parent.TransformPoint(here);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var parent = ParentTransform;
        var inParent = parent == null ? world : parent.InverseTransformPoint(world);
        var offset = inParent - LocalPosition;
        var unrotated = Rotate(new Vector2(offset.X, offset.Y), -LocalRotation);
        return new Vector3(unrotated.X / NonZero(LocalScale.X), unrotated.Y / NonZero(LocalScale.Y), offset.Z / NonZero(LocalScale.Z));
    }

    public void Rotate(float degrees) => LocalRotation += degrees;

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    static float NonZero(float v) => v == 0 ? 1e-6f : v;
}
