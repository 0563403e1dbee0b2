using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Art;

/// <summary>
/// The red and the blue ball, "redball" and "blueball", which more than one game loads and
/// tells apart by the sprite itself: a coloured ring with light dots that show the spin,
/// around a pale face.
/// </summary>
public static class BallSprites
{
    public const string Red = "redball", Blue = "blueball";

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Red, () => Ball(Red, Color.Hex("#e84a4a"), Color.Hex("#b52f36")));
        assets.Register(Blue, () => Ball(Blue, Color.Hex("#3d7be0"), Color.Hex("#2a56a8")));
    }

    /// <summary>A ball in this look in other colours (a game's own set).</summary>
    public static Sprite Ball(string name, Color body, Color rim) => new(name, 1, 1, p =>
    {
        var center = new Vector2(0.5f, 0.5f);
        p.Circle(center, 0.5f, rim);
        p.Circle(center, 0.47f, body);
        for (int i = 0; i < 8; i++)
        {
            float angle = MathF.PI * i / 4;
            p.Circle(center + 0.43f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), i % 2 == 0 ? 0.028f : 0.018f, Color.White.WithAlpha(0.8f));
        }
        p.Circle(center, 0.385f, rim.WithAlpha(0.6f));
        p.Circle(center, 0.37f, Palette.Paper);
    });
}
