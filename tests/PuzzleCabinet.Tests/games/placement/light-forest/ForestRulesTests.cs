using PuzzleCabinet.Games.LightForest;

namespace PuzzleCabinet.Tests.Games.LightForest;

public class ForestRulesTests
{
    static readonly ForestLevel Square = ForestLevels.Parse(1, "square", ForestTable.Square(2));

    [Theory]
    [InlineData(4, 2, 6)]
    [InlineData(5, 5, 1)]
    [InlineData(5, 0, 1)]
    [InlineData(17, 6, 12376)]
    [InlineData(3, 4, 0)]
    public void Every_placement_of_the_lamps_comes_once_sorted_on_distinct_crossings(int crossings, int lamps, int count)
    {
        var placements = ForestSolver.Placements(crossings, lamps).ToList();

        Assert.Equal(count, placements.Count);
        Assert.Equal(count, placements.Select(p => string.Join(",", p)).Distinct().Count());
        Assert.All(placements, p => Assert.True(p.Zip(p.Skip(1)).All(pair => pair.First < pair.Second) && p.All(c => c >= 0 && c < crossings)));
    }

    [Theory]
    // crossings A B C D are 0 1 2 3; the marks are B and D
    [InlineData(new[] { 1, 3 }, true, true)]
    [InlineData(new[] { 0, 2 }, false, false)]     // the four sides, not the diagonal
    [InlineData(new[] { 0, 1 }, false, false)]     // the bottom stays dark
    [InlineData(new[] { 0, 1, 3 }, true, true)]
    [InlineData(new[] { 0, 2, 3 }, true, false)]   // lit through C and D, yet mark B is empty
    public void A_placement_lights_the_forest_when_every_road_is_lit_and_wins_when_the_marks_are_held(int[] lamps, bool lit, bool held)
    {
        var rules = new ForestRules(Square);

        Assert.Equal(lit, rules.LightsForest(lamps));
        Assert.Equal(held, rules.MarksHeld(lamps));
    }

    [Fact]
    public void The_solver_finds_the_single_answer_and_the_placements_where_light_and_verdict_part()
    {
        var rules = new ForestRules(Square);
        Assert.Equal([1, 3], Assert.Single(ForestSolver.LightingPlacements(rules)));
        Assert.Empty(ForestSolver.Disagreements(rules, rules.MarksHeld));

        // A verdict that asks for B alone wins A+B and B+C, which leave a side dark.
        var loose = ForestSolver.Disagreements(rules, p => p.Contains(1));
        Assert.Equal(["0,1", "1,2"], loose.Select(p => string.Join(",", p)));
    }

    [Fact]
    public void A_mark_is_forced_when_it_is_the_only_crossing_of_a_road()
    {
        var spur = ForestLevels.Parse(1, "spur", ForestTable.Square(3).Replace("0,0 D B 2,2", "0,0 D B 2,2\n2,2 B 3,3"));

        Assert.Empty(new ForestRules(Square).ForcedMarks());
        Assert.Equal([1], new ForestRules(spur).ForcedMarks());
    }
}
