using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// The look of cut wood: squares of wood with their grain, the faint guide where a cut can
/// go, the dark saw line of a drawn cut, four kinds of tree, copper, silver and gold, the
/// backdrop of the solution and the submit button.
/// </summary>
public static class CutWoodArt
{
    public const string Wood = "cut wood/wood";
    public const string Guide = "cut wood/guide";
    public const string SawLine = "cut wood/saw line";
    public const string Backdrop = "cut wood/backdrop";
    public const string Submit = "cut wood/submit";
    public const string Shadow = "cut wood/shadow";

    /// <summary>The sprite of what stands on a square, or null for plain wood.</summary>
    public static string? MarkOf(SquareKind kind) => kind switch
    {
        SquareKind.Tree1 => "cut wood/pine",
        SquareKind.Tree2 => "cut wood/oak",
        SquareKind.Tree3 => "cut wood/birch",
        SquareKind.Tree4 => "cut wood/maple",
        SquareKind.Copper => "cut wood/copper",
        SquareKind.Silver => "cut wood/silver",
        SquareKind.Gold => "cut wood/gold",
        _ => null,
    };

    /// <summary>Two shades of wood, so that neighbouring squares read as separate boards of one plank.</summary>
    public static readonly Color LightWood = Color.Hex("#e2b27a");
    public static readonly Color DarkWood = Color.Hex("#d8a971");
    public static readonly Color SawColor = Color.Hex("#3a2216");

    /// <summary>The tints of the pieces in the shown solution, one per piece.</summary>
    public static readonly Color[] PieceTints =
        [Color.Hex("#f0c48c"), Color.Hex("#c98f5a"), Color.Hex("#e6b07a"), Color.Hex("#b9804f"), Color.Hex("#f5d2a0")];

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Wood, () => new Sprite(Wood, 1, 1, PaintWood));
        assets.Register(Guide, () => new Sprite(Guide, 0.1f, 1, PaintGuide));
        assets.Register(SawLine, () => new Sprite(SawLine, 0.14f, 1, PaintSawLine));
        assets.Register(Backdrop, () => new Sprite(Backdrop, 1, 1, PaintBackdrop));
        assets.Register(Submit, () => new Sprite(Submit, 2.2f, 0.7f, PaintSubmit));
        assets.Register(Shadow, () => new Sprite(Shadow, 1, 1, p => p.Rect(Vector2.Zero, Vector2.One, Color.Hex("#5a3a1e").WithAlpha(0.45f))));
        assets.Register("cut wood/pine", () => new Sprite("cut wood/pine", 1, 1, PaintPine));
        assets.Register("cut wood/oak", () => new Sprite("cut wood/oak", 1, 1, PaintOak));
        assets.Register("cut wood/birch", () => new Sprite("cut wood/birch", 1, 1, PaintBirch));
        assets.Register("cut wood/maple", () => new Sprite("cut wood/maple", 1, 1, PaintMaple));
        assets.Register("cut wood/copper", () => new Sprite("cut wood/copper", 1, 1, p => PaintMetal(p, Color.Hex("#e39a62"), Color.Hex("#a9562c"), Color.Hex("#6e3417"))));
        assets.Register("cut wood/silver", () => new Sprite("cut wood/silver", 1, 1, p => PaintMetal(p, Color.Hex("#f4f6f8"), Color.Hex("#a7afb8"), Color.Hex("#5f6770"))));
        assets.Register("cut wood/gold", () => new Sprite("cut wood/gold", 1, 1, p => PaintMetal(p, Color.Hex("#fff0a0"), Color.Hex("#e2b22c"), Color.Hex("#94680c"))));
    }

    /// <summary>A square of wood, painted white so that its tint gives the shade: grain lines and a worn edge.</summary>
    static void PaintWood(IVectorPainter p)
    {
        p.Rect(Vector2.Zero, Vector2.One, Color.White);
        var grain = Color.Hex("#7a4a22").WithAlpha(0.22f);
        float[] rows = [0.14f, 0.31f, 0.47f, 0.66f, 0.83f];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = rows[i], bend = i % 2 == 0 ? 0.035f : -0.03f;
            p.Line(new Vector2(0, y), new Vector2(0.35f, y + bend), 0.022f, grain);
            p.Line(new Vector2(0.35f, y + bend), new Vector2(0.7f, y - bend), 0.022f, grain);
            p.Line(new Vector2(0.7f, y - bend), new Vector2(1, y), 0.022f, grain);
        }
        p.Ellipse(new Vector2(0.62f, 0.56f), new Vector2(0.07f, 0.035f), Color.Hex("#7a4a22").WithAlpha(0.3f));
        p.VerticalGradient(Vector2.Zero, new Vector2(1, 0.3f), Color.White.WithAlpha(0.2f), Color.White.WithAlpha(0));
    }

    static void PaintGuide(IVectorPainter p)
    {
        for (float y = 0.08f; y < 0.95f; y += 0.22f)
            p.Rect(new Vector2(0.3f, y), new Vector2(0.4f, 0.12f), Color.Hex("#5b3a20").WithAlpha(0.35f));
    }

    static void PaintSawLine(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.05f, 0), new Vector2(0.9f, 1), 1, SawColor);
        p.Rect(new Vector2(0.35f, 0.05f), new Vector2(0.12f, 0.9f), Color.Hex("#6b4430"));
    }

    static void PaintBackdrop(IVectorPainter p)
    {
        p.RoundedRect(Vector2.Zero, Vector2.One, 0.08f, Color.Hex("#fff7ea"));
        p.RoundedRectOutline(new Vector2(0.01f, 0.01f), new Vector2(0.98f, 0.98f), 0.08f, 0.008f, Color.Hex("#d8b48a"));
    }

    static void PaintSubmit(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0, 0.06f), new Vector2(1, 0.94f), 0.5f, Palette.LeafDark);
        p.RoundedRect(Vector2.Zero, new Vector2(1, 0.88f), 0.5f, Palette.Leaf);
        p.VerticalGradient(new Vector2(0.05f, 0.06f), new Vector2(0.9f, 0.35f), Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0));
        p.Line(new Vector2(0.42f, 0.48f), new Vector2(0.48f, 0.68f), 0.13f, Color.White);
        p.Line(new Vector2(0.48f, 0.68f), new Vector2(0.6f, 0.22f), 0.13f, Color.White);
    }

    static void Trunk(IVectorPainter p, Color color, float width = 0.1f)
        => p.Rect(new Vector2(0.5f - width / 2, 0.62f), new Vector2(width, 0.28f), color);

    /// <summary>A pine: three dark green tiers on a brown trunk.</summary>
    static void PaintPine(IVectorPainter p)
    {
        Trunk(p, Color.Hex("#6b4226"));
        var green = Color.Hex("#1f6b3a");
        p.Triangle(new Vector2(0.5f, 0.06f), new Vector2(0.3f, 0.36f), new Vector2(0.7f, 0.36f), green);
        p.Triangle(new Vector2(0.5f, 0.2f), new Vector2(0.24f, 0.52f), new Vector2(0.76f, 0.52f), green);
        p.Triangle(new Vector2(0.5f, 0.34f), new Vector2(0.18f, 0.7f), new Vector2(0.82f, 0.7f), Color.Hex("#185a30"));
    }

    /// <summary>An oak: a broad round crown of three lobes on a thick trunk.</summary>
    static void PaintOak(IVectorPainter p)
    {
        Trunk(p, Color.Hex("#5a3720"), 0.14f);
        var crown = Color.Hex("#5aa83a");
        p.Circle(new Vector2(0.34f, 0.44f), 0.2f, crown);
        p.Circle(new Vector2(0.66f, 0.44f), 0.2f, crown);
        p.Circle(new Vector2(0.5f, 0.3f), 0.24f, Color.Hex("#6cbc45"));
    }

    /// <summary>A birch: a white trunk with dark marks under a pale oval crown.</summary>
    static void PaintBirch(IVectorPainter p)
    {
        p.Ellipse(new Vector2(0.5f, 0.36f), new Vector2(0.2f, 0.28f), Color.Hex("#b7d96a"));
        p.Rect(new Vector2(0.45f, 0.5f), new Vector2(0.1f, 0.42f), Color.Hex("#f7f4ea"));
        p.Rect(new Vector2(0.45f, 0.62f), new Vector2(0.06f, 0.03f), Color.Hex("#2d2d2d"));
        p.Rect(new Vector2(0.49f, 0.76f), new Vector2(0.06f, 0.03f), Color.Hex("#2d2d2d"));
    }

    /// <summary>A maple in autumn: a red-orange crown with a darker heart.</summary>
    static void PaintMaple(IVectorPainter p)
    {
        Trunk(p, Color.Hex("#6b4226"));
        p.Circle(new Vector2(0.5f, 0.4f), 0.3f, Color.Hex("#d9482b"));
        p.Circle(new Vector2(0.4f, 0.32f), 0.12f, Color.Hex("#f07a32"));
        p.Circle(new Vector2(0.6f, 0.46f), 0.1f, Color.Hex("#b8321d"));
    }

    /// <summary>A bar of metal: a bevelled ingot with a light face and a shine.</summary>
    static void PaintMetal(IVectorPainter p, Color light, Color mid, Color dark)
    {
        p.RoundedRect(new Vector2(0.1f, 0.16f), new Vector2(0.8f, 0.7f), 0.2f, dark);
        p.RoundedRect(new Vector2(0.12f, 0.16f), new Vector2(0.76f, 0.62f), 0.2f, mid);
        p.VerticalGradient(new Vector2(0.2f, 0.22f), new Vector2(0.6f, 0.4f), light, mid);
        p.Line(new Vector2(0.26f, 0.3f), new Vector2(0.44f, 0.3f), 0.05f, Color.White.WithAlpha(0.8f));
    }
}
