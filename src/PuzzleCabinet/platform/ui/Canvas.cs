namespace PuzzleCabinet.Platform;

/// <summary>
/// The root of a screen-space UI: objects below it are laid out in canvas units (540 × 900,
/// origin at the centre, y up) and drawn above the world, in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order are drawn later (on top) and asked first for input.</summary>
    public int SortOrder;

    /// <summary>The canvas an object belongs to, or null for a world object.</summary>
    public static Canvas? Of(SceneObject obj)
    {
        for (var node = obj; node != null; node = node.Parent)
        {
            var canvas = node.GetComponent<Canvas>();
            if (canvas != null) return canvas;
        }
        return null;
    }
}
