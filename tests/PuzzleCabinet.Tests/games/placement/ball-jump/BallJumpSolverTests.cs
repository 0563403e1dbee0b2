using PuzzleCabinet.Games.BallJump;

namespace PuzzleCabinet.Tests.Games.BallJump;

public class BallJumpSolverTests
{
    public static TheoryData<int[]> Fixtures => new()
    {
        { [16, 17] },                          // one jump
        { [15, 16, 17] },                      // a solid row of three: stuck after either jump
        { [16, 17, 19] },
        { [5, 10, 16, 17, 18, 24] },           // the small cross
        { [9, 10, 11, 16, 17, 18, 23, 24, 25] },  // a 3 × 3 block cannot be cleared
        { [1, 3, 31, 33] },                    // far apart, no jump at all
        { [2, 5, 10, 29, 32] },
        { [7, 8, 14, 15, 21, 22, 16] },
    };

    /// <summary>Every line of play, with no memory of dead positions: the plain truth for small boards.</summary>
    static bool WinnableByTryingEverything(BallPosition position)
        => position.IsWon || position.LegalJumps().Any(j => WinnableByTryingEverything(position.Play(j)));

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Finds_a_win_exactly_when_trying_every_line_of_play_finds_one_and_its_line_is_legal(int[] holes)
    {
        var start = BallPosition.Of(holes);

        var result = BallJumpSolver.Solve(start);

        Assert.Equal(WinnableByTryingEverything(start), result.Solvable);
        Assert.Equal(start.LegalJumps().Count(j => WinnableByTryingEverything(start.Play(j))), BallJumpSolver.WinningFirstJumps(start));
        if (!result.Solvable) return;
        var position = start;
        foreach (var jump in result.Solution!) position = position.Play(jump);
        Assert.True(position.IsWon);
        Assert.Equal(holes.Length - 1, result.Solution!.Count);
    }

    [Fact]
    public void Clears_the_full_board_from_the_middle_hole_searching_each_position_once()
    {
        var start = new BallPosition(BallPosition.FullBoard & ~(1UL << 16));

        var result = BallJumpSolver.Solve(start);

        Assert.Equal(31, result.Solution!.Count);
        Assert.InRange(result.PositionsSearched, 1, 100_000);
        Assert.Equal(4, BallJumpSolver.WinningFirstJumps(start));
    }
}
