/*
 * Registers a painter for each picture of the game under the names that CardsLevelTemplate later
 * passes to Assets.Sprite. The painters place shapes in fractions of the picture's width and
 * height, with y growing downwards, and paint back to front, so the order of calls decides what
 * covers what. Where a shape must keep its proportions, as the star and the numerals do, its
 * horizontal lengths are divided by the painter's aspect.
 */
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// The look of six cards: a green felt table in a wooden rim, framed boxes, faint home places,
/// white playing cards with a large numeral and small corner numerals, an amber submit button
/// with a check mark and the red ribbon that covers it once the level is won.
/// </summary>
public static class CardsArt
{
    public const string Felt = "six cards/felt";
    public const string Box = "six cards/box";
    public const string Home = "six cards/home";
    public const string Submit = "six cards/submit";
    public const string Ribbon = "six cards/ribbon";

    /// <summary>
    /// Register and CardsLevelTemplate.CardArt both build the key here, so the two stay in step;
    /// only the numbers 1 to 6 are registered.
    /// </summary>
    public static string Card(int number) => "six cards/card " + number;

    static readonly Color Red = Color.Hex("#c8323c"), Navy = Color.Hex("#24305e");
    static readonly Color Gold = Color.Hex("#e9c46a");

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Felt, () => new Sprite(Felt, CardsLayout.Table.Size.X, CardsLayout.Table.Size.Y, PaintFelt));
        assets.Register(Box, () => new Sprite(Box, CardsLayout.BoxSize.X, CardsLayout.BoxSize.Y, PaintBox));
        assets.Register(Home, () => new Sprite(Home, CardsLayout.HomeSize.X, CardsLayout.HomeSize.Y, PaintHome));
        assets.Register(Submit, () => new Sprite(Submit, CardsLayout.SubmitSize.X, CardsLayout.SubmitSize.Y, PaintSubmit));
        assets.Register(Ribbon, () => new Sprite(Ribbon, 3, 1, PaintRibbon));
        for (int number = 1; number <= CardArrangement.Count; number++)
        {
            // A lambda captures the loop variable itself, which is 7 once the loop ends, so each
            // card needs its own copy for a painter that runs later.
            int shown = number;
            assets.Register(Card(shown), () => new Sprite(Card(shown), CardsLayout.CardSize.X, CardsLayout.CardSize.Y, p => PaintCard(p, shown)));
        }
    }

    static void PaintFelt(IVectorPainter p)
    {
        // The shadow reaches 1 on the right and at the bottom, while the wood over it stops at
        // 0.99 and 0.98, which leaves a thin dark edge there.
        p.RoundedRect(new Vector2(0.005f, 0.01f), new Vector2(0.995f, 0.99f), 0.08f, Color.Black.WithAlpha(0.25f));
        p.RoundedRect(Vector2.Zero, new Vector2(0.99f, 0.98f), 0.08f, Color.Hex("#7a4a26"));
        // The second vector is a size, not a corner: the felt ends at 0.022 + 0.946 = 0.968, which
        // leaves the same 0.022 of rim before the wood's edge at 0.99.
        p.RoundedRect(new Vector2(0.022f, 0.026f), new Vector2(0.946f, 0.928f), 0.06f, Color.Hex("#1f7a4d"));
        p.VerticalGradient(new Vector2(0.03f, 0.03f), new Vector2(0.93f, 0.4f), Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0));
        p.RoundedRectOutline(new Vector2(0.022f, 0.026f), new Vector2(0.946f, 0.928f), 0.06f, 0.008f, Color.Hex("#a8703f"));
    }

    static void PaintBox(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.04f, 0.03f), new Vector2(0.92f, 0.94f), 0.14f, Color.Hex("#155c39"));
        // The frame repeats the rectangle and corner radius of the fill, so it lies along the
        // fill's edge; change both together.
        p.RoundedRectOutline(new Vector2(0.04f, 0.03f), new Vector2(0.92f, 0.94f), 0.14f, 0.05f, Gold);
        p.RoundedRectOutline(new Vector2(0.1f, 0.08f), new Vector2(0.8f, 0.84f), 0.1f, 0.012f, Gold.WithAlpha(0.5f));
    }

    static void PaintHome(IVectorPainter p)
    {
        // The fill is translucent, so the felt shows through and a home place stays fainter than a
        // box.
        p.RoundedRect(new Vector2(0.03f, 0.02f), new Vector2(0.94f, 0.96f), 0.14f, Color.Black.WithAlpha(0.14f));
        p.RoundedRectOutline(new Vector2(0.03f, 0.02f), new Vector2(0.94f, 0.96f), 0.14f, 0.03f, Color.White.WithAlpha(0.35f));
    }

    static void PaintSubmit(IVectorPainter p)
    {
        // The dark shape spans 0.08 to 1 and the lighter one over it 0 to 0.84, so a dark lip of
        // 0.16 shows below and the button looks raised.
        p.RoundedRect(new Vector2(0, 0.08f), new Vector2(1, 0.92f), 0.5f, Palette.AmberDark);
        p.RoundedRect(Vector2.Zero, new Vector2(1, 0.84f), 0.5f, Palette.Amber);
        p.RoundedRect(new Vector2(0.04f, 0.06f), new Vector2(0.92f, 0.3f), 0.6f, Color.White.WithAlpha(0.3f));
        float w = 0.12f;
        Vector2 a = new(0.43f, 0.42f), b = new(0.49f, 0.62f), c = new(0.58f, 0.18f);
        // The check mark is two strokes that meet at b, its lowest point; circles of half the
        // line's width round the ends and fill the corner at b.
        foreach (var (from, to) in new[] { (a, b), (b, c) })
        {
            p.Line(from, to, w, Color.White);
            p.Circle(from, w / 2, Color.White);
            p.Circle(to, w / 2, Color.White);
        }
    }

    /// <summary>A red banner with notched ends and a golden star in the middle.</summary>
    static void PaintRibbon(IVectorPainter p)
    {
        var dark = Color.Hex("#8f1f2a");
        // The tails come before the band, which starts at 0.08 and so hides their inner ends up to
        // 0.16. The notch is at y 0.575, midway between 0.3 and 0.85, and the second tail mirrors
        // the first with x as 1 - x.
        p.Polygon([new(0, 0.3f), new(0.16f, 0.3f), new(0.16f, 0.85f), new(0, 0.85f), new(0.06f, 0.575f)], dark);
        p.Polygon([new(1, 0.3f), new(0.84f, 0.3f), new(0.84f, 0.85f), new(1, 0.85f), new(0.94f, 0.575f)], dark);
        p.RoundedRect(new Vector2(0.08f, 0.16f), new Vector2(0.84f, 0.6f), 0.15f, Red);
        p.Rect(new Vector2(0.08f, 0.22f), new Vector2(0.84f, 0.03f), Gold);
        p.Rect(new Vector2(0.08f, 0.67f), new Vector2(0.84f, 0.03f), Gold);
        var centre = new Vector2(0.5f, 0.46f);
        var star = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, start straight up and alternate between the outer and
            // inner radius. The first lies at y 0.46 - 0.3 = 0.16, the top edge of the band.
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            float radius = i % 2 == 0 ? 0.3f : 0.13f;
            star.Add(centre + new Vector2(MathF.Cos(angle) * radius / p.Aspect, MathF.Sin(angle) * radius));
        }
        p.Polygon(star, Gold);
    }

    static void PaintCard(IVectorPainter p, int number)
    {
        // Odd cards are red and even ones navy.
        var ink = number % 2 == 1 ? Red : Navy;
        p.RoundedRect(new Vector2(0.02f, 0.02f), new Vector2(0.98f, 0.98f), 0.16f, Color.Black.WithAlpha(0.3f));
        p.RoundedRect(Vector2.Zero, new Vector2(0.96f, 0.965f), 0.16f, Palette.Paper);
        p.RoundedRectOutline(Vector2.Zero, new Vector2(0.96f, 0.965f), 0.16f, 0.015f, Color.Hex("#d8d2c4"));
        p.RoundedRectOutline(new Vector2(0.07f, 0.06f), new Vector2(0.82f, 0.845f), 0.1f, 0.012f, ink.WithAlpha(0.35f));
        // The numerals are centred on the paper, which is 0.96 wide, not on the whole picture with
        // its shadow. The corner numerals lie opposite each other about this point: 0.28 to each
        // side and 0.35 above and below.
        Numeral(p, number, new Vector2(0.48f, 0.49f), 0.52f, 0.11f, ink);
        Numeral(p, number, new Vector2(0.2f, 0.14f), 0.13f, 0.04f, ink);
        Numeral(p, number, new Vector2(0.76f, 0.84f), 0.13f, 0.04f, ink);
    }

    /// <summary>A numeral drawn with round-ended strokes, <paramref name="height"/> of the card tall and as wide, centred on <paramref name="centre"/>.</summary>
    static void Numeral(IVectorPainter p, int number, Vector2 centre, float height, float thickness, Color ink)
    {
        foreach (var stroke in Digits.Strokes(number))
        {
            // Stroke points are taken relative to 0.5, the middle of a unit square, then scaled:
            // with height 0.52, a point at y 0 lands 0.26 above the centre.
            var points = stroke.Select(u => centre + new Vector2((u.X - 0.5f) * height / p.Aspect, (u.Y - 0.5f) * height)).ToList();
            for (int i = 0; i < points.Count; i++)
            {
                // A circle at each point rounds the ends and closes the joints between segments;
                // the first point has no line leading to it.
                p.Circle(points[i], thickness / 2, ink);
                if (i > 0) p.Line(points[i - 1], points[i], thickness, ink);
            }
        }
    }
}
