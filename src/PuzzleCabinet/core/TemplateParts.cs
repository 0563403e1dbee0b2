using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>The two steps every level object is built from: a child placed under its parent, and a sprite on an object.</summary>
public static class TemplateParts
{
    /// <summary>A new child of <paramref name="parent"/> at a local point and depth (nearer the viewer is smaller z).</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 localAt, float z)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(localAt, z);
        return obj;
    }

    /// <summary>Shows the sprite resource on the object at a size in world units, in a drawing order, tinted if asked.</summary>
    public static SpriteRenderer Sprite(SceneObject obj, string sprite, Vector2 size, int order, Color? tint = null)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Assets.Sprite(sprite);
        renderer.Size = size;
        renderer.Order = order;
        renderer.Color = tint ?? Color.White;
        return renderer;
    }
}
