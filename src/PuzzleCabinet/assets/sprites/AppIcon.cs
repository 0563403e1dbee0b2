using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Art;

/// <summary>The game's own icon, for the desktop's menu: a cabinet of four coloured drawers,
/// each with a white figure, on the menu's night blue. Bold shapes, readable from 48 pixels up.</summary>
public static class AppIcon
{
    static Vector2 V(float x, float y) => new(x, y);

    public static void Paint(IVectorPainter p)
    {
        p.RoundedRect(V(0.04f, 0.04f), V(0.92f, 0.92f), 0.42f, Palette.Night);
        p.RoundedRect(V(0.06f, 0.06f), V(0.88f, 0.88f), 0.4f, Palette.Indigo);
        Color[] drawers = { Palette.Amber, Palette.Sky, Palette.Coral, Palette.Leaf };
        for (int i = 0; i < 4; i++)
        {
            float x = 0.15f + i % 2 * 0.37f, y = 0.15f + i / 2 * 0.37f;
            p.RoundedRect(V(x, y + 0.02f), V(0.33f, 0.33f), 0.35f, Color.Black.WithAlpha(0.25f));
            p.RoundedRect(V(x, y), V(0.33f, 0.33f), 0.35f, drawers[i]);
            Figure(p, i, V(x + 0.165f, y + 0.165f));
        }
    }

    /// <summary>A ball, a star, a cross and a diamond, centred on <paramref name="c"/>.</summary>
    static void Figure(IVectorPainter p, int which, Vector2 c)
    {
        var white = Color.White;
        switch (which)
        {
            case 0:
                p.Circle(c, 0.085f, white);
                break;
            case 1:
                var star = new List<Vector2>();
                for (int k = 0; k < 10; k++)
                {
                    float angle = -MathF.PI / 2 + k * MathF.PI / 5, r = k % 2 == 0 ? 0.11f : 0.048f;
                    star.Add(c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
                }
                p.Polygon(star, white);
                break;
            case 2:
                p.Rect(c - V(0.09f, 0.03f), V(0.18f, 0.06f), white);
                p.Rect(c - V(0.03f, 0.09f), V(0.06f, 0.18f), white);
                break;
            default:
                p.Polygon(new[] { c + V(0, -0.1f), c + V(0.085f, 0), c + V(0, 0.1f), c + V(-0.085f, 0) }, white);
                break;
        }
    }
}
