using System.Numerics;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// Where the holes of the cross lie in the world: the 7 × 7 grid centred in the screen's board
/// area, with a pitch that leaves room for the board's wooden rim.
/// </summary>
public static class CrossGeometry
{
    /// <summary>The board's rim around the outer holes, in pitches.</summary>
    public const float Rim = 0.3f;

    public static readonly Vector2 Centre = (GameScene.BoardArea.min + GameScene.BoardArea.max) / 2;

    /// <summary>The share of the board area's shorter side that the board takes.</summary>
    const float Fill = 0.94f;

    /// <summary>The distance between neighbouring holes.</summary>
    public static readonly float Pitch = Fill * MathF.Min(
        GameScene.BoardArea.max.X - GameScene.BoardArea.min.X,
        GameScene.BoardArea.max.Y - GameScene.BoardArea.min.Y) / (CrossBoard.Size + 2 * Rim);

    /// <summary>The side of the board's square box, rim included.</summary>
    public static float BoardSide => Pitch * (CrossBoard.Size + 2 * Rim);

    public static float BallDiameter => Pitch * 0.84f;

    /// <summary>The world position of a hole's centre.</summary>
    public static Vector2 HoleCentre(int hole)
    {
        var (row, column) = CrossBoard.CellOf(hole);
        const int middle = CrossBoard.Size / 2;
        return Centre + new Vector2(column - middle, middle - row) * Pitch;
    }
}
