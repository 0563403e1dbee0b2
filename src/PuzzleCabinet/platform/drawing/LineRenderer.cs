/*
 * Draws one segment between the first two entries of Points, converting them through world space
 * to screen pixels on every draw, so a changed point shows at the next one.
 */
using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A straight line between two points, in world space or in the object's space.</summary>
public sealed class LineRenderer : Component, IDrawable
{
    public Vector3[] Points = { Vector3.Zero, Vector3.Zero };
    public bool UseWorldSpace = true;
    public float Width = 0.08f;
    public Color Color = Color.Red;
    public int Order = 50;

    public void SetPosition(int index, Vector3 point) => Points[index] = point;
    public Vector3 GetPosition(int index) => Points[index];

    public Vector2 WorldPoint(int index)
    {
        var p = UseWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);
        return new Vector2(p.X, p.Y);
    }

    public int DrawOrder => Order;

    public void Draw(IDrawSurface surface)
    {
        var viewport = surface.Viewport;
        // Width is in world units and takes no scale from the Transform: 0.08 at 100 pixels per
        // unit gives 8 pixels.
        surface.Line(viewport.WorldToScreen(WorldPoint(0)), viewport.WorldToScreen(WorldPoint(1)), Width * viewport.PixelsPerUnit, Color);
    }
}
