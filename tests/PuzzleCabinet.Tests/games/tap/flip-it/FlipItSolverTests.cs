/*
 * Checks the flip rule and the solver on small drawn layouts that need no scene. The neighbour
 * tests pin down which balls a press flips, and the solver is then compared with an exhaustive
 * search that uses the same press matrix. Known kernel dimensions cover boards too large for that
 * search.
 */
using System.Numerics;
using PuzzleCabinet.Games.FlipIt;

namespace PuzzleCabinet.Tests.Games.FlipIt;

public class FlipItSolverTests
{
    /// <summary>
    /// Rows are separated by '|' and run from top to bottom. R is a red ball, B a blue one and a
    /// dot an empty cell.
    /// </summary>
    static FlipItLayout Layout(string drawing) => FlipItLayout.FromDrawing(drawing.Split('|'));

    static IEnumerable<string> Flipped(FlipItLayout layout, string ball)
    {
        // Asserted so that a mistyped ball name fails here instead of testing some other ball.
        Assert.True(layout.TryParseBall(ball, out int index));
        return FlipItSolver.Balls(layout.Flips(index)).Select(layout.NameOf);
    }

    [Theory]
    // layout, ball pressed, the balls it flips (reading order)
    [InlineData("BBB|BBB|BBB", "b2", "b3 a2 b2 c2 b1")]
    [InlineData("BBB|BBB|BBB", "a3", "a3 b3 a2")]          // a corner: two neighbours only
    [InlineData("BBB|BBB|BBB", "b3", "a3 b3 c3 b2")]       // an edge: three
    [InlineData("B..B|....|B..B", "a3", "a3 d3 a1")]        // across empty cells on its row and column
    [InlineData("B.B.B", "c1", "a1 c1 e1")]                 // the nearest on each side, not the farther one
    [InlineData("B", "a1", "a1")]
    public void A_press_flips_the_ball_and_the_nearest_ball_on_each_side_at_any_distance(string drawing, string ball, string flipped)
        => Assert.Equal(flipped.Split(' '), Flipped(Layout(drawing), ball));

    /// <summary>The least winning press sets by trying every set of presses.</summary>
    static (int optimum, int count)? BruteForce(FlipItLayout layout)
    {
        // Entry i is the set of balls that a press on ball i flips.
        var columns = FlipItSolver.PressMatrix(layout);
        (int optimum, int count)? best = null;
        // Each number below 2^n is one set of presses. Sets are enough, because order does not
        // matter and a second press on a ball cancels the first. The cost doubles with each ball:
        // the largest layouts here have 12, which makes 4096 sets.
        for (ulong set = 0; set < 1UL << layout.Count; set++)
        {
            ulong red = layout.StartRed;
            foreach (var ball in FlipItSolver.Balls(set)) red ^= columns[ball];
            if (red != 0) continue;
            int weight = BitOperations.PopCount(set);
            // A lighter winning set restarts the count at one, and an equally light one adds to
            // it. With weights 3, 2, 2 the result is optimum 2, count 2.
            if (best is not { } b || weight < b.optimum) best = (weight, 1);
            else if (weight == b.optimum) best = (b.optimum, b.count + 1);
        }
        // Still null when no set of presses clears the reds.
        return best;
    }

    [Theory]
    [InlineData(".B.|BBB|.B.")]
    [InlineData("BBBB|BBBB|BBBB")]   // 3 × 4: some press sets change nothing
    [InlineData("BBB|B.B|BBB")]
    [InlineData("B..B|.BB.|.BB.|B..B")]
    [InlineData("BBBB|B..B|B..B|BBBB")]
    [InlineData("B.B.B|.....|B.B.B")]
    public void The_solver_finds_what_trying_every_press_set_finds(string drawing)
    {
        var blank = Layout(drawing);
        // Seeding with the length of the drawing makes the colourings the same in each run.
        var random = new Random(drawing.Length);
        for (int trial = 0; trial < 40; trial++)
        {
            // The mask keeps one random bit per ball. Five balls give 2^5 - 1 = 31, so no bit is
            // set for a ball that does not exist.
            var layout = blank.WithRed((ulong)random.NextInt64() & ((1UL << blank.Count) - 1));
            var expected = BruteForce(layout);
            var analysis = FlipItSolver.Analyse(layout);
            // Some colourings cannot be won on some layouts, and there the solver must answer
            // null.
            if (expected is not { } e)
            {
                Assert.Null(analysis);
                continue;
            }
            Assert.NotNull(analysis);
            Assert.Equal(e.optimum, analysis.Optimum);
            Assert.Equal(e.count, analysis.OptimalCount);
            // The optimum may be reached by several sets, so the solver's own choice is checked by
            // playing it, not by comparing it with a particular set.
            Assert.Equal(0UL, layout.Press(layout.StartRed, analysis.OptimalPresses));
        }
    }

    /// <summary>
    /// A kernel of dimension k means that 2^k press sets leave the colours as they are: 16 on the
    /// full 4 × 4 board, just the empty set when k is 0. The boards are drawn all blue, which
    /// pressing nothing already wins, so the analysis is never null here.
    /// </summary>
    [Theory]
    [InlineData("BBBB|BBBB|BBBB|BBBB", 4)]
    [InlineData("BBBBB|BBBBB|BBBBB|BBBBB|BBBBB", 2)]
    [InlineData("BBBBBB|BBBBBB|BBBBBB|BBBBBB|BBBBBB|BBBBBB", 0)]
    [InlineData(".B.|BBB|.B.", 0)]
    public void The_kernel_of_full_squares_has_its_known_dimension(string drawing, int dimension)
        => Assert.Equal(dimension, FlipItSolver.Analyse(Layout(drawing))!.KernelDimension);

    [Fact]
    public void Pressing_a_ball_twice_restores_the_colours()
    {
        // Mixed colours and a hole in the middle, so that presses also reach across an empty cell.
        var layout = Layout("RBR|B.B|RRB");
        for (int ball = 0; ball < layout.Count; ball++)
            Assert.Equal(layout.StartRed, layout.Press(layout.StartRed, [ball, ball]));
    }
}
