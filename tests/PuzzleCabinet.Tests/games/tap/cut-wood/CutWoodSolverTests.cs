/*
 * Checks the cut wood solver against answers reached by other means. Each stored level must yield
 * its stored answer and no second one. On small boards, EveryCut lists every division of the
 * squares into the wanted number of pieces, and the cuts that pass CutWoodRules.Fault, or the
 * worthiest ones for precious squares, must equal the solver's set. BoardOf builds these boards
 * from slash-separated drawings. Further tests cover forests, a refused board and the limit on
 * answers.
 */
using System.Diagnostics;
using PuzzleCabinet.Games.CutWood;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.CutWood;

public class CutWoodSolverTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, CutWoodLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_its_stored_answer_as_its_only_answer_found_in_seconds(int number)
    {
        var level = CutWoodLevels.Load(number);
        var clock = Stopwatch.StartNew();

        // A limit of two is enough to prove uniqueness: a second answer makes Assert.Single fail,
        // and the search need not list more.
        var answers = new CutWoodSolver(level.Board, level.Rule).Answers(2);

        output.WriteLine($"level {number}: {level.Rule.Goal}, {level.Board.Squares.Count} squares, {level.Board.Segments.Count} segments, "
                         + $"{level.SolutionSegments.Count} to draw, {answers.Count} answer(s), {clock.ElapsedMilliseconds} ms");
        Assert.Equal(level.Solution, Assert.Single(answers));
        // The clock is never stopped, so the five seconds also cover the output and the comparison
        // above.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"the proof took {clock.Elapsed}");
    }

    [Fact]
    public void The_levels_grow_from_small_boards_to_large_ones_and_the_precious_field_is_won_by_its_worth()
    {
        var levels = Enumerable.Range(1, CutWoodLevels.Count).Select(CutWoodLevels.Load).ToList();

        Assert.Equal(11, levels.Count);
        Assert.True(levels[0].Board.Squares.Count <= 12);
        Assert.True(levels[^1].Board.Squares.Count >= 40);
        // The list starts at index 0, so index 7 is level 8 and index 9 below is level 10.
        Assert.Equal(CutGoal.Forest, levels[7].Rule.Goal);
        Assert.Equal(23, CutWoodRules.Worth(levels[9].Solution));
        Assert.All(levels.Where(l => l.Rule.Assembles), l => Assert.NotNull(l.Assembled));
    }

    /// <summary>Small boards whose answers a search through every cut can list.</summary>
    public static TheoryData<string, CutGoal, int, Turning> SmallBoards => new()
    {
        { "ooo/ooo", CutGoal.IdenticalPieces, 2, Turning.RotateAndFlip },
        { "oo./ooo/.oo", CutGoal.IdenticalPieces, 2, Turning.None },
        { "oo./ooo/.oo", CutGoal.IdenticalPieces, 2, Turning.Rotate },
        { "ooo./.ooo/..oo", CutGoal.IdenticalPieces, 2, Turning.RotateAndFlip },
        { "oooo/oooo", CutGoal.IdenticalPieces, 4, Turning.RotateAndFlip },
        { "ooo./oooo/.ooo", CutGoal.IdenticalPieces, 5, Turning.RotateAndFlip },
        { ".oo/ooo/ooo/ooo/ooo/oo.", CutGoal.Square, 2, Turning.None },
        { "oo../ooo./.ooo/..oo", CutGoal.Square, 2, Turning.None },
        { "ooo./oo../oooo", CutGoal.Square, 2, Turning.Rotate },
        { "oooo/ooo./oo..", CutGoal.Rectangle, 2, Turning.None },
        { "oooo/ooo./oo..", CutGoal.Rectangle, 2, Turning.Rotate },
        { "o.../oooo/oooo/...o", CutGoal.Rectangle, 2, Turning.Rotate },
        { "csg/gcs/ssc/gcc", CutGoal.PreciousSquares, 2, Turning.None },
        { "ggcg/cccc/gscg", CutGoal.PreciousSquares, 2, Turning.None },
    };

    [Theory]
    [MemberData(nameof(SmallBoards))]
    public void On_small_boards_the_solver_finds_what_a_search_through_every_cut_finds(string drawing, CutGoal goal, int pieces, Turning turning)
    {
        var board = BoardOf(drawing);
        var rule = new CutRule(goal, pieces, turning);

        var found = new CutWoodSolver(board, rule).Answers().ToHashSet();
        // Fault judges one cut by itself, with null meaning no fault. Being the most precious
        // depends on all the other cuts, so that goal needs its own helper.
        var expected = goal == CutGoal.PreciousSquares ? MostPreciousByHand(board) : EveryCut(board, pieces).Where(c => CutWoodRules.Fault(c, rule) == null).ToHashSet();

        output.WriteLine($"{drawing}: {expected.Count} answer(s)");
        Assert.True(expected.SetEquals(found), $"the solver found {found.Count}, the search {expected.Count}");
    }

    [Fact]
    public void A_board_that_already_has_the_target_shape_is_refused()
    {
        var square = BoardOf("ooo/ooo/ooo");
        // The lambda covers both the constructor and Answers, so a refusal from either one passes.
        Assert.Throws<NotSupportedException>(() => new CutWoodSolver(square, new CutRule(CutGoal.Square, 2, Turning.None)).Answers());
    }

    [Theory]
    [InlineData("1234/1234/1234/1234", 1)]
    [InlineData("1234/1234/1244/1233", 0)]
    [InlineData("12/34/12/34/12/34/12/34", 1)]
    public void A_forest_is_cut_into_sections_of_one_tree_of_each_type(string drawing, int answers)
    {
        // The second drawing still has four of each digit, yet expects no answer: even counts are
        // not enough, the layout must also allow the sections.
        var board = BoardOf(drawing);
        var found = new CutWoodSolver(board, new CutRule(CutGoal.Forest, 4, Turning.None)).Answers();

        Assert.Equal(answers, found.Count);
        Assert.All(found, cut => Assert.Null(CutWoodRules.Fault(cut, new CutRule(CutGoal.Forest, 4, Turning.None))));
    }

    [Fact]
    public void The_solver_stops_at_the_limit_asked()
    {
        var board = BoardOf("oooo/oooo/oooo");
        // More than two answers exist: cutting the rows after columns 2/2/2, 1/2/3 or 3/2/1 gives
        // matching halves each time. A count of two therefore comes from the limit.
        Assert.Equal(2, new CutWoodSolver(board, new CutRule(CutGoal.IdenticalPieces, 2, Turning.RotateAndFlip)).Answers(2).Count);
    }

    internal static WoodBoard BoardOf(string drawing)
    {
        // The first row sets the width: a shorter later row throws, and the surplus of a longer
        // one is not read.
        var rows = drawing.Split('/');
        var kinds = new SquareKind[rows.Length, rows[0].Length];
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[0].Length; c++) kinds[r, c] = SquareKinds.Read(rows[r][c]);
        return new WoodBoard(kinds);
    }

    /// <summary>Every way to share the squares out among exactly <paramref name="pieces"/> pieces.</summary>
    static IEnumerable<WoodCut> EveryCut(WoodBoard board, int pieces)
    {
        int n = board.Squares.Count;
        // All depths of the recursion share this array. Each depth writes its own entry before
        // going deeper, so the entries are complete at the leaf, but the masks must be built
        // before the enumeration moves on and overwrites them.
        var label = new int[n];
        IEnumerable<WoodCut> From(int square, int used)
        {
            if (square == n)
            {
                // Labellings that use too few pieces are dropped here. Bit i of a mask stands for
                // square i, so labels 0, 0, 1 give masks 3 and 4; a ulong holds at most 64
                // squares.
                if (used == pieces)
                    yield return new WoodCut(board, Enumerable.Range(0, pieces).Select(p =>
                        Enumerable.Range(0, n).Where(i => label[i] == p).Aggregate(0UL, (set, i) => set | 1UL << i)));
                yield break;
            }
            // A square may join a piece already begun or open the next number, so no division
            // comes twice under swapped numbers. Three squares in two pieces give 001, 010 and
            // 011, but never 110.
            for (int p = 0; p <= Math.Min(used, pieces - 1); p++)
            {
                label[square] = p;
                foreach (var cut in From(square + 1, Math.Max(used, p + 1))) yield return cut;
            }
        }
        return From(0, 0);
    }

    static HashSet<WoodCut> MostPreciousByHand(WoodBoard board)
    {
        // Only the piece of five has to be connected; the other may fall apart. The list is kept
        // because it is read twice, and Max throws if no cut qualifies.
        var fives = EveryCut(board, 2).Where(c => c.CellsOf(0).Count == 5 && c.IsConnected(0) || c.CellsOf(1).Count == 5 && c.IsConnected(1)).ToList();
        int best = fives.Max(CutWoodRules.Worth);
        return fives.Where(c => CutWoodRules.Worth(c) == best).ToHashSet();
    }
}
