using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Shapes a sprite paints with, in the sprite's own box: x from 0 (left) to 1 (right) and
/// y from 0 (top) to 1 (bottom), whatever the sprite's proportions. Lengths that follow no
/// axis (radii, thicknesses) are fractions of the box's shorter side; roundness is the share
/// of the rectangle's shorter half-side that its corners take (0 square, 1 fully round).
/// </summary>
public interface IVectorPainter
{
    /// <summary>Width over height of the box being painted, to keep circles round.</summary>
    float Aspect { get; }
    void Circle(Vector2 center, float radius, Color color);
    void CircleGradient(Vector2 center, float radius, Color inner, Color outer);
    void Ring(Vector2 center, float innerRadius, float outerRadius, Color color);
    void Ellipse(Vector2 center, Vector2 radii, Color color);
    void Rect(Vector2 topLeft, Vector2 size, Color color);
    void RoundedRect(Vector2 topLeft, Vector2 size, float roundness, Color color);
    void RoundedRectOutline(Vector2 topLeft, Vector2 size, float roundness, float thickness, Color color);
    void VerticalGradient(Vector2 topLeft, Vector2 size, Color top, Color bottom);
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    void Polygon(IReadOnlyList<Vector2> points, Color color);
    void Line(Vector2 from, Vector2 to, float thickness, Color color);
}
