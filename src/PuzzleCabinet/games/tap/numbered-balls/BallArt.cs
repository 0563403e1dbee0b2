using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>The pictures of the game: the balls in the shared look (<see cref="BallSprites"/>, whose
/// pale face carries the dark number) in three colours told apart with any colour vision
/// (vermilion, blue and yellow), the board they bounce on, and the marks of the hint.</summary>
public static class BallArt
{
    public const string RedBall = "numbered balls/vermilion ball", BlueBall = "numbered balls/blue ball", YellowBall = "numbered balls/yellow ball";
    public const string Board = "numbered balls/board";
    /// <summary>The bodies and rims of the three balls, in that order.</summary>
    public static readonly (Color body, Color rim)[] Colours =
    [
        (Color.Hex("#d55e00"), Color.Hex("#8f3f00")),
        (Color.Hex("#0072b2"), Color.Hex("#004c78")),
        (Color.Hex("#f0e442"), Color.Hex("#a39a1c")),
    ];
    /// <summary>The hint's pictures: the ring round a tapped ball and the badge with its turn.</summary>
    public const string Tapped = "numbered balls/tapped", Badge = "numbered balls/badge";

    public static void Register(AssetRegistry assets)
    {
        string[] balls = [RedBall, BlueBall, YellowBall];
        for (int i = 0; i < balls.Length; i++)
        {
            var (name, (body, rim)) = (balls[i], Colours[i]);
            assets.Register(name, () => BallSprites.Ball(name, body, rim));
        }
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
