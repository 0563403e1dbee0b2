using System.Collections.Concurrent;
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// The look of find the dot: the star's front in light gold and its back a darker shade, the
/// red and black dots, the faint rings of the spots, the flip arrows and the explanation's
/// arcs. A sprite is made once per look (a star per proportion, an arc per sweep) and shared.
/// </summary>
public static class DotArt
{
    public static readonly Color Front = Color.Hex("#ffd86e");
    public static readonly Color FrontRim = Color.Hex("#e2a62a");
    public static readonly Color Back = Color.Hex("#c2841c");
    public static readonly Color BackRim = Color.Hex("#86570c");
    public static readonly Color Red = Color.Hex("#e0362c");
    public static readonly Color Black = Color.Hex("#1d1d24");
    public static readonly Color Arc = Palette.Violet;

    static readonly ConcurrentDictionary<string, Sprite> Made = new();

    static Sprite Cached(string name, Action<IVectorPainter> paint) => Made.GetOrAdd(name, n => new Sprite(n, 1, 1, paint));

    /// <summary>A star filling its box, points up and to the sides: its front, or its back in the darker shade.</summary>
    public static Sprite Star(StarShape shape, bool front)
    {
        float ratio = shape.InnerRadius / shape.OuterRadius;
        return Cached($"find the dot/star {(front ? "front" : "back")} {ratio:0.####}", p => PaintStar(p, ratio, front ? Front : Back, front ? FrontRim : BackRim));
    }

    static void PaintStar(IVectorPainter p, float ratio, Color face, Color rim)
    {
        var unit = new StarShape(1, ratio);
        p.Polygon(Corners(unit, 0.5f, new Vector2(0.515f, 0.52f)), Color.Black.WithAlpha(0.18f));
        p.Polygon(Corners(unit, 0.485f, new Vector2(0.5f, 0.5f)), rim);
        p.Polygon(Corners(unit, 0.435f, new Vector2(0.5f, 0.5f)), face);
        p.CircleGradient(new Vector2(0.44f, 0.42f), 0.3f, Color.White.WithAlpha(0.28f), Color.White.WithAlpha(0));
    }

    /// <summary>The star's corners in a sprite's box (y down), its points reaching <paramref name="reach"/>.</summary>
    static Vector2[] Corners(StarShape unit, float reach, Vector2 centre)
        => unit.Outline().Select(c => centre + new Vector2(c.X, -c.Y) * reach).ToArray();

    public static Sprite Dot(bool red) => Cached(red ? "find the dot/red dot" : "find the dot/black dot", p =>
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.Circle(centre, 0.5f, red ? Color.Hex("#8e1b15") : Color.Black);
        p.Circle(centre, 0.42f, red ? Red : Black);
        p.Circle(new Vector2(0.38f, 0.36f), 0.12f, Color.White.WithAlpha(red ? 0.55f : 0.3f));
    });

    public static Sprite SpotRing => Cached("find the dot/spot", p =>
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.Circle(centre, 0.44f, Color.White.WithAlpha(0.14f));
        p.Ring(centre, 0.4f, 0.45f, Palette.Ink.WithAlpha(0.4f));
    });

    /// <summary>A downward arrow with a curled tail: the star is turned over.</summary>
    public static Sprite FlipArrow => Cached("find the dot/flip arrow", p =>
    {
        var ink = Palette.Ink.WithAlpha(0.75f);
        var points = Enumerable.Range(0, 13).Select(i =>
        {
            float a = MathF.PI * (1.1f + i / 12f * 0.9f);
            return new Vector2(0.5f + 0.28f * MathF.Cos(a), 0.36f - 0.26f * MathF.Sin(a));
        }).ToArray();
        for (int i = 1; i < points.Length; i++) p.Line(points[i - 1], points[i], 0.09f, ink);
        var tip = points[^1];
        p.Line(tip, new Vector2(tip.X, 0.66f), 0.09f, ink);
        p.Triangle(new Vector2(tip.X - 0.17f, 0.62f), new Vector2(tip.X + 0.17f, 0.62f), new Vector2(tip.X, 0.92f), ink);
    });

    /// <summary>
    /// An arc round the centre of a box, at <paramref name="radius"/> (a share of the box's
    /// half width), from <paramref name="fromDegrees"/> turning by <paramref name="sweepDegrees"/>
    /// (counter-clockwise when positive), with an arrowhead at its end.
    /// </summary>
    public static Sprite TurnArc(float fromDegrees, float sweepDegrees, float radius)
        => Cached($"find the dot/arc {fromDegrees:0.##} {sweepDegrees:0.##} {radius:0.###}", p =>
        {
            const float thickness = 0.025f;
            int steps = Math.Max(6, (int)MathF.Abs(sweepDegrees) / 5);
            // The head takes the last stretch of the arc.
            float headDegrees = MathF.Sign(sweepDegrees) * MathF.Min(MathF.Abs(sweepDegrees) / 2, 0.11f / radius * 180 / MathF.PI);
            var points = Enumerable.Range(0, steps + 1)
                .Select(i => OnArc(fromDegrees + (sweepDegrees - headDegrees) * i / steps, radius))
                .ToArray();
            for (int i = 1; i < points.Length; i++)
            {
                p.Line(points[i - 1], points[i], thickness, Color.White);
                p.Circle(points[i], thickness / 2, Color.White);
            }
            var tip = OnArc(fromDegrees + sweepDegrees, radius);
            var baseCentre = points[^1];
            var across = Vector2.Normalize(baseCentre - new Vector2(0.5f, 0.5f)) * 0.045f;
            p.Triangle(baseCentre + across, baseCentre - across, tip, Color.White);
        });

    static Vector2 OnArc(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180;
        return new Vector2(0.5f + radius / 2 * MathF.Cos(a), 0.5f - radius / 2 * MathF.Sin(a));
    }
}
