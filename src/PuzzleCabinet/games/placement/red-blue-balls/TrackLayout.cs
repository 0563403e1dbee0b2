using System.Numerics;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// Where the cases stand in the board area: the red area along the top row (case1 to case4),
/// the blue area along the bottom row (case9 to case12), and between them the middle of the
/// main line going down under case3, with case6 to the right of case7.
/// </summary>
public static class TrackLayout
{
    public const float ColumnPitch = 1.3f, RowPitch = 1.12f;
    public const float BallSize = 0.94f, BallColliderSize = 0.88f, CaseColliderSize = 0.98f;

    /// <summary>Column (from the left) and row (from the top) of each case.</summary>
    static readonly (int column, int row)[] grid =
    [
        (0, 0), (1, 0), (2, 0), (3, 0), // case1 to case4
        (2, 1), (3, 2), (2, 2), (2, 3), // case5 to case8
        (0, 4), (1, 4), (2, 4), (3, 4), // case9 to case12
    ];

    static readonly Vector2 Middle = (GameScene.BoardArea.min + GameScene.BoardArea.max) / 2;

    public static Vector2 Centre(int caseIndex)
    {
        var (column, row) = grid[caseIndex];
        return Middle + new Vector2((column - 1.5f) * ColumnPitch, (2 - row) * RowPitch);
    }

    /// <summary>Each stretch of track once, as the pair of cases it joins.</summary>
    public static IEnumerable<(int from, int to)> Stretches()
        => Enumerable.Range(0, Track.CaseCount)
            .SelectMany(from => Track.Neighbours(from).ToArray().Where(to => from < to).Select(to => (from, to)));

    /// <summary>The dead ends of the track: cases with one neighbour.</summary>
    public static IEnumerable<int> Ends() => Enumerable.Range(0, Track.CaseCount).Where(c => Track.Neighbours(c).Length == 1);

    /// <summary>The way out of a dead end, away from its only neighbour.</summary>
    public static Vector2 Outward(int end) => Vector2.Normalize(Centre(end) - Centre(Track.Neighbours(end)[0]));
}
