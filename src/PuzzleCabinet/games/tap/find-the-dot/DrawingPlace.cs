using System.Numerics;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>Where a drawing of the star stands: its centre in world units and the world radius its points reach.</summary>
public readonly record struct DrawingPlace(Vector2 Centre, float Radius)
{
    /// <summary>The world point of a place on this drawing of <paramref name="shape"/>.</summary>
    public Vector2 ToWorld(PolarPoint at, StarShape shape) => Centre + at.ToVector() * Scale(shape);

    /// <summary>World units per unit of the star.</summary>
    public float Scale(StarShape shape) => Radius / shape.OuterRadius;
}
