using PuzzleCabinet.Core;
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;
using static PuzzleCabinet.Core.TemplateParts;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// The hints of ball jump: the level's board with its balls as the puzzle starts, and each jump
/// of the stored solution as the board looks after it: the ball in its landing hole, its
/// origin and the hole it passed over empty again (the ball there has fallen).
/// </summary>
public sealed class BallJumpHintDrawer : IHintDrawer
{
    /// <summary>Each move paints above the ones before it: an empty hole, then a ball.</summary>
    const int FirstMoveOrder = BallJumpLevelTemplate.BallOrder + 1;

    readonly LevelCache<BallJumpLevel> levels = new(BallJumpLevels.Load);

    public int LevelCount => BallJumpLevels.Count;

    BallJumpLevel Level(int number) => levels[number];

    public void DrawBoard(SceneObject parent, int level)
    {
        var board = Place(parent, "board", CrossGeometry.Centre, 0);
        Sprite(board, BallJumpArt.Board, new Vector2(CrossGeometry.BoardSide), BallJumpLevelTemplate.BoardOrder);
        foreach (var hole in Level(level).Start.Holes) Ball(Place(parent, "hint ball " + hole, CrossGeometry.HoleCentre(hole), 0), BallJumpLevelTemplate.BallOrder);
    }

    public int SolutionLength(int level) => Level(level).Solution.Count;

    /// <summary>The jump, drawn around the hole it passes over: that hole and the origin emptied, the ball landed.</summary>
    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var jump = Level(level).Solution[move];
        int order = FirstMoveOrder + 2 * move;
        var over = CrossGeometry.HoleCentre(jump.Over);
        var piece = Place(parent, $"hint jump {jump}", over, 0);
        EmptyHole(piece, order);
        EmptyHole(Place(piece, "origin " + jump.Origin, CrossGeometry.HoleCentre(jump.Origin) - over, 0), order);
        Ball(Place(piece, "landing " + jump.Landing, CrossGeometry.HoleCentre(jump.Landing) - over, 0), order + 1);
        return piece;
    }

    static void Ball(SceneObject at, int order)
        => Sprite(at, BallJumpArt.Marble, new Vector2(CrossGeometry.BallDiameter), order);

    static void EmptyHole(SceneObject at, int order)
        => Sprite(at, BallJumpArt.Hole, new Vector2(CrossGeometry.Pitch), order);
}
