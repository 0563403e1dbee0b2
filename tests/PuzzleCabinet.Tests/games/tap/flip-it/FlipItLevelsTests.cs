/*
 * Checks the stored levels themselves, one at a time and then as a series. The solver works out
 * the least number of presses independently, and the stored solution has to win with exactly that
 * many.
 */
using PuzzleCabinet.Games.FlipIt;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.FlipIt;

public class FlipItLevelsTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, FlipItLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_starts_with_red_balls_and_its_stored_solution_wins_in_the_fewest_presses(int number)
    {
        var level = FlipItLevels.Load(number);
        var layout = level.Layout;

        // A level without red balls would be won before the first press.
        Assert.NotEqual(0UL, layout.StartRed);
        // Press applies the whole solution to the starting colours. An empty set of red balls is a
        // win.
        Assert.Equal(0UL, layout.Press(layout.StartRed, level.Solution));
        var analysis = FlipItSolver.Analyse(layout)!;
        Assert.Equal(analysis.Optimum, level.Solution.Count);
        Assert.InRange(analysis.KernelDimension, 0, 16);
        Assert.InRange(layout.Rows, 3, 7);
        Assert.InRange(layout.Columns, 3, 7);
        output.WriteLine($"level {number}: {layout.Count} balls, {layout.StartsRed.Count(r => r)} red, k = {analysis.KernelDimension}, "
                         + $"{analysis.OptimalCount} optimal, optimum {analysis.Optimum}");
    }

    [Fact]
    public void The_levels_grow_from_a_cross_of_five_to_seven_by_seven_boards_and_ask_for_more_presses()
    {
        // Levels are loaded in number order, which the comparisons of first and last below need.
        var levels = Enumerable.Range(1, FlipItLevels.Count).Select(FlipItLevels.Load).ToList();
        var optima = levels.Select(l => l.Solution.Count).ToList();

        Assert.Equal(5, levels[0].Layout.Count);
        Assert.Equal((7, 7), (levels[^1].Layout.Rows, levels[^1].Layout.Columns));
        // Equal to its own sorted copy means the optima never fall from one level to the next,
        // though neighbours may tie.
        Assert.Equal(optima.Order(), optima);
        // The last level needs more than ten times the presses of the first.
        Assert.True(optima[^1] > 10 * optima[0]);
        // Some layouts have holes whose far sides are neighbours.
        Assert.Contains(levels, l => l.Layout.Count < l.Layout.Rows * l.Layout.Columns - 4);
    }
}
