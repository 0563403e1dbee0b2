using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>The pictures of the game: the red and the blue ball (a coloured ring with light dots
/// that show the spin, around a pale face for the number), the board they bounce on, and the
/// marks of the hint.</summary>
public static class BallArt
{
    public const string RedBall = "redball", BlueBall = "blueball", Board = "numbered balls/board";
    /// <summary>The hint's pictures: the ring round a tapped ball and the badge with its turn.</summary>
    public const string Tapped = "numbered balls/tapped", Badge = "numbered balls/badge";

    public static void Register(AssetRegistry assets)
    {
        assets.Register(RedBall, () => Ball(RedBall, Color.Hex("#e84a4a"), Color.Hex("#b52f36")));
        assets.Register(BlueBall, () => Ball(BlueBall, Color.Hex("#3d7be0"), Color.Hex("#2a56a8")));
        assets.Register(Board, () => new Sprite(Board, 1, 1, PaintBoard));
        assets.Register(Tapped, () => new Sprite(Tapped, 1, 1, p => p.Ring(new Vector2(0.5f, 0.5f), 0.4f, 0.5f, Palette.Leaf)));
        assets.Register(Badge, () => BasicSprites.Disc(Badge, 1));
    }

    static Sprite Ball(string name, Color body, Color rim) => new(name, 1, 1, p =>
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

    static void PaintBoard(IVectorPainter p)
    {
        p.RoundedRect(Vector2.Zero, Vector2.One, 0.06f, Color.Hex("#d9d2c3"));
        p.RoundedRect(new Vector2(0.006f, 0.006f), new Vector2(0.988f, 0.988f), 0.06f, Palette.Paper);
    }
}
