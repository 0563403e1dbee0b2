/*
 * Paints the pictures of flip it as vector drawings. Register gives the asset registry a factory
 * under each name, and the level template and the hint drawer fetch the sprites by those same
 * names, so it has to run before they do. The painters work on a square from 0 to 1 and paint back
 * to front, and the renderer showing a sprite sets its world size.
 */
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// The look of flip it: glossy red and blue balls that also differ by their mark (a white
/// cross on red, a white ring on blue) so that the colours are told apart without seeing
/// them, the slate board with a socket under every ball, and the hint's tap mark.
/// </summary>
public static class FlipItArt
{
    public const string RedFace = "flip it/red ball", BlueFace = "flip it/blue ball";
    public const string Board = "flip it/board", Socket = "flip it/socket";
    public const string Tap = "flip it/tap", Badge = "flip it/badge";

    public static readonly Color Red = Color.Hex("#e5484d"), Blue = Color.Hex("#3b82e6");

    public static void Register(AssetRegistry assets)
    {
        assets.Register(RedFace, () => Ball(RedFace, Red, Color.Hex("#9e1f2a"), PaintCross));
        assets.Register(BlueFace, () => Ball(BlueFace, Blue, Color.Hex("#1c4f9c"), PaintRing));
        assets.Register(Board, () => new Sprite(Board, 1, 1, PaintBoard));
        assets.Register(Socket, () => new Sprite(Socket, 1, 1, PaintSocket));
        assets.Register(Tap, () => new Sprite(Tap, 1, 1, PaintTap));
        assets.Register(Badge, () => BasicSprites.Disc(Badge, 1));
    }

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static Sprite Ball(string name, Color body, Color rim, Action<IVectorPainter> mark) => new(name, 1, 1, p =>
    {
        p.Circle(Centre, 0.5f, rim);
        // The centre is shifted by 0.05 (0.03 and 0.04 along the axes), and 0.05 + 0.45 = 0.5, so
        // the body just touches the rim disc's edge; a larger shift or radius would spill over it.
        p.CircleGradient(new Vector2(0.47f, 0.46f), 0.45f, Color.Lerp(body, Color.White, 0.25f), body);
        p.Ellipse(new Vector2(0.5f, 0.78f), new Vector2(0.3f, 0.12f), rim.WithAlpha(0.35f));
        // Painted before the two highlights, so the gloss lies over the mark.
        mark(p);
        p.Ellipse(new Vector2(0.37f, 0.25f), new Vector2(0.17f, 0.09f), Color.White.WithAlpha(0.55f));
        p.Circle(new Vector2(0.31f, 0.24f), 0.045f, Color.White.WithAlpha(0.9f));
    });

    static void PaintCross(IVectorPainter p)
    {
        const float reach = 0.15f, thickness = 0.085f;
        var ink = Color.White.WithAlpha(0.92f);
        p.Line(Centre - new Vector2(reach), Centre + new Vector2(reach), thickness, ink);
        p.Line(Centre + new Vector2(-reach, reach), Centre + new Vector2(reach, -reach), thickness, ink);
    }

    static void PaintRing(IVectorPainter p) => p.Ring(Centre, 0.1f, 0.17f, Color.White.WithAlpha(0.92f));

    static void PaintBoard(IVectorPainter p)
    {
        // Offset and size add up to 1 on both axes, while the slate ends at 0.99 and 0.975, so a
        // thin strip of this stays visible as its shadow.
        p.RoundedRect(new Vector2(0.004f, 0.012f), new Vector2(0.996f, 0.988f), 0.08f, Color.Black.WithAlpha(0.22f));
        p.RoundedRect(Vector2.Zero, new Vector2(0.99f, 0.975f), 0.08f, Color.Hex("#3a4256"));
        p.VerticalGradient(new Vector2(0.03f, 0.03f), new Vector2(0.93f, 0.3f), Color.White.WithAlpha(0.07f), Color.White.WithAlpha(0));
        p.RoundedRectOutline(new Vector2(0.012f, 0.012f), new Vector2(0.966f, 0.951f), 0.07f, 0.008f, Color.Hex("#5b6680"));
    }

    static void PaintSocket(IVectorPainter p)
    {
        p.Circle(Centre, 0.5f, Color.Hex("#262c3b"));
        // 0.56 + 0.44 = 1, so the lighter disc meets the socket's edge on one side and leaves a
        // dark crescent on the other.
        p.CircleGradient(new Vector2(0.5f, 0.56f), 0.44f, Color.Hex("#323a4d"), Color.Hex("#262c3b"));
    }

    static void PaintTap(IVectorPainter p)
    {
        // Nothing is painted between 0.2 and 0.4, so the ball under the tap still shows.
        p.Ring(Centre, 0.4f, 0.5f, Palette.Amber);
        p.Circle(Centre, 0.16f, Palette.Amber.WithAlpha(0.9f));
        p.Ring(Centre, 0.16f, 0.2f, Palette.Ink.WithAlpha(0.5f));
    }
}
