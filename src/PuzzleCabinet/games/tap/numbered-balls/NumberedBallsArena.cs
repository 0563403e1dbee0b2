using System.Numerics;
using PuzzleCabinet.Services;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>
/// "white square": the board the balls bounce on, filling the board area under the countdown,
/// fenced by four thick fixed walls a little inside its drawn border, so that a ball at a wall
/// stays clear of the border, with the game on it. Balls appear far enough inside that even
/// the largest does not touch a wall.
/// </summary>
public static class NumberedBallsArena
{
    public const string Name = "white square";

    const float WallThickness = 1f;
    /// <summary>The gap between a wall and the board's drawn border.</summary>
    const float BorderGap = 0.05f;
    /// <summary>The largest ball's radius (with its scale jitter) and a little room.</summary>
    const float SpawnInset = (BouncyBallTemplate.Diameter + 0.04f) / 2 + 0.04f + BorderGap;

    public static (Vector2 min, Vector2 max) Inside => CountdownPanel.BoardArea;

    public static NumberBallsScript Build()
    {
        var (min, max) = Inside;
        var center = (min + max) / 2;
        var size = max - min;
        var square = new SceneObject(Name);
        square.Transform.Position = new Vector3(center, 1);
        var board = square.AddComponent<SpriteRenderer>();
        board.Sprite = Assets.Sprite(BallArt.Board);
        board.Size = size;
        board.Order = -10;
        var inner = size / 2 - new Vector2(BorderGap);
        float reach = inner.X + WallThickness, rise = inner.Y + WallThickness;
        Wall(square, "wall left", new Vector2(-inner.X - WallThickness / 2, 0), new Vector2(WallThickness, 2 * rise));
        Wall(square, "wall right", new Vector2(inner.X + WallThickness / 2, 0), new Vector2(WallThickness, 2 * rise));
        Wall(square, "wall bottom", new Vector2(0, -inner.Y - WallThickness / 2), new Vector2(2 * reach, WallThickness));
        Wall(square, "wall top", new Vector2(0, inner.Y + WallThickness / 2), new Vector2(2 * reach, WallThickness));
        square.AddComponent<BallMotionKeeper>();
        var game = square.AddComponent<NumberBallsScript>();
        game.minX = min.X + SpawnInset;
        game.maxX = max.X - SpawnInset;
        game.minY = min.Y + SpawnInset;
        game.maxY = max.Y - SpawnInset;
        return game;
    }

    static void Wall(SceneObject square, string name, Vector2 at, Vector2 size)
    {
        var wall = square.AddChild(name);
        wall.Transform.LocalPosition = new Vector3(at, 0);
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
