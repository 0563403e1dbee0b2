using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>
/// The look of light forest: a forest floor at dusk with dark pines, pale paths, the green
/// target markers of the intersections, lantern lamps and the warm light along the roads.
/// </summary>
public static class ForestArt
{
    public const string Floor = "light forest/floor";
    public const string Tree = "light forest/tree";
    public const string Path = "light forest/path";
    public const string Light = "light forest/light";
    public const string Marker = "light forest/marker";

    static readonly Color Glow = Color.Hex("#ffd36b");
    static readonly Color[] TreeShades = [Color.Hex("#2f6b4f"), Color.Hex("#28604a"), Color.Hex("#366f57")];

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Floor, () => new Sprite(Floor, 1, 1, PaintFloor));
        assets.Register(Tree, () => new Sprite(Tree, 1, 1, PaintTree));
        assets.Register(Path, () => new Sprite(Path, 1, 1, PaintPath));
        assets.Register(Light, () => new Sprite(Light, 1, 1, PaintLight));
        assets.Register(Marker, () => new Sprite(Marker, 1, 1, PaintMarker));
        assets.Register(LightForestScript.LampSprite, () => new Sprite(LightForestScript.LampSprite, 1, 1, PaintLamp));
    }

    /// <summary>The tint of the n-th tree, so that neighbours differ a little.</summary>
    public static Color TreeShade(int n) => TreeShades[n % TreeShades.Length];

    static void PaintFloor(IVectorPainter p)
    {
        p.RoundedRect(Vector2.Zero, Vector2.One, 0.08f, Color.Hex("#1d2a44"));
        p.VerticalGradient(new Vector2(0.01f, 0.01f), new Vector2(0.98f, 0.98f), Color.Hex("#2b3f63"), Color.Hex("#1b3a34"));
        p.RoundedRectOutline(new Vector2(0.005f, 0.005f), new Vector2(0.99f, 0.99f), 0.08f, 0.01f, Color.Hex("#3d5a80").WithAlpha(0.7f));
    }

    /// <summary>A pine in three tiers on a short trunk, painted white-green so that its renderer tints it.</summary>
    static void PaintTree(IVectorPainter p)
    {
        p.Ellipse(new Vector2(0.5f, 0.92f), new Vector2(0.26f, 0.05f), Color.Black.WithAlpha(0.25f));
        p.Rect(new Vector2(0.45f, 0.74f), new Vector2(0.1f, 0.17f), Color.Hex("#4a3526"));
        p.Triangle(new Vector2(0.5f, 0.34f), new Vector2(0.16f, 0.8f), new Vector2(0.84f, 0.8f), Color.White);
        p.Triangle(new Vector2(0.5f, 0.2f), new Vector2(0.23f, 0.6f), new Vector2(0.77f, 0.6f), Color.White);
        p.Triangle(new Vector2(0.5f, 0.06f), new Vector2(0.3f, 0.4f), new Vector2(0.7f, 0.4f), Color.White);
        p.Triangle(new Vector2(0.5f, 0.06f), new Vector2(0.5f, 0.8f), new Vector2(0.84f, 0.8f), Color.Black.WithAlpha(0.12f));
    }

    /// <summary>A pale sandy path across the box, its edges soft.</summary>
    static void PaintPath(IVectorPainter p)
    {
        p.VerticalGradient(new Vector2(0, 0), new Vector2(1, 0.2f), Color.Hex("#c9bc9a").WithAlpha(0), Color.Hex("#c9bc9a").WithAlpha(0.85f));
        p.Rect(new Vector2(0, 0.2f), new Vector2(1, 0.6f), Color.Hex("#d8ccaa").WithAlpha(0.9f));
        p.VerticalGradient(new Vector2(0, 0.8f), new Vector2(1, 0.2f), Color.Hex("#c9bc9a").WithAlpha(0.85f), Color.Hex("#c9bc9a").WithAlpha(0));
    }

    /// <summary>Warm lamplight along a road: bright in the middle, fading to the sides.</summary>
    static void PaintLight(IVectorPainter p)
    {
        p.VerticalGradient(new Vector2(0, 0), new Vector2(1, 0.5f), Glow.WithAlpha(0), Glow.WithAlpha(0.8f));
        p.VerticalGradient(new Vector2(0, 0.5f), new Vector2(1, 0.5f), Glow.WithAlpha(0.8f), Glow.WithAlpha(0));
        p.Rect(new Vector2(0, 0.42f), new Vector2(1, 0.16f), Color.Hex("#fff3c4").WithAlpha(0.9f));
    }

    static void PaintMarker(IVectorPainter p)
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.Circle(centre, 0.46f, Palette.Leaf.WithAlpha(0.25f));
        p.Ring(centre, 0.36f, 0.46f, Color.Hex("#7ee08f"));
        p.Circle(centre, 0.12f, Color.Hex("#7ee08f").WithAlpha(0.9f));
    }

    /// <summary>A lantern: a glowing glass under a dark roof with a ring on top, on a small base.</summary>
    static void PaintLamp(IVectorPainter p)
    {
        var frame = Color.Hex("#3a2b22");
        p.CircleGradient(new Vector2(0.5f, 0.55f), 0.5f, Glow.WithAlpha(0.55f), Glow.WithAlpha(0));
        p.Ring(new Vector2(0.5f, 0.12f), 0.05f, 0.085f, frame);
        p.Triangle(new Vector2(0.5f, 0.15f), new Vector2(0.24f, 0.32f), new Vector2(0.76f, 0.32f), frame);
        p.RoundedRect(new Vector2(0.31f, 0.32f), new Vector2(0.38f, 0.42f), 0.2f, Color.Hex("#ffe9a8"));
        p.CircleGradient(new Vector2(0.5f, 0.53f), 0.17f, Color.White, Glow);
        p.Rect(new Vector2(0.31f, 0.32f), new Vector2(0.05f, 0.42f), frame);
        p.Rect(new Vector2(0.64f, 0.32f), new Vector2(0.05f, 0.42f), frame);
        p.Rect(new Vector2(0.27f, 0.74f), new Vector2(0.46f, 0.08f), frame);
    }
}
