/*
 * Draws the round pictures of the game list and registers each under "icons/game/" plus a game's
 * name, the same fourteen names as in GameCatalogue.Games. Register walks the Pictures table and
 * gives the registry a factory for each row; the sprite it makes paints a white disc and then runs
 * the row's own action over it. Positions and sizes are fractions of the sprite's square, with y
 * growing downwards. Later shapes cover earlier ones, so the order of calls inside a picture
 * matters.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Art;

/// <summary>One small coloured picture per game for the game list, at "icons/game/" + game name.</summary>
public static class GameIcons
{
    static Vector2 V(float x, float y) => new(x, y);
    /// <summary>
    /// Red and Blue repeat the body colours that BallSprites writes out, and Dark repeats
    /// Palette.Ink; a change in one place does not reach the other.
    /// </summary>
    static readonly Color Red = Color.Hex("#e84a4a"), Blue = Color.Hex("#3d7be0"), Gold = Color.Hex("#f5c23d"),
        Green = Color.Hex("#4bb562"), Brown = Color.Hex("#a8713d"), Ice = Color.Hex("#bfe6fb"), Dark = Color.Hex("#2b2d42");

    public static void Register(AssetRegistry assets)
    {
        // Each turn of the loop has its own game and paint, so a factory that runs later still
        // draws its own row.
        foreach (var (game, paint) in Pictures)
            assets.Register("icons/game/" + game, () => new Sprite("icons/game/" + game, 1, 1, p =>
            {
                p.Circle(V(0.5f, 0.5f), 0.48f, Color.White);
                paint(p);
            }));
    }

    /// <summary>
    /// The array is built anew at each read; Register reads it once.
    /// </summary>
    static IEnumerable<(string, Action<IVectorPainter>)> Pictures => new (string, Action<IVectorPainter>)[]
    {
        ("slippery terrain", p =>
        {
            // Tiles of 0.18 at steps of 0.2 leave gaps of 0.02; an even i + j gives the corners
            // and the centre the lighter shade.
            for (int i = 0; i < 3; i++) for (int j = 0; j < 3; j++)
                p.RoundedRect(V(0.2f + i * 0.2f, 0.2f + j * 0.2f), V(0.18f, 0.18f), 0.3f, (i + j) % 2 == 0 ? Ice : Color.Hex("#9fd3f2"));
            p.Circle(V(0.3f, 0.7f), 0.08f, Red);
            p.RoundedRect(V(0.62f, 0.2f), V(0.16f, 0.2f), 0.3f, Brown);
        }),
        ("red blue balls", p =>
        {
            p.Line(V(0.12f, 0.62f), V(0.88f, 0.62f), 0.06f, Dark);
            p.Circle(V(0.32f, 0.5f), 0.13f, Red);
            p.Circle(V(0.66f, 0.5f), 0.13f, Blue);
        }),
        ("light forest", p =>
        {
            p.Triangle(V(0.34f, 0.16f), V(0.14f, 0.62f), V(0.54f, 0.62f), Green);
            p.Rect(V(0.31f, 0.62f), V(0.06f, 0.16f), Brown);
            // The glow fades to the same gold at alpha 0, so it thins out without shifting to
            // another hue.
            p.CircleGradient(V(0.68f, 0.5f), 0.22f, Gold, Gold.WithAlpha(0));
            p.Circle(V(0.68f, 0.5f), 0.08f, Gold);
        }),
        ("math operation", p =>
        {
            p.RoundedRect(V(0.14f, 0.36f), V(0.3f, 0.3f), 0.2f, Blue);
            p.RoundedRect(V(0.56f, 0.36f), V(0.3f, 0.3f), 0.2f, Gold);
            p.Rect(V(0.22f, 0.49f), V(0.14f, 0.04f), Color.White);
            p.Rect(V(0.27f, 0.44f), V(0.04f, 0.14f), Color.White);
            p.Rect(V(0.64f, 0.45f), V(0.14f, 0.04f), Color.White);
            p.Rect(V(0.64f, 0.53f), V(0.14f, 0.04f), Color.White);
        }),
        ("ball jump", p =>
        {
            for (int i = 0; i < 3; i++) p.Circle(V(0.26f + i * 0.24f, 0.66f), 0.09f, i == 1 ? Red : Brown);
            // 190 to 350 degrees passes 270, the top, so the jump rises from the left ball over
            // the red one; its radius 0.24 equals the spacing of the balls.
            Icons.Arc(p, V(0.5f, 0.66f), 0.24f, 190, 350, 0.04f, Dark);
        }),
        ("mad queens", p =>
        {
            for (int i = 0; i < 2; i++) for (int j = 0; j < 2; j++)
                p.Rect(V(0.2f + i * 0.3f, 0.52f + j * 0.15f), V(0.3f, 0.15f), (i + j) % 2 == 0 ? Color.Hex("#e9d3b0") : Brown);
            // The corners follow the crown's outline in order; swapping two would make its edges
            // cross.
            p.Polygon(new[] { V(0.3f, 0.48f), V(0.26f, 0.22f), V(0.38f, 0.34f), V(0.5f, 0.16f), V(0.62f, 0.34f), V(0.74f, 0.22f), V(0.7f, 0.48f) }, Gold);
        }),
        ("find the dot", p =>
        {
            p.Ring(V(0.5f, 0.5f), 0.26f, 0.32f, Red);
            p.Ring(V(0.5f, 0.5f), 0.12f, 0.18f, Red);
            p.Circle(V(0.5f, 0.5f), 0.06f, Dark);
        }),
        ("six cards", p =>
        {
            p.RoundedRect(V(0.18f, 0.26f), V(0.3f, 0.44f), 0.2f, Blue);
            p.RoundedRect(V(0.35f, 0.22f), V(0.3f, 0.44f), 0.2f, Gold);
            p.RoundedRect(V(0.52f, 0.28f), V(0.3f, 0.44f), 0.2f, Red);
        }),
        ("cat in maze", p =>
        {
            var fur = Color.Hex("#f29b38");
            p.Triangle(V(0.26f, 0.2f), V(0.24f, 0.5f), V(0.46f, 0.36f), fur);
            p.Triangle(V(0.74f, 0.2f), V(0.76f, 0.5f), V(0.54f, 0.36f), fur);
            p.Circle(V(0.5f, 0.56f), 0.26f, fur);
            p.Circle(V(0.4f, 0.52f), 0.045f, Dark);
            p.Circle(V(0.6f, 0.52f), 0.045f, Dark);
            p.Triangle(V(0.46f, 0.62f), V(0.54f, 0.62f), V(0.5f, 0.67f), Color.Hex("#e86a8a"));
        }),
        ("smell of roses", p =>
        {
            p.Line(V(0.5f, 0.5f), V(0.5f, 0.86f), 0.05f, Green);
            p.Ellipse(V(0.62f, 0.7f), V(0.1f, 0.05f), Green);
            p.Circle(V(0.5f, 0.38f), 0.2f, Color.Hex("#d8314f"));
            p.Circle(V(0.5f, 0.38f), 0.12f, Color.Hex("#f0567a"));
            p.Circle(V(0.5f, 0.38f), 0.05f, Color.Hex("#b0203d"));
        }),
        ("ascending numbers", p =>
        {
            // Top and height change by the same 0.14, so each bar ends at 0.84: the first runs
            // from 0.7, the last from 0.28.
            for (int i = 0; i < 4; i++)
                p.RoundedRect(V(0.16f + i * 0.18f, 0.7f - i * 0.14f), V(0.14f, 0.14f + i * 0.14f), 0.3f, i % 2 == 0 ? Blue : Green);
        }),
        ("flip it", p =>
        {
            p.Circle(V(0.5f, 0.5f), 0.3f, Blue);
            // The straight edges cut inside the disc's curve, so thin slivers of blue stay visible
            // on the red side.
            p.Polygon(new[] { V(0.5f, 0.2f), V(0.5f, 0.8f), V(0.3f, 0.72f), V(0.2f, 0.5f), V(0.3f, 0.28f) }, Red);
        }),
        ("cut wood", p =>
        {
            p.RoundedRect(V(0.14f, 0.34f), V(0.72f, 0.32f), 0.2f, Brown);
            p.Line(V(0.2f, 0.44f), V(0.8f, 0.46f), 0.02f, Color.Hex("#8a5a2c"));
            // Dashes of 0.06 start every 0.12, from 0.22 to 0.76, so the cut sticks out beyond the
            // plank's 0.34 to 0.66.
            for (int i = 0; i < 5; i++) p.Line(V(0.5f, 0.22f + i * 0.12f), V(0.5f, 0.28f + i * 0.12f), 0.04f, Red);
        }),
        ("numbered balls", p =>
        {
            p.Circle(V(0.34f, 0.4f), 0.16f, Red);
            p.Circle(V(0.64f, 0.36f), 0.13f, Blue);
            p.Circle(V(0.52f, 0.66f), 0.15f, Blue);
            p.Circle(V(0.34f, 0.4f), 0.06f, Color.White);
            p.Circle(V(0.64f, 0.36f), 0.05f, Color.White);
            p.Circle(V(0.52f, 0.66f), 0.055f, Color.White);
        }),
    };
}
