/*
 * Paints the pictograms for buttons as plain shapes in a unit square, with y growing downwards.
 * UiSprites.Register reads All and registers each pair under "icons/" plus its name, while BulbOff
 * stays outside the table and is registered by itself as "bulb2". Most painters lay down white
 * shapes and then translucent black for inner detail, which darkens the white instead of replacing
 * it. Arc and StarPoints hold the shared geometry, and GameIcons draws with Arc too.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Art;

/// <summary>Small square pictograms in white, to be tinted by the button that shows them.</summary>
public static class Icons
{
    static readonly Color W = Color.White;

    /// <summary>
    /// The name is the end of the sprite's key and need not match the method: "hint" is drawn by
    /// Bulb and "sound" by SoundOn.
    /// </summary>
    public static IEnumerable<(string name, Action<IVectorPainter> paint)> All => new (string, Action<IVectorPainter>)[]
    {
        ("home", Home), ("retry", Retry), ("next", Next), ("rules", Rules), ("hint", Bulb), ("share", Share),
        ("mail", Mail), ("privacy", Privacy), ("star", Star), ("close", Close), ("back", Back),
        ("play", Play), ("plus", Plus), ("quit", Quit), ("video", Video), ("trophy", Trophy), ("gift", Gift),
        ("link", Link), ("sound", SoundOn), ("sound off", SoundOff), ("tick", Tick),
    };

    static Vector2 V(float x, float y) => new(x, y);

    static void Home(IVectorPainter p)
    {
        p.Triangle(V(0.5f, 0.12f), V(0.1f, 0.5f), V(0.9f, 0.5f), W);
        // The walls start at 0.48, inside the roof that ends at 0.5, so no seam shows; the door
        // ends at 0.88 with the walls.
        p.Rect(V(0.22f, 0.48f), V(0.56f, 0.4f), W);
        p.Rect(V(0.43f, 0.62f), V(0.14f, 0.26f), Color.Black.WithAlpha(0.35f));
    }

    static void Retry(IVectorPainter p)
    {
        // 470 is 110 degrees plus a full turn. Writing 110 would make Arc run backwards from 200
        // and draw the quarter that should stay open.
        Arc(p, V(0.5f, 0.54f), 0.3f, 200, 470, 0.11f, W);
        p.Triangle(V(0.5f, 0.06f), V(0.5f, 0.42f), V(0.76f, 0.24f), W);
    }

    /// <summary>A thick arc from one angle to another (degrees, clockwise from the right).</summary>
    public static void Arc(IVectorPainter p, Vector2 center, float radius, float fromDegrees, float toDegrees, float thickness, Color color)
    {
        const int segments = 24;
        Vector2 At(float t)
        {
            // Angles are interpolated as given, without wrapping, so an end below the start draws
            // anticlockwise. For 190 to 350, t = 0.5 gives 270, which is straight above the
            // centre.
            float a = (fromDegrees + (toDegrees - fromDegrees) * t) * MathF.PI / 180f;
            return center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        for (int i = 0; i < segments; i++)
        {
            p.Line(At(i / (float)segments), At((i + 1) / (float)segments), thickness, color);
            // A disc at each joint fills the notch between two straight pieces, and the last one
            // rounds the far end; the start gets none. A translucent colour would show darker
            // where these overlap.
            p.Circle(At((i + 1) / (float)segments), thickness / 2, color);
        }
    }

    static void Next(IVectorPainter p)
    {
        p.Rect(V(0.14f, 0.42f), V(0.42f, 0.16f), W);
        p.Triangle(V(0.5f, 0.2f), V(0.5f, 0.8f), V(0.88f, 0.5f), W);
    }

    /// <summary>
    /// The mirror image of Next, each x becoming 1 - x; change the two together.
    /// </summary>
    static void Back(IVectorPainter p)
    {
        p.Rect(V(0.44f, 0.42f), V(0.42f, 0.16f), W);
        p.Triangle(V(0.5f, 0.2f), V(0.5f, 0.8f), V(0.12f, 0.5f), W);
    }

    static void Play(IVectorPainter p) => p.Triangle(V(0.3f, 0.16f), V(0.3f, 0.84f), V(0.84f, 0.5f), W);

    static void Rules(IVectorPainter p)
    {
        p.RoundedRect(V(0.16f, 0.12f), V(0.68f, 0.78f), 0.2f, W);
        // The fourth line is shorter, like the end of a paragraph.
        for (int i = 0; i < 4; i++)
            p.Rect(V(0.28f, 0.26f + i * 0.14f), V(i == 3 ? 0.26f : 0.44f, 0.06f), Color.Black.WithAlpha(0.4f));
    }

    static void Bulb(IVectorPainter p)
    {
        p.Circle(V(0.5f, 0.4f), 0.27f, W);
        p.Rect(V(0.38f, 0.6f), V(0.24f, 0.16f), W);
        p.RoundedRect(V(0.38f, 0.78f), V(0.24f, 0.1f), 0.6f, W);
        p.Line(V(0.5f, 0.44f), V(0.5f, 0.64f), 0.04f, Color.Black.WithAlpha(0.3f));
    }

    /// <summary>The unlit bulb shown when a game has no hint.</summary>
    public static void BulbOff(IVectorPainter p)
    {
        var grey = Color.Hex("#9ea3b0");
        // The same outline as Bulb, so the two can take each other's place without a jump; keep
        // their positions equal.
        p.Circle(V(0.5f, 0.4f), 0.27f, grey);
        p.Rect(V(0.38f, 0.6f), V(0.24f, 0.16f), grey);
        p.RoundedRect(V(0.38f, 0.78f), V(0.24f, 0.1f), 0.6f, Color.Hex("#7d8290"));
        p.Line(V(0.18f, 0.16f), V(0.82f, 0.84f), 0.07f, Color.Hex("#e25c5c"));
    }

    static void Share(IVectorPainter p)
    {
        p.Line(V(0.3f, 0.5f), V(0.72f, 0.26f), 0.07f, W);
        p.Line(V(0.3f, 0.5f), V(0.72f, 0.74f), 0.07f, W);
        p.Circle(V(0.28f, 0.5f), 0.13f, W);
        p.Circle(V(0.72f, 0.25f), 0.13f, W);
        p.Circle(V(0.72f, 0.75f), 0.13f, W);
    }

    /// <summary>Two links of a chain, slanting up to the right.</summary>
    static void Link(IVectorPainter p)
    {
        // With y growing downwards, (1, -1) points up to the right; across is at right angles to
        // it.
        var along = Vector2.Normalize(V(1, -1));
        var across = Vector2.Normalize(V(1, 1));
        foreach (float shift in new[] { -0.14f, 0.14f })
        {
            var center = V(0.5f, 0.5f) + along * shift;
            Vector2 start = center - along * 0.15f, end = center + along * 0.15f;
            const float radius = 0.13f, thickness = 0.07f;
            p.Line(start + across * radius, end + across * radius, thickness, W);
            p.Line(start - across * radius, end - across * radius, thickness, W);
            // Falling angles turn the cap outwards: 45 is across, -45 is along, -135 is the
            // opposite side. The other cap goes on from -135 to -315, which is 45 again, so both
            // meet the ends of the straight sides.
            Arc(p, end, radius, 45, -135, thickness, W);
            Arc(p, start, radius, -135, -315, thickness, W);
        }
    }

    static void Mail(IVectorPainter p)
    {
        p.RoundedRect(V(0.12f, 0.24f), V(0.76f, 0.52f), 0.15f, W);
        p.Line(V(0.16f, 0.3f), V(0.5f, 0.54f), 0.06f, Color.Black.WithAlpha(0.35f));
        p.Line(V(0.84f, 0.3f), V(0.5f, 0.54f), 0.06f, Color.Black.WithAlpha(0.35f));
    }

    static void Privacy(IVectorPainter p)
    {
        p.Polygon(new[] { V(0.5f, 0.1f), V(0.84f, 0.22f), V(0.8f, 0.56f), V(0.5f, 0.9f), V(0.2f, 0.56f), V(0.16f, 0.22f) }, W);
        p.Line(V(0.34f, 0.5f), V(0.46f, 0.62f), 0.07f, Color.Black.WithAlpha(0.4f));
        p.Line(V(0.46f, 0.62f), V(0.68f, 0.36f), 0.07f, Color.Black.WithAlpha(0.4f));
    }

    /// <summary>
    /// Ten corners at steps of 36 degrees, starting straight up and alternating between outer and
    /// inner radius, in outline order for Polygon.
    /// </summary>
    public static Vector2[] StarPoints(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return points;
    }

    /// <summary>
    /// Shared by SoundOn and SoundOff, so the speaker stays put when they swap. Its middle height
    /// is 0.51, on which the waves and the cross are centred.
    /// </summary>
    static void Speaker(IVectorPainter p)
    {
        p.Rect(V(0.1f, 0.38f), V(0.18f, 0.26f), W);
        p.Polygon([V(0.26f, 0.38f), V(0.5f, 0.16f), V(0.5f, 0.86f), V(0.26f, 0.64f)], W);
    }

    static void SoundOn(IVectorPainter p)
    {
        Speaker(p);
        // Starting at -50 rather than 310 makes the sweep pass through 0, the right-hand side,
        // instead of going round the left.
        Arc(p, V(0.5f, 0.51f), 0.16f, -50, 50, 0.07f, W);
        Arc(p, V(0.5f, 0.51f), 0.3f, -50, 50, 0.07f, W);
    }

    static void SoundOff(IVectorPainter p)
    {
        Speaker(p);
        p.Line(V(0.62f, 0.36f), V(0.9f, 0.66f), 0.08f, W);
        p.Line(V(0.9f, 0.36f), V(0.62f, 0.66f), 0.08f, W);
    }

    static void Tick(IVectorPainter p)
    {
        p.Line(V(0.16f, 0.54f), V(0.4f, 0.78f), 0.13f, W);
        p.Line(V(0.4f, 0.78f), V(0.86f, 0.24f), 0.13f, W);
    }

    /// <summary>
    /// The centre sits below 0.5 because the lower tips reach down only about 0.36, against 0.44
    /// for the top one; the star then spans about 0.1 to 0.9.
    /// </summary>
    static void Star(IVectorPainter p) => p.Polygon(StarPoints(V(0.5f, 0.54f), 0.44f, 0.19f), W);

    static void Close(IVectorPainter p)
    {
        p.Line(V(0.22f, 0.22f), V(0.78f, 0.78f), 0.12f, W);
        p.Line(V(0.78f, 0.22f), V(0.22f, 0.78f), 0.12f, W);
    }

    static void Plus(IVectorPainter p)
    {
        p.Rect(V(0.42f, 0.16f), V(0.16f, 0.68f), W);
        p.Rect(V(0.16f, 0.42f), V(0.68f, 0.16f), W);
    }

    static void Quit(IVectorPainter p)
    {
        p.Ring(V(0.5f, 0.55f), 0.24f, 0.34f, W);
        p.Rect(V(0.42f, 0.06f), V(0.16f, 0.44f), W);
    }

    static void Video(IVectorPainter p)
    {
        p.RoundedRect(V(0.1f, 0.26f), V(0.56f, 0.48f), 0.2f, W);
        p.Triangle(V(0.64f, 0.5f), V(0.9f, 0.28f), V(0.9f, 0.72f), W);
    }

    static void Trophy(IVectorPainter p)
    {
        p.RoundedRect(V(0.28f, 0.14f), V(0.44f, 0.38f), 0.5f, W);
        // Each ring is centred on a side edge of the cup, so its inner half merges with the white
        // and the outer half shows as a handle.
        p.Ring(V(0.28f, 0.3f), 0.08f, 0.13f, W);
        p.Ring(V(0.72f, 0.3f), 0.08f, 0.13f, W);
        p.Rect(V(0.45f, 0.5f), V(0.1f, 0.2f), W);
        p.RoundedRect(V(0.3f, 0.7f), V(0.4f, 0.14f), 0.4f, W);
    }

    /// <summary>A wrapped present, in colour.</summary>
    static void Gift(IVectorPainter p)
    {
        var box = Color.Hex("#f2605a");
        var ribbon = Color.Hex("#ffb43c");
        p.RoundedRect(V(0.16f, 0.42f), V(0.68f, 0.46f), 0.12f, box);
        p.RoundedRect(V(0.1f, 0.3f), V(0.8f, 0.16f), 0.2f, Color.Hex("#ff7a72"));
        // The ribbon runs from the lid's top at 0.3 to the box's foot at 0.88, so it must come
        // after both.
        p.Rect(V(0.45f, 0.3f), V(0.1f, 0.58f), ribbon);
        p.Ellipse(V(0.38f, 0.24f), V(0.12f, 0.07f), ribbon);
        p.Ellipse(V(0.62f, 0.24f), V(0.12f, 0.07f), ribbon);
        p.Circle(V(0.5f, 0.27f), 0.05f, Color.Hex("#e08a12"));
    }
}
