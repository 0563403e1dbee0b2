using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// A 2D shape on an object for contacts and queries; a trigger reports overlaps only. It
/// takes part while it is enabled and its object is active. Without a <see cref="Rigidbody"/>
/// on its object it is a fixed body that follows the object wherever code puts it.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
    public Vector2 Offset;
    /// <summary>The collider's layer, 0 to 31: a ray cast with a layer mask sees only the layers it names.</summary>
    public int Layer;

    /// <summary>Rank among colliders by creation (later is higher); picks the top one of a pile.</summary>
    internal long CreationOrder { get; private set; }

    /// <summary>The shape's centre in world coordinates.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The shape where its object is now.</summary>
    internal WorldShape CurrentShape()
    {
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        var axis = Transform.Rotate(Vector2.UnitX, Transform.Rotation);
        return LocalShapeFor(new Vector2(scale.X, scale.Y)).Place(new Vector2(position.X, position.Y), position.Z, axis);
    }

    /// <summary>The shape in the object's frame for an object of this world scale.</summary>
    internal abstract LocalShape LocalShapeFor(Vector2 scale);

    protected internal sealed override void OnCreate() => CreationOrder = Engine.Current.Physics.NextCreationOrder();
    protected internal sealed override void OnEnabled() => Engine.Current.Physics.Add(this);
    protected internal sealed override void OnDisabled() => Engine.Current.Physics.Remove(this);
    protected internal sealed override void OnDestroyed() => Engine.Current.Physics.Remove(this);
}
