/*
 * Checks the stored ball jump levels and the parser that reads them. Each level must be winnable
 * for the solver, and its stored solution is replayed on the rules model until one ball is left. A
 * fact pins how the levels grow from first to last. The faulty texts are all variations of one
 * small sound level, and each must be refused with its own reason.
 */
using PuzzleCabinet.Games.BallJump;
using Xunit.Abstractions;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.BallJump;

public class BallJumpLevelsTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, BallJumpLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_won_by_the_solver_and_by_its_stored_solution_replayed_jump_by_jump(int number)
    {
        var level = BallJumpLevels.Load(number);

        var result = BallJumpSolver.Solve(level.Start);
        Assert.True(result.Solvable, $"level {number}: the solver finds no win");
        var position = level.Start;
        foreach (var jump in level.Solution)
        {
            Assert.True(position.CanPlay(jump), $"level {number}: {jump} is not legal");
            // Play returns the next position, so the result has to be carried on for the following
            // jump to be judged on the right board.
            position = position.Play(jump);
        }
        Assert.True(position.IsWon);
        // Each jump removes one ball, so going from n balls to one takes exactly n - 1 jumps.
        Assert.Equal(level.Start.Count - 1, level.Solution.Count);
        output.WriteLine($"level {number}: {level.Start.Count} balls, {result.PositionsSearched} positions searched, "
                         + $"{BallJumpSolver.WinningFirstJumps(level.Start)} of {level.Start.LegalJumps().Count()} first jumps win");
    }

    [Fact]
    public void There_are_ten_levels_from_a_few_balls_in_a_row_to_the_full_board_with_more_balls_each_time()
    {
        var levels = Enumerable.Range(1, BallJumpLevels.Count).Select(BallJumpLevels.Load).ToList();

        Assert.Equal(10, levels.Count);
        Assert.Equal([16, 17, 19], levels[0].Start.Holes);
        Assert.Equal(32, levels[^1].Start.Count);
        // Hole 17 is the centre of the cross; with 32 balls in 33 holes it is the only empty one.
        Assert.False(levels[^1].Start.Has(17));
        for (int i = 1; i < levels.Count; i++) Assert.True(levels[i].Start.Count > levels[i - 1].Start.Count, $"level {i + 1} has no more balls than level {i}");
        // Doubling the count avoids a division: at least one level must have fewer than half of
        // its legal first jumps leading to a win.
        Assert.Contains(levels, l => BallJumpSolver.WinningFirstJumps(l.Start) * 2 < l.Start.LegalJumps().Count());
    }

    /// <summary>
    /// Holes are numbered row by row, so the fourth row runs from 14 to 20 and its balls stand in
    /// 16, 17 and 19. The jumps 16-18 and 18-20 take 17 and 19 and win.
    /// </summary>
    const string Board = "--...--\n--...--\n.......\n..oo.o.\n.......\n--...--\n--...--\n";

    /// <summary>
    /// Each case after the first spoils one thing. Board[8..] cuts off the first row with its line
    /// break, leaving six rows. 16-30 goes two rows down and two columns across, a diagonal, so the
    /// cross has no such jump. 18-20 can't come first because 18 starts empty. 16-18 alone leaves
    /// balls in 18 and 19.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "balls = 3\nboard:\n" + Board + "solution:\n16-18 18-20\n", "" },
        { "balls = 4\nboard:\n" + Board + "solution:\n16-18 18-20\n", "the board has 3 balls, the header says 4" },
        { "balls = 3\nboard:\n" + Board.Replace("--.", "-.-") + "solution:\n16-18 18-20\n", "column 2 lies outside the cross" },
        { "balls = 3\nboard:\n" + Board.Replace("..oo", ".-oo") + "solution:\n16-18 18-20\n", "column 2 lies on the cross" },
        { "balls = 3\nboard:\n" + Board[8..] + "solution:\n16-18 18-20\n", "the board must be 7 rows of 7 characters" },
        { "balls = 3\nboard:\n" + Board + "solution:\n16/18 18-20\n", "'16/18' is not a jump written origin-landing" },
        { "balls = 3\nboard:\n" + Board + "solution:\n16-30 18-20\n", "there is no jump from 16 to 30 on the cross" },
        { "balls = 3\nboard:\n" + Board + "solution:\n18-20 16-18\n", "the jump 18-20 is not legal" },
        { "balls = 3\nboard:\n" + Board + "solution:\n16-18\n", "the solution leaves 2 balls, not one" },
        { "balls = 1\nboard:\n" + Board.Replace("oo.o", "...o") + "solution:\n\n", "a level needs at least two balls" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_faulty_level_file_is_refused_with_the_reason(string text, string reason)
    {
        // An empty reason marks the sound text. It must parse to its two jumps, which shows that
        // the other cases fail through their own change and not through the shared board.
        if (reason == "")
        {
            Assert.Equal(2, BallJumpLevels.Parse(1, "fixture", text).Solution.Count);
            return;
        }
        LevelRefusal.AssertRefused(() => BallJumpLevels.Parse(1, "fixture", text), reason);
    }
}
