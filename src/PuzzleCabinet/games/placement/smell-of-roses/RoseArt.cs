using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// The look of smell of roses: a room of warm stone tiles inside a dark wooden border, wall
/// blocks of plaster, red roses, the pink glow of the scent markers and the three faces of a
/// judged square: scented, gray (no scent) and strong (two scents).
/// </summary>
public static class RoseArt
{
    public const string Tile = "smell of roses/tile";
    public const string WallBlock = "smell of roses/wall block";
    public const string Border = "smell of roses/border";
    public const string Rose = "smell of roses/rose";
    public const string ScentedSquare = "smell of roses/scented square";
    const string ScentPetal = "smell of roses/scent petal";
    const string ScentBloom = "smell of roses/scent bloom";

    /// <summary>The tint of every other tile, so that the floor reads as a chequer.</summary>
    public static readonly Color TileShade = Color.Hex("#f1e2cf");

    static readonly Color Pink = Color.Hex("#ff7eb6");

    public static void Register(AssetRegistry assets)
    {
        Add(assets, Tile, PaintTile);
        Add(assets, WallBlock, PaintWallBlock);
        Add(assets, Border, PaintBorder);
        Add(assets, Rose, PaintRose);
        Add(assets, ScentedSquare, p => PaintJudged(p, Color.Hex("#ffc2dc"), Color.Hex("#ff8fc0")));
        Add(assets, RoseSquareScript.GraySquare, p => PaintJudged(p, Color.Hex("#9a9aa3"), Color.Hex("#6f6f78")));
        Add(assets, RoseSquareScript.StrongSquare, p => PaintJudged(p, Color.Hex("#c2185b"), Color.Hex("#7a0e3a")));
        Add(assets, ScentPetal, PaintPetal);
        Add(assets, ScentBloom, PaintBloom);
    }

    /// <summary>The glow of a scent marker of this kind.</summary>
    public static string ScentOf(ScentMarkers.Kind kind) => kind == ScentMarkers.Kind.Column ? ScentBloom : ScentPetal;

    static void Add(AssetRegistry assets, string name, Action<IVectorPainter> paint) => assets.Register(name, () => new Sprite(name, 1, 1, paint));

    /// <summary>A stone tile, painted pale so that its renderer's tint can shade it.</summary>
    static void PaintTile(IVectorPainter p)
    {
        p.Rect(Vector2.Zero, Vector2.One, Color.Hex("#d9c3a5"));
        p.RoundedRect(new Vector2(0.04f, 0.04f), new Vector2(0.92f, 0.92f), 0.12f, Color.Hex("#fbf3e6"));
        p.VerticalGradient(new Vector2(0.04f, 0.55f), new Vector2(0.92f, 0.41f), Color.Hex("#fbf3e6").WithAlpha(0), Color.Hex("#e9d8bf").WithAlpha(0.7f));
    }

    static void PaintWallBlock(IVectorPainter p)
    {
        p.Rect(Vector2.Zero, Vector2.One, Color.Hex("#5b3b2a"));
        p.RoundedRect(new Vector2(0.06f, 0.06f), new Vector2(0.88f, 0.88f), 0.1f, Color.Hex("#8a5a3c"));
        p.Rect(new Vector2(0.06f, 0.48f), new Vector2(0.88f, 0.04f), Color.Hex("#5b3b2a"));
        p.Rect(new Vector2(0.48f, 0.06f), new Vector2(0.04f, 0.42f), Color.Hex("#5b3b2a"));
    }

    static void PaintBorder(IVectorPainter p)
    {
        p.RoundedRect(Vector2.Zero, Vector2.One, 0.03f, Color.Hex("#4a2c1d"));
        p.RoundedRectOutline(new Vector2(0.004f, 0.004f), new Vector2(0.992f, 0.992f), 0.03f, 0.006f, Color.Hex("#a06b43"));
    }

    /// <summary>A red rose seen from above: rings of petals round a dark heart, two leaves below.</summary>
    static void PaintRose(IVectorPainter p)
    {
        var leaf = Color.Hex("#3f8a4a");
        p.Ellipse(new Vector2(0.3f, 0.78f), new Vector2(0.18f, 0.09f), leaf);
        p.Ellipse(new Vector2(0.7f, 0.78f), new Vector2(0.18f, 0.09f), leaf);
        p.Circle(new Vector2(0.5f, 0.47f), 0.38f, Color.Hex("#7d0f22"));
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3;
            p.Circle(new Vector2(0.5f, 0.47f) + 0.19f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0.17f, Color.Hex("#d3203b"));
        }
        p.Circle(new Vector2(0.5f, 0.47f), 0.2f, Color.Hex("#b5152f"));
        for (int i = 0; i < 4; i++)
        {
            float angle = i * MathF.PI / 2 + 0.6f;
            p.Circle(new Vector2(0.5f, 0.47f) + 0.08f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0.09f, Color.Hex("#e8394f"));
        }
        p.Circle(new Vector2(0.5f, 0.47f), 0.055f, Color.Hex("#6e0a1c"));
    }

    static void PaintPetal(IVectorPainter p)
    {
        p.CircleGradient(new Vector2(0.5f, 0.5f), 0.5f, Pink.WithAlpha(0.55f), Pink.WithAlpha(0));
        p.Ellipse(new Vector2(0.5f, 0.5f), new Vector2(0.18f, 0.3f), Pink.WithAlpha(0.35f));
    }

    static void PaintBloom(IVectorPainter p)
    {
        p.CircleGradient(new Vector2(0.5f, 0.5f), 0.5f, Color.Hex("#ffd1e6").WithAlpha(0.9f), Pink.WithAlpha(0));
        p.Circle(new Vector2(0.5f, 0.5f), 0.12f, Color.White.WithAlpha(0.8f));
    }

    /// <summary>A judged square: a rounded wash in one colour with a darker rim.</summary>
    static void PaintJudged(IVectorPainter p, Color fill, Color rim)
    {
        p.RoundedRect(new Vector2(0.03f, 0.03f), new Vector2(0.94f, 0.94f), 0.14f, rim.WithAlpha(0.85f));
        p.RoundedRect(new Vector2(0.09f, 0.09f), new Vector2(0.82f, 0.82f), 0.12f, fill.WithAlpha(0.8f));
    }
}
