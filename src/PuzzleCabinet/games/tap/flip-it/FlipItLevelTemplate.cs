using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// Builds the level object of a designed level: the root carries <see cref="FlipItScript"/>
/// and the <see cref="FlipItBoard"/>, and its children are the balls only, in reading order, each named
/// "ball " and its chessboard name, tagged "ball", with a sprite renderer showing "redball"
/// or "blueball" as the level starts, a box collider and its <see cref="BallFace"/>.
/// </summary>
public static class FlipItLevelTemplate
{
    public const string BallTag = "ball";
    // Nearer the viewer is smaller z: the balls lie over the board.
    public const float BallZ = -0.1f, BoardZ = 0.5f;
    public const int BoardOrder = 0, SocketOrder = 1, BallOrder = 10;

    public static string BallName(FlipItLayout layout, int ball) => "ball " + layout.NameOf(ball);

    public static SceneObject Build(FlipItLevel level, Vector2 areaMin, Vector2 areaMax)
    {
        var layout = level.Layout;
        var geometry = new FlipItGeometry(layout, areaMin, areaMax);
        var root = SceneObject.CreateTemplate(FlipItLevels.TemplateName(level.Number));
        root.AddComponent(new FlipItScript { rayDistance = 1 });
        root.AddComponent(new FlipItBoard { level = level.Number });
        Sprite red = Assets.Sprite(BallSprites.Red)!, blue = Assets.Sprite(BallSprites.Blue)!;
        for (int i = 0; i < layout.Count; i++)
        {
            var ball = Place(root, BallName(layout, i), geometry.Centre(layout.Balls[i]), BallZ);
            ball.Tag = BallTag;
            Picture(ball, layout.StartsRed[i] ? red : blue, geometry.BallDiameter, BallOrder);
            ball.AddComponent(new BoxCollider { Size = geometry.ColliderSize });
            ball.AddComponent<KeyTarget>();
            ball.AddComponent(new BallFace
            {
                redBall = red, blueBall = blue,
                redFace = Assets.Sprite(FlipItArt.RedFace), blueFace = Assets.Sprite(FlipItArt.BlueFace),
            });
        }
        return root;
    }

    /// <summary>The board under the balls: the slate and a socket in every cell that holds a ball.</summary>
    public static void PaintBoard(SceneObject parent, FlipItLayout layout, FlipItGeometry geometry)
    {
        var (centre, size) = geometry.Board;
        Picture(Place(parent, "slate", centre, BoardZ), Assets.Sprite(FlipItArt.Board), size, BoardOrder);
        for (int i = 0; i < layout.Count; i++)
            Picture(Place(parent, "socket " + layout.NameOf(i), geometry.Centre(layout.Balls[i]), BoardZ),
                Assets.Sprite(FlipItArt.Socket), new Vector2(geometry.SocketDiameter), SocketOrder);
    }

    /// <summary>A ball's picture alone, in this game's look (the hints show balls that take no part in the game).</summary>
    public static SceneObject BallArt(SceneObject parent, string name, Vector2 at, FlipItGeometry geometry, bool red)
        => Picture(Place(parent, name, at, BallZ), Assets.Sprite(red ? FlipItArt.RedFace : FlipItArt.BlueFace), new Vector2(geometry.BallDiameter), BallOrder).Owner;

    static SceneObject Place(SceneObject parent, string name, Vector2 at, float z)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(at, z);
        return obj;
    }

    static SpriteRenderer Picture(SceneObject obj, Sprite? sprite, Vector2 size, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Order = order;
        return renderer;
    }

    static SpriteRenderer Picture(SceneObject obj, Sprite? sprite, float diameter, int order) => Picture(obj, sprite, new Vector2(diameter), order);
}
