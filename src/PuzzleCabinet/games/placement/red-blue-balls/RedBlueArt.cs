using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// The look of red blue balls: glossy balls, the red ones marked with a white ring so that they
/// differ by more than their colour; their lettered pictures for level 2; the two coloured
/// areas, whose places carry the same mark (a ring in the red area); the track with its
/// sleepers and buffer stops; and the green markers of the free cases.
/// </summary>
public static class RedBlueArt
{
    public const string RedBall = "red blue balls/red ball", BlueBall = "red blue balls/blue ball";
    public const string Area = "red blue balls/area", Rail = "red blue balls/rail", Stop = "red blue balls/stop";
    public const string Place = "red blue balls/place", RedPlace = "red blue balls/red place", BluePlace = "red blue balls/blue place";
    public const string Marker = "red blue balls/marker";

    public static readonly Color RedBody = Color.Hex("#e0413c"), RedRim = Color.Hex("#9e2226"), RedLight = Color.Hex("#ff8f7e");
    public static readonly Color BlueBody = Color.Hex("#2f6fdc"), BlueRim = Color.Hex("#1b3f8f"), BlueLight = Color.Hex("#7fb2ff");
    public static readonly Color RedAreaTint = Color.Hex("#fbd9d5"), BlueAreaTint = Color.Hex("#d6e4fb");
    public static readonly Color RedAreaEdge = Color.Hex("#e0716b"), BlueAreaEdge = Color.Hex("#6c95dc");

    /// <summary>The sprite resource of a ball's lettered picture ("red ball a" … "blue ball d").</summary>
    public static string LetteredBall(int ball) => (Ball.IsRed(ball) ? "red ball " : "blue ball ") + Ball.Letter(ball);

    public static string PlainBall(int ball) => Ball.IsRed(ball) ? RedBall : BlueBall;

    public static void Register(AssetRegistry assets)
    {
        assets.Register(RedBall, () => new Sprite(RedBall, 1, 1, p => PaintBall(p, red: true, letter: null)));
        assets.Register(BlueBall, () => new Sprite(BlueBall, 1, 1, p => PaintBall(p, red: false, letter: null)));
        for (int ball = 0; ball < Ball.Count; ball++)
        {
            string name = LetteredBall(ball);
            bool red = Ball.IsRed(ball);
            char letter = Ball.Letter(ball);
            assets.Register(name, () => new Sprite(name, 1, 1, p => PaintBall(p, red, letter)));
        }
        assets.Register(Area, () => new Sprite(Area, 1, 1, PaintArea));
        assets.Register(Rail, () => new Sprite(Rail, TrackLayout.ColumnPitch, 0.34f, PaintRail));
        assets.Register(Stop, () => new Sprite(Stop, 0.2f, 0.5f, PaintStop));
        assets.Register(Place, () => new Sprite(Place, 1, 1, p => PaintPlace(p, Color.Hex("#b9bccb"), null)));
        assets.Register(RedPlace, () => new Sprite(RedPlace, 1, 1, p => PaintPlace(p, RedAreaEdge, RedAreaEdge)));
        assets.Register(BluePlace, () => new Sprite(BluePlace, 1, 1, p => PaintPlace(p, BlueAreaEdge, null)));
        assets.Register(Marker, () => new Sprite(Marker, 1, 1, PaintMarker));
    }

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A glossy ball: a dark rim, a body lit from the top left, a highlight; the red ones wear a white ring.</summary>
    static void PaintBall(IVectorPainter p, bool red, char? letter)
    {
        var (body, rim, light) = red ? (RedBody, RedRim, RedLight) : (BlueBody, BlueRim, BlueLight);
        p.Ellipse(new Vector2(0.5f, 0.93f), new Vector2(0.34f, 0.05f), Color.Black.WithAlpha(0.2f));
        p.Circle(Centre, 0.46f, rim);
        p.CircleGradient(new Vector2(0.46f, 0.45f), 0.41f, light, body);
        p.Ellipse(new Vector2(0.36f, 0.27f), new Vector2(0.13f, 0.07f), Color.White.WithAlpha(0.75f));
        var ink = Color.White.WithAlpha(0.95f);
        if (red) p.Ring(Centre, 0.25f, 0.3f, ink);
        if (letter is char shown) PaintLetter(p, shown, ink);
    }

    /// <summary>The letters a to d drawn with strokes, about a third of the ball high.</summary>
    static void PaintLetter(IVectorPainter p, char letter, Color ink)
    {
        const float stroke = 0.065f, bowl = 0.085f, top = 0.36f, bottom = 0.63f;
        float bowlY = bottom - bowl;
        switch (letter)
        {
            case 'a':
                Icons.Arc(p, new Vector2(0.47f, bowlY), bowl, 0, 360, stroke, ink);
                p.Line(new Vector2(0.555f, bowlY - bowl - 0.01f), new Vector2(0.555f, bottom + 0.01f), stroke, ink);
                break;
            case 'b':
                Icons.Arc(p, new Vector2(0.53f, bowlY), bowl, 0, 360, stroke, ink);
                p.Line(new Vector2(0.445f, top), new Vector2(0.445f, bottom + 0.01f), stroke, ink);
                break;
            case 'c':
                Icons.Arc(p, new Vector2(0.51f, bowlY), bowl, 45, 315, stroke, ink);
                break;
            case 'd':
                Icons.Arc(p, new Vector2(0.47f, bowlY), bowl, 0, 360, stroke, ink);
                p.Line(new Vector2(0.555f, top), new Vector2(0.555f, bottom + 0.01f), stroke, ink);
                break;
        }
    }

    /// <summary>An area's panel, painted white so that its renderer's tint gives the colour.</summary>
    static void PaintArea(IVectorPainter p)
    {
        p.RoundedRect(Vector2.Zero, Vector2.One, 0.3f, Color.White.WithAlpha(0.55f));
        p.RoundedRectOutline(new Vector2(0.01f, 0.02f), new Vector2(0.98f, 0.96f), 0.3f, 0.04f, Color.White);
    }

    /// <summary>A stretch of track from side to side: sleepers under two steel rails.</summary>
    static void PaintRail(IVectorPainter p)
    {
        for (int i = 0; i < 6; i++)
            p.RoundedRect(new Vector2(0.03f + i * 0.165f, 0.04f), new Vector2(0.09f, 0.92f), 0.3f, Color.Hex("#9a7554"));
        p.Rect(new Vector2(0, 0.22f), new Vector2(1, 0.13f), Color.Hex("#5d6273"));
        p.Rect(new Vector2(0, 0.65f), new Vector2(1, 0.13f), Color.Hex("#5d6273"));
        p.Rect(new Vector2(0, 0.22f), new Vector2(1, 0.04f), Color.Hex("#a6abbd"));
        p.Rect(new Vector2(0, 0.65f), new Vector2(1, 0.04f), Color.Hex("#a6abbd"));
    }

    /// <summary>The buffer stop closing a dead end.</summary>
    static void PaintStop(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.1f, 0), new Vector2(0.8f, 1), 0.4f, Color.Hex("#3c3f52"));
        p.Rect(new Vector2(0.25f, 0.18f), new Vector2(0.5f, 0.16f), Palette.Amber);
        p.Rect(new Vector2(0.25f, 0.66f), new Vector2(0.5f, 0.16f), Palette.Amber);
    }

    /// <summary>The place of a case: a sunken disc, with a ring when it belongs to the red area.</summary>
    static void PaintPlace(IVectorPainter p, Color edge, Color? ring)
    {
        p.Circle(Centre, 0.46f, edge);
        p.Circle(Centre, 0.41f, Color.Hex("#eef0f6"));
        p.CircleGradient(Centre, 0.41f, Color.Hex("#f7f8fb"), Color.Hex("#d9dce6"));
        if (ring is Color mark) p.Ring(Centre, 0.24f, 0.3f, mark);
    }

    static void PaintMarker(IVectorPainter p)
    {
        p.Circle(Centre, 0.46f, Palette.Leaf.WithAlpha(0.35f));
        p.Ring(Centre, 0.38f, 0.46f, Palette.Leaf);
        p.Circle(Centre, 0.14f, Palette.LeafDark.WithAlpha(0.85f));
    }
}
