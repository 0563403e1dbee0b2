using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// The pictures the level object, its explanation and the hints are made of: a star held
/// front up or turned over, dots on it, labels, flip arrows and turn arcs with their angle.
/// Every piece is placed under its parent by the drawing it belongs to.
/// </summary>
public static class DotDrawing
{
    public const int StarOrder = 0, DotOrder = 5, ArcOrder = 7, SpotOrder = 8, TextOrder = 15;
    /// <summary>How far the star's points reach inside its sprite's box.</summary>
    const float StarReach = 0.485f;

    static SceneObject Place(SceneObject parent, string name, Vector2 at)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        return obj;
    }

    public static SpriteRenderer Sprite(SceneObject obj, Sprite sprite, Vector2 size, int order, Color? tint = null)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Order = order;
        renderer.Color = tint ?? Color.White;
        return renderer;
    }

    public static SceneObject Star(SceneObject parent, string name, DrawingPlace place, StarShape shape, bool front, float alpha = 1)
    {
        var star = Place(parent, name, place.Centre);
        Sprite(star, DotArt.Star(shape, front), new Vector2(place.Radius / StarReach), StarOrder, Color.White.WithAlpha(alpha));
        return star;
    }

    /// <summary>A red or black dot at a place on a drawing.</summary>
    public static SceneObject Dot(SceneObject parent, string name, DrawingPlace place, StarShape shape, PolarPoint at, bool red, float alpha = 1)
    {
        var dot = Place(parent, name, place.ToWorld(at, shape));
        Sprite(dot, DotArt.Dot(red), new Vector2(2 * DotRules.DotShare * place.Radius), DotOrder, Color.White.WithAlpha(alpha));
        return dot;
    }

    public static SceneObject Label(SceneObject parent, string name, Vector2 at, string text, float size, Color color)
    {
        var label = Place(parent, name, at);
        var words = label.AddComponent<WorldText>();
        words.Text = text;
        words.Size = size;
        words.Color = color;
        words.Order = TextOrder;
        return label;
    }

    /// <summary>A flip arrow in the gap from an upper drawing down to a lower one.</summary>
    public static SceneObject FlipArrow(SceneObject parent, string name, DrawingPlace upper, DrawingPlace lower)
    {
        float top = upper.Centre.Y - upper.Radius, bottom = lower.Centre.Y + lower.Radius;
        float size = Math.Clamp(top - bottom + 0.1f, 0.3f, 0.62f);
        var arrow = Place(parent, name, new Vector2(upper.Centre.X, (top + bottom) / 2));
        Sprite(arrow, DotArt.FlipArrow, new Vector2(size), ArcOrder);
        return arrow;
    }

    /// <summary>The turn by <paramref name="sweepDegrees"/> of a dot at <paramref name="from"/>, drawn as an arc round the drawing's centre, its angle written in the middle.</summary>
    public static SceneObject TurnArc(SceneObject parent, string name, DrawingPlace place, StarShape shape, PolarPoint from, float sweepDegrees)
    {
        var arc = Place(parent, name, place.Centre);
        Sprite(arc, DotArt.TurnArc(from.Degrees, sweepDegrees, from.Radius / shape.OuterRadius), new Vector2(2 * place.Radius), ArcOrder, DotArt.Arc);
        Label(arc, "angle", Vector2.Zero, MathF.Abs(sweepDegrees).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "°",
            Math.Clamp(place.Radius * 0.32f, 0.2f, 0.34f), DotArt.Arc);
        return arc;
    }
}
