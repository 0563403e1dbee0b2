using PuzzleCabinet.Games.SlipperyTerrain;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

public class SlideRulesTests
{
    /// <summary>
    /// A small board: start d1, the door above column b, and five blocks: 1 at d4, 2 at b6,
    /// 3 at f1, 4 at a1, 5 at c8. With blocks 1, 2, 3 and 5 shown (rows drawn top first):
    /// <code>
    /// =D=====
    /// ..X....   c8
    /// .......
    /// .X.....   b6
    /// .......
    /// .......
    /// ...X...   d4
    /// .......
    /// ...S.X.   f1 (a1 hidden)
    /// </code>
    /// The way out: left to a1, up to a8, right to b8 (c8 stops it), up through the door.
    /// </summary>
    static readonly IceBoard Small = new([P("d4"), P("b6"), P("f1"), P("a1"), P("c8")], P("d1"), 1);

    static Place P(string name) => Place.TryParse(name, out var place) ? place : throw new ArgumentException(name);

    [Theory]
    [InlineData("d1", Direction.Up, "d3")]      // stops under the block
    [InlineData("d1", Direction.Right, "e1")]   // the block two places on
    [InlineData("d1", Direction.Left, "a1")]    // block 4 is not shown: on to the border
    [InlineData("d1", Direction.Down, "d1")]    // against the border: stays
    [InlineData("b1", Direction.Up, "b5")]      // the door's column, but a block is in the way
    [InlineData("a8", Direction.Right, "b8")]
    [InlineData("a8", Direction.Up, "a8")]      // the top border beside the door
    [InlineData("g3", Direction.Left, "a3")]
    public void A_slide_runs_until_a_shown_block_or_the_border(string from, Direction direction, string to)
    {
        var end = new SlideRules(Small, [1, 2, 3, 5]).Slide(P(from), direction);
        Assert.Equal((P(to), false), (end.Place, end.AtDoor));
    }

    [Theory]
    [InlineData("b8", Direction.Up, true)]
    [InlineData("b1", Direction.Up, true)]      // block 2 hidden: up the whole column and out
    [InlineData("b8", Direction.Right, false)]  // c8 stops it; only up reaches the door
    [InlineData("c7", Direction.Up, false)]
    [InlineData("a1", Direction.Up, false)]
    public void Only_a_slide_up_the_door_column_goes_through_the_door(string from, Direction direction, bool atDoor)
        => Assert.Equal(atDoor, new SlideRules(Small, [1, 3, 5]).Slide(P(from), direction).AtDoor);

    [Fact]
    public void The_solver_finds_the_fewest_slides_and_a_way_that_takes_them()
    {
        var rules = new SlideRules(Small, [1, 2, 3, 5]);
        var solution = SlideSolver.Solve(rules);
        Assert.Equal(4, solution.MinimalMoves);
        Assert.Equal([Direction.Left, Direction.Up, Direction.Right, Direction.Up], solution.Slides);
        Assert.Empty(solution.Traps);
        // Started elsewhere: from b7 one slide up is enough.
        Assert.Equal(1, SlideSolver.Solve(rules, P("b7")).MinimalMoves);
    }

    [Fact]
    public void A_shut_door_column_makes_the_level_unsolvable_and_every_reached_place_a_trap()
    {
        var solution = SlideSolver.Solve(new SlideRules(new IceBoard([P("b8")], P("d1"), 1), [1]));
        Assert.False(solution.Solvable);
        Assert.Empty(solution.Slides);
        Assert.Equal(solution.Reachable.Count, solution.Traps.Count);
    }

    [Fact]
    public void The_traps_of_a_level_are_the_reached_places_with_no_way_on()
    {
        var rules = SlipperyLevels.Load(30).Rules;
        var solution = SlideSolver.Solve(rules);
        Assert.NotEmpty(solution.Traps);
        foreach (var place in solution.Reachable)
            Assert.Equal(solution.Traps.Contains(place), !SlideSolver.Solve(rules, place).Solvable);
    }

    [Theory]
    [InlineData("h1")]
    [InlineData("a9")]
    [InlineData("a0")]
    public void A_board_refuses_places_off_it(string place)
        => Assert.Throws<ArgumentException>(() => new IceBoard([P(place)], P("d1"), 1));
}
