using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>The pictures of the game: the shared red and blue ball (<see cref="BallSprites"/>, whose
/// pale face carries the number), the board they bounce on, and the marks of the hint.</summary>
public static class BallArt
{
    public const string RedBall = BallSprites.Red, BlueBall = BallSprites.Blue, Board = "numbered balls/board";
    /// <summary>The hint's pictures: the ring round a tapped ball and the badge with its turn.</summary>
    public const string Tapped = "numbered balls/tapped", Badge = "numbered balls/badge";

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Board, () => new Sprite(Board, 1, 1, PaintBoard));
        assets.Register(Tapped, () => new Sprite(Tapped, 1, 1, p => p.Ring(new Vector2(0.5f, 0.5f), 0.4f, 0.5f, Palette.Leaf)));
        assets.Register(Badge, () => BasicSprites.Disc(Badge, 1));
    }

    static void PaintBoard(IVectorPainter p)
    {
        p.RoundedRect(Vector2.Zero, Vector2.One, 0.06f, Color.Hex("#d9d2c3"));
        p.RoundedRect(new Vector2(0.006f, 0.006f), new Vector2(0.988f, 0.988f), 0.06f, Palette.Paper);
    }
}
