using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// The hints of red blue balls: the track with the balls where they start (lettered on level
/// 2), then the first moves of the stored solution, each a ball on its new case with the
/// place it left shown empty again. Each move draws above the ones before it.
/// </summary>
public sealed class RedBlueHintDrawer : IHintDrawer
{
    readonly LevelCache<RedBlueLevel> levels = new(RedBlueLevels.Load);

    public int LevelCount => RedBlueLevels.Count;

    RedBlueLevel Level(int number) => levels[number];

    static string Picture(int level, int ball) => level == 2 ? RedBlueArt.LetteredBall(ball) : RedBlueArt.PlainBall(ball);

    public void DrawBoard(SceneObject parent, int level)
    {
        var shown = Level(level);
        RedBlueBoard.PaintTrack(parent.AddChild("track art"));
        for (int ball = 0; ball < Ball.Count; ball++)
            RedBlueBoard.BallArt(parent, Ball.Name(ball), Picture(level, ball), TrackLayout.Centre(shown.Start.CaseOf(ball)), RedBlueBoard.BallOrder);
    }

    public int SolutionLength(int level) => Level(level).Solution.Count;

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = Level(level);
        var step = shown.Solution[move];
        int from = shown.After(move).CaseOf(step.Ball);
        int order = RedBlueBoard.BallOrder + 2 * (move + 1);
        var to = TrackLayout.Centre(step.ToCase);
        var piece = RedBlueBoard.BallArt(parent, "hint " + Ball.Name(step.Ball) + " " + Track.CaseName(step.ToCase), Picture(level, step.Ball), to, order + 1);
        RedBlueBoard.PlaceArt(piece, from, TrackLayout.Centre(from) - to, order);
        return piece;
    }
}
