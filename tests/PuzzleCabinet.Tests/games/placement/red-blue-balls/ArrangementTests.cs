/*
 * Checks the rules of the red and blue balls on the bare arrangement, without a scene: which steps
 * are allowed, when each goal is met and which placements are refused. An arrangement lists the
 * case of each ball, with balls and cases both counted from 0, so index 6 is the case named case7.
 */
using PuzzleCabinet.Games.RedBlueBalls;

namespace PuzzleCabinet.Tests.Games.RedBlueBalls;

public class ArrangementTests
{
    // Ball i's case (from 0): red ball1..4, then blue ball1..4.
    static Arrangement Of(params int[] caseOf) => Arrangement.Of(caseOf);

    static readonly Arrangement Finished = Arrangement.Finished;
    /// <summary>
    /// Reds on the red cases and blues on the blue ones, but red ball1 and red ball2 have changed
    /// places.
    /// </summary>
    static readonly Arrangement RedSwapped = Of(1, 0, 2, 3, 8, 9, 10, 11);
    static readonly Arrangement Middle = Of(4, 5, 6, 7, 0, 1, 2, 3);

    [Fact]
    public void A_ball_may_step_only_to_a_free_case_next_to_it_in_the_track_s_order()
    {
        // red ball1 on case7 (all three neighbours free); red ball2 on case1 (its neighbour case2 taken).
        var at = Of(6, 0, 1, 2, 8, 9, 10, 11);

        // Case 6 has the neighbours 4, 5 and 7, and no ball stands on them.
        Assert.Equal([4, 5, 7], at.FreeNeighbours(0));
        Assert.Empty(at.FreeNeighbours(1));
        Assert.Equal([3, 4], at.FreeNeighbours(3));
        // Ball 1 may not step to case 1, which is next to it but taken. Ball 0 may not go to case
        // 8, which isn't among its free neighbours.
        Assert.Throws<InvalidOperationException>(() => at.Moved(new Shunt(1, 1)));
        Assert.Throws<InvalidOperationException>(() => at.Moved(new Shunt(0, 8)));
        var moved = at.Moved(new Shunt(0, 5));
        // The case left behind reports -1, meaning no ball.
        Assert.Equal((-1, 0), (moved.BallOn(6), moved.BallOn(5)));
    }

    /// <summary>
    /// Each row gives the arrangement, then whether it wins by colours and whether it wins by
    /// order. Order is the stricter goal: RedSwapped meets the first and fails the second.
    /// </summary>
    public static TheoryData<Arrangement, bool, bool> Goals => new()
    {
        { Finished, true, true },
        { RedSwapped, true, false },
        { Middle, false, false },
        { Of(8, 9, 10, 11, 0, 1, 2, 3), false, false },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void Level_one_asks_for_colours_level_two_for_every_ball_on_its_own_case(Arrangement at, bool colours, bool order)
    {
        Assert.Equal(colours, at.Wins(Goal.Colours));
        Assert.Equal(order, at.Wins(Goal.Order));
    }

    [Fact]
    public void Two_balls_on_one_case_or_off_the_track_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Of(0, 0, 2, 3, 8, 9, 10, 11));
        // The cases run from 0 to 11, so 12 is off the track. The last line gives three balls
        // where eight are needed.
        Assert.Throws<ArgumentException>(() => Of(0, 1, 2, 3, 8, 9, 10, 12));
        Assert.Throws<ArgumentException>(() => Arrangement.Of([0, 1, 2]));
    }
}
