/*
 * Describes a rectangle once for both drawing and press tests, converting it to window pixels on
 * demand.
 */
using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>A rectangle in canvas units, by its centre and size (y up).</summary>
public readonly record struct CanvasBox(Vector2 Center, Vector2 Size)
{
    public CanvasBox(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    /// <summary>
    /// Points exactly on an edge count as inside.
    /// </summary>
    public bool Contains(Vector2 p) => MathF.Abs(p.X - Center.X) <= Size.X / 2 && MathF.Abs(p.Y - Center.Y) <= Size.Y / 2;

    public ScreenRect OnScreen(Viewport viewport)
    {
        // Canvas y points up, so the top edge is the centre plus half the height.
        var topLeft = viewport.CanvasToScreen(Center + new Vector2(-Size.X / 2, Size.Y / 2));
        return new ScreenRect(topLeft.X, topLeft.Y, Size.X * viewport.PixelsPerCanvasUnit, Size.Y * viewport.PixelsPerCanvasUnit);
    }
}
