/*
 * Draws the one hint shared by every level of numbered balls, so the level arguments are ignored.
 * DrawBoard lays out the six sample balls of Balls, and DrawMove marks one of them, taking its
 * turn from Order, the same balls sorted by number. Both read the same positions, which keeps each
 * ring centred on its ball. Picture and Label build the sprites and texts for both.
 */
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>
/// The game-wide hint of numbered balls: a handful of balls on a board, and the smallest of
/// them tapped in increasing order, each ringed in green with its turn beside it.
/// </summary>
public sealed class NumberedBallsHintDrawer : IHintDrawer
{
    static readonly Vector2 BoardSize = new(4.6f, 3.4f);
    /// <summary>
    /// Must stay above Order: static initializers run in textual order, and Order sorts this array.
    /// </summary>
    static readonly (Vector2 at, int number, string sprite)[] Balls =
    {
        (new(-1.5f, 0.9f), 42, BallArt.RedBall),
        (new(0.9f, 1.15f), -17, BallArt.BlueBall),
        (new(-0.3f, 0.05f), 8, BallArt.RedBall),
        (new(1.6f, -0.3f), -63, BallArt.BlueBall),
        (new(-1.7f, -1.1f), 25, BallArt.BlueBall),
        (new(0.45f, -1.2f), 0, BallArt.RedBall),
    };

    /// <summary>The balls in the order they are to be tapped.</summary>
    static readonly (Vector2 at, int number, string sprite)[] Order = Balls.OrderBy(b => b.number).ToArray();

    public int LevelCount => 1;

    public int SolutionLength(int level) => Balls.Length;

    public void DrawBoard(SceneObject parent, int level)
    {
        var board = parent.AddChild("board").AddComponent<SpriteRenderer>();
        board.Sprite = Assets.Sprite(BallArt.Board);
        board.Size = BoardSize;
        // Layers run from the board at -10 through balls at 0, ring at 5 and badge at 6 to texts
        // at 12.
        board.Order = -10;
        foreach (var (at, number, sprite) in Balls)
        {
            var ball = Picture(parent, "ball " + number, at, Assets.Sprite(sprite), BouncyBallTemplate.Diameter, 0);
            Label(ball, NumberedBallsRules.Text(number), BouncyBallTemplate.Diameter * 0.38f, Palette.Ink);
        }
    }

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        // move counts from 0 and must stay below SolutionLength, or the index throws. Move 0 rings
        // -63 and shows 1; move 5 rings 42 and shows 6.
        var (at, number, _) = Order[move];
        var ring = Picture(parent, "tapped " + number, at, Assets.Sprite(BallArt.Tapped), BouncyBallTemplate.Diameter * 1.2f, 5);
        // The badge is a child of the ring, so its offset is measured from the ring's centre.
        var badge = Picture(ring, "turn", new Vector2(0.36f, 0.36f), Assets.Sprite(BallArt.Badge), 0.3f, 6);
        badge.GetComponent<SpriteRenderer>()!.Color = Palette.Leaf;
        Label(badge, (move + 1).ToString(), 0.22f, Palette.White);
        return ring;
    }

    static SceneObject Picture(SceneObject parent, string name, Vector2 at, Sprite? sprite, float size, int order)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = new Vector2(size);
        renderer.Order = order;
        return obj;
    }

    static void Label(SceneObject on, string text, float size, Color color)
    {
        var label = on.AddChild("number").AddComponent<WorldText>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        label.Order = 12;
    }
}
