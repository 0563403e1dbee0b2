/*
 * Tests the search for shortest shunting solutions and the two codes that number arrangements for
 * it. A code turns an arrangement into a rank and back, and the search keeps its distances in an
 * array indexed by that rank. One code tells all eight balls apart, the other sees only their
 * colours, which makes its search far smaller. The stored levels' minimal moves are then checked
 * against the search that fits their goal.
 */
using PuzzleCabinet.Games.RedBlueBalls;

namespace PuzzleCabinet.Tests.Games.RedBlueBalls;

public class ShuntingSearchTests
{
    /// <summary>The full swap: red ball1 to red ball4 on case9 to case12, blue ball1 to blue ball4 on case1 to case4.</summary>
    static readonly Arrangement Swap = Arrangement.Of([8, 9, 10, 11, 0, 1, 2, 3]);

    /// <summary>
    /// Entries 0 to 3 are the red balls and 4 to 7 the blue ones; each value is a case counted from
    /// 0. The second row therefore puts red ball1 on case9 and blue ball1 on case1.
    /// </summary>
    public static TheoryData<int[]> Arrangements => new()
    {
        { [0, 1, 2, 3, 8, 9, 10, 11] },
        { [8, 9, 10, 11, 0, 1, 2, 3] },
        { [11, 10, 9, 8, 7, 6, 5, 4] },
        { [4, 0, 7, 11, 5, 3, 9, 6] },
        { [1, 0, 2, 11, 9, 8, 10, 3] },
    };

    [Theory]
    [MemberData(nameof(Arrangements))]
    public void Ranks_are_in_range_and_unrank_back_to_the_same_arrangement(int[] caseOf)
    {
        var at = Arrangement.Of(caseOf);
        var order = new BallOrderCode();
        var cells = new byte[Track.CaseCount];

        int rank = order.Rank(at.Cells);
        Assert.InRange(rank, 0, order.Count - 1);
        order.Unrank(rank, cells);
        Assert.Equal(at.Cells.ToArray(), cells);

        var colours = new ColourCode();
        colours.Unrank(colours.Rank(at.Cells), cells);
        // Unranking by colour may put another ball of the same colour on a case, so only the
        // colours are compared.
        Assert.Equal(at.Cells.ToArray().Select(Colour), cells.Select(Colour));
    }

    /// <summary>
    /// A cell holds 0 when empty and otherwise the ball's index plus one, hence the subtraction
    /// before asking for its colour.
    /// </summary>
    static int Colour(byte cell) => cell == 0 ? 0 : Ball.IsRed(cell - 1) ? 1 : 2;

    [Fact]
    public void The_ball_order_code_numbers_every_arrangement_once_and_colours_ignore_which_ball_is_which()
    {
        var order = new BallOrderCode();
        // Eight distinct balls on twelve cases: 12 × 11 × 10 × 9 × 8 × 7 × 6 × 5 = 19,958,400.
        Assert.Equal(19_958_400, order.Count);
        var cells = new byte[Track.CaseCount];
        // The sample includes both ends of the range. The buffer is reused without clearing, so
        // Unrank has to write the empty cases as well.
        foreach (int rank in new[] { 0, 1, 11, 12, 123_456, 9_999_999, order.Count - 1 })
        {
            order.Unrank(rank, cells);
            Assert.Equal(rank, order.Rank(cells));
        }
        var colours = new ColourCode();
        // The second arrangement swaps neighbours of one colour, such as red ball1 and red ball2,
        // so the colours stay put while the order changes.
        Assert.Equal(colours.Rank(Arrangement.Finished.Cells), colours.Rank(Arrangement.Of([1, 0, 3, 2, 9, 8, 11, 10]).Cells));
        Assert.NotEqual(order.Rank(Arrangement.Finished.Cells), order.Rank(Arrangement.Of([1, 0, 3, 2, 9, 8, 11, 10]).Cells));
    }

    [Fact]
    public void By_colours_the_full_swap_takes_104_moves_and_all_34650_arrangements_are_reachable()
    {
        var search = new ShuntingSearch(new ColourCode());
        var distances = search.Distances(Arrangement.Finished);

        Assert.Equal(104, distances[search.Code.Rank(Swap.Cells)]);
        // Twelve cases split into four red, four blue and four empty give 12! / (4! × 4! × 4!) =
        // 34,650.
        Assert.Equal(34_650, distances.Count(d => d != ShuntingSearch.Unreached));
    }

    [Fact]
    public void A_found_solution_is_legal_shortest_and_ends_on_the_goal()
    {
        var search = new ShuntingSearch(new ColourCode());
        var start = Arrangement.Of([4, 5, 6, 7, 0, 1, 2, 3]);

        var steps = search.Solve(start, Arrangement.Finished)!;

        Assert.Equal(search.FewestMoves(start, Arrangement.Finished), steps.Count);
        // Replays the steps from the start, each on the board left by the one before.
        var end = steps.Aggregate(start, (at, step) => at.Moved(step));
        Assert.True(end.Wins(Goal.Colours));
        // Under the colour code any order of the reds on their cases has the goal's rank, so the
        // end counts as zero moves away even if the balls are permuted.
        Assert.Equal(0, search.FewestMoves(end, Arrangement.Finished));
    }

    [Fact]
    public void The_stored_level_one_is_solved_in_its_stored_minimal_moves()
    {
        var level = RedBlueLevels.Load(1);
        var search = new ShuntingSearch(IArrangementCode.For(level.Goal));

        Assert.Equal(level.MinimalMoves, search.FewestMoves(level.Start, Arrangement.Finished));
        // Besides being correct, the stored minimum has to stay between 20 and 40, so a replaced
        // level must keep to that length.
        Assert.InRange(level.MinimalMoves, 20, 40);
    }

    /// <summary>The one search over all 19,958,400 lettered arrangements, from the finished board:
    /// every step can be taken back, so its distances are the fewest moves to the goal from anywhere.</summary>
    [Fact]
    public void Lettered_every_arrangement_is_reachable_the_full_swap_takes_150_moves_and_level_two_its_stored_minimum()
    {
        var search = new ShuntingSearch(new BallOrderCode());
        var level = RedBlueLevels.Load(2);

        var distances = search.Distances(Arrangement.Finished);

        Assert.DoesNotContain(ShuntingSearch.Unreached, distances);
        Assert.Equal(150, distances[search.Code.Rank(Swap.Cells)]);
        Assert.Equal(level.MinimalMoves, distances[search.Code.Rank(level.Start.Cells)]);
        // Bounds level two by level one: if the first takes 30 moves, the second may take at most
        // 60.
        Assert.True(level.MinimalMoves <= 2 * RedBlueLevels.Load(1).MinimalMoves);
    }
}
