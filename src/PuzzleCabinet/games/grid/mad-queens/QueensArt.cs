using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>
/// The look of mad queens: a wooden board with light and dark squares, sunken gaps, ivory
/// queens to place, dark queens already in place, the green markers of the free squares, the
/// conflict line and the queens' conflict animation.
/// </summary>
public static class QueensArt
{
    public const string Square = "mad queens/square";
    public const string Gap = "mad queens/gap";
    public const string Frame = "mad queens/frame";
    public const string Queen = "mad queens/queen";
    public const string FixedQueen = "mad queens/fixed queen";
    public const string Marker = "mad queens/marker";
    public const string Halo = "mad queens/halo";

    public static readonly Color LightSquare = Color.Hex("#f3dfb8");
    public static readonly Color DarkSquare = Color.Hex("#b5794b");
    public static readonly Color ConflictLine = Palette.Coral;
    static readonly Color ConflictTint = Color.Hex("#ff8a80");

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Square, () => new Sprite(Square, 1, 1, PaintSquare));
        assets.Register(Gap, () => new Sprite(Gap, 1, 1, PaintGap));
        assets.Register(Frame, () => new Sprite(Frame, 1, 1, PaintFrame));
        assets.Register(Queen, () => new Sprite(Queen, 1, 1, p => PaintQueen(p, Color.Hex("#fffaf0"), Color.Hex("#3d2c24"), Color.Hex("#e9dcc6"))));
        assets.Register(FixedQueen, () => new Sprite(FixedQueen, 1, 1, p => PaintQueen(p, Color.Hex("#3b3346"), Color.Hex("#e2b350"), Color.Hex("#2a2433"))));
        assets.Register(Marker, () => new Sprite(Marker, 1, 1, PaintMarker));
        assets.Register(Halo, () => new Sprite(Halo, 1, 1, PaintHalo));
    }

    /// <summary>A square, painted white so that its renderer's tint makes it light or dark.</summary>
    static void PaintSquare(IVectorPainter p)
    {
        p.Rect(Vector2.Zero, Vector2.One, Color.White);
        p.VerticalGradient(Vector2.Zero, new Vector2(1, 0.5f), Color.White.WithAlpha(0.18f), Color.White.WithAlpha(0));
        p.Rect(new Vector2(0, 0.94f), new Vector2(1, 0.06f), Color.Black.WithAlpha(0.06f));
    }

    static void PaintGap(IVectorPainter p)
    {
        p.Rect(Vector2.Zero, Vector2.One, Color.Hex("#3b2416"));
        p.VerticalGradient(Vector2.Zero, new Vector2(1, 0.35f), Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0));
    }

    static void PaintFrame(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.005f, 0.015f), new Vector2(0.995f, 0.985f), 0.06f, Color.Black.WithAlpha(0.25f));
        p.RoundedRect(Vector2.Zero, new Vector2(0.99f, 0.975f), 0.06f, Color.Hex("#6b3f22"));
        p.RoundedRectOutline(new Vector2(0.012f, 0.012f), new Vector2(0.966f, 0.951f), 0.05f, 0.01f, Color.Hex("#a8703f"));
    }

    static void PaintMarker(IVectorPainter p)
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.Circle(centre, 0.34f, Palette.Leaf.WithAlpha(0.3f));
        p.Ring(centre, 0.27f, 0.34f, Palette.Leaf);
        p.Circle(centre, 0.1f, Palette.LeafDark.WithAlpha(0.8f));
    }

    static void PaintHalo(IVectorPainter p)
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.CircleGradient(centre, 0.5f, Palette.Leaf.WithAlpha(0.6f), Palette.Leaf.WithAlpha(0));
        p.Ring(centre, 0.4f, 0.45f, Palette.Leaf);
    }

    /// <summary>A chess queen: a crown of five points with pearls, a band, a flared body and a two-step base.</summary>
    static void PaintQueen(IVectorPainter p, Color body, Color outline, Color shade)
    {
        const float stroke = 0.055f;
        p.Ellipse(new Vector2(0.5f, 0.95f), new Vector2(0.36f, 0.04f), Color.Black.WithAlpha(0.18f));
        foreach (var part in QueenParts) Stroke(p, part, stroke, outline);
        foreach (var (centre, radius) in Pearls) p.Circle(centre, radius + stroke / 2, outline);
        foreach (var part in QueenParts) p.Polygon(part, body);
        foreach (var (centre, radius) in Pearls) p.Circle(centre, radius, body);
        p.Polygon([new(0.5f, 0.6f), new(0.66f, 0.6f), new(0.72f, 0.79f), new(0.5f, 0.79f)], shade);
        p.Rect(new Vector2(0.3f, 0.585f), new Vector2(0.4f, 0.02f), outline.WithAlpha(0.7f));
        p.Rect(new Vector2(0.24f, 0.8f), new Vector2(0.52f, 0.02f), outline.WithAlpha(0.7f));
    }

    static readonly Vector2[][] QueenParts =
    [
        // the crown, its five points rising from the band
        [new(0.19f, 0.25f), new(0.32f, 0.45f), new(0.345f, 0.2f), new(0.44f, 0.43f), new(0.5f, 0.16f),
         new(0.56f, 0.43f), new(0.655f, 0.2f), new(0.68f, 0.45f), new(0.81f, 0.25f), new(0.71f, 0.6f), new(0.29f, 0.6f)],
        // the body, narrow under the band and flaring down to the base
        [new(0.33f, 0.59f), new(0.67f, 0.59f), new(0.73f, 0.8f), new(0.27f, 0.8f)],
        // the base, in two steps
        [new(0.23f, 0.79f), new(0.77f, 0.79f), new(0.77f, 0.85f), new(0.23f, 0.85f)],
        [new(0.17f, 0.84f), new(0.83f, 0.84f), new(0.83f, 0.92f), new(0.17f, 0.92f)],
    ];

    static readonly (Vector2 Centre, float Radius)[] Pearls =
    [
        (new(0.19f, 0.25f), 0.045f), (new(0.345f, 0.2f), 0.045f), (new(0.5f, 0.16f), 0.045f),
        (new(0.655f, 0.2f), 0.045f), (new(0.81f, 0.25f), 0.045f), (new(0.5f, 0.075f), 0.04f),
    ];

    /// <summary>A polygon's outline as thick edges with round joints.</summary>
    static void Stroke(IVectorPainter p, Vector2[] points, float thickness, Color color)
    {
        for (int i = 0; i < points.Length; i++)
        {
            p.Line(points[i], points[(i + 1) % points.Length], thickness, color);
            p.Circle(points[i], thickness / 2, color);
        }
    }

    /// <summary>The conflict animation, played when a queen's animator is enabled: it shakes, swells and glows red, over and over.</summary>
    public static readonly AnimatorController ConflictAnimation = BuildConflictAnimation();

    static AnimatorController BuildConflictAnimation()
    {
        var clip = new AnimationClip("conflict", 0.6f, true, (queen, t) =>
        {
            var pose = queen.GetComponent<Animator>()?.StateEntryPose ?? TransformPose.Of(queen.Transform);
            float wave = MathF.Sin(2 * MathF.PI * t);
            queen.Transform.LocalRotation = pose.Rotation + 12 * wave;
            float swell = 1 + 0.12f * MathF.Abs(wave);
            queen.Transform.LocalScale = new Vector3(pose.Scale.X * swell, pose.Scale.Y * swell, pose.Scale.Z);
            if (queen.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.Color = Color.Lerp(Color.White, ConflictTint, 0.5f + 0.5f * MathF.Abs(wave));
        });
        var controller = new AnimatorController("queen conflict");
        controller.AddState("conflict", clip);
        return controller;
    }
}
