/*
 * Checks the cut wood levels as data and as the objects built from them. One test compares the
 * template of each level with its parsed board and measures the press areas, another feeds broken
 * level texts to the parser, and a third compares each hint with the solution. The last test lets
 * the automatic player win the whole game, which shows that the levels can be solved through the
 * scene as well.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.CutWood;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.CutWood;

public class CutWoodLevelsTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, CutWoodLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_object_has_a_pressable_segment_on_each_inner_edge_none_overlapping_and_the_solution_among_them(int number)
    {
        using var game = CabinetGame.Create();
        var level = CutWoodLevels.Load(number);
        var root = Assets.Template(CutWoodLevels.TemplatePath(number))!;
        var script = root.GetComponent<CutWoodScript>()!;
        var segments = root.GetChild(0).Children;

        // The names are compared in order, so the template must build its segments in the order
        // the board lists them.
        Assert.Equal(level.Board.Segments.Select(s => s.Name), segments.Select(s => s.Name));
        Assert.Equal(script.solutionLines1.Count, script.solutionLines1.Distinct().Count());
        Assert.All(script.solutionLines1, s => Assert.Contains(s, segments));
        Assert.Equal(level.SolutionSegments.Select(s => s.Name), script.solutionLines1.Select(s => s.Name));
        Assert.All(segments, s => Assert.False(s.GetComponent<SpriteRenderer>()!.Enabled));
        // The search covers the whole level object, inactive parts included, so equal counts mean
        // that nothing besides the segments carries a collider that could catch a press.
        Assert.Equal(segments.Count, root.GetComponentsInChildren<Collider>(includeInactive: true).Count);
        Assert.False(root.GetChild(3).ActiveSelf);

        var square = CutWoodLevelTemplate.GeometryOf(level.Board).Square;
        var boxes = segments.Select(s => (at: s.Transform.Position2, size: Turned(s))).ToList();
        for (int i = 0; i < boxes.Count; i++)
        {
            // A right edge and a bottom edge of one square have their centres half a square apart
            // on both axes. Their boxes stay clear of each other there only if length plus
            // thickness is less than a square: 0.7 + 0.2 passes for a square of 1, 0.9 + 0.2 does
            // not.
            Assert.True(boxes[i].size.X + boxes[i].size.Y < square, "a collider reaches past its square");
            for (int j = i + 1; j < boxes.Count; j++)
            {
                // The gap on each axis is the distance of the centres less half of both sizes. Two
                // boxes are apart as soon as one axis has a positive gap; centres 1 apart with
                // widths of 0.2 leave 0.8.
                var gap = System.Numerics.Vector2.Abs(boxes[i].at - boxes[j].at) - (boxes[i].size + boxes[j].size) / 2;
                Assert.True(gap.X > 0 || gap.Y > 0, $"{segments[i].Name} overlaps {segments[j].Name}");
            }
        }
    }

    /// <summary>
    /// The collider size is given in the segment's own axes, so a turned segment has width and
    /// height swapped on the board. A rotation other than zero is taken for a quarter turn.
    /// </summary>
    static System.Numerics.Vector2 Turned(SceneObject segment)
    {
        var size = segment.GetComponent<BoxCollider>()!.Size;
        return segment.Transform.LocalRotation == 0 ? size : new System.Numerics.Vector2(size.Y, size.X);
    }

    /// <summary>
    /// Each text breaks one rule. In the sixth, A covers one square and B two, so the pieces cannot
    /// be identical; in the last, four squares would have to make a 2x2 square, where a bar of
    /// three does not fit.
    /// </summary>
    [Theory]
    [InlineData("goal = pieces\npieces = 2\nturning = none\nboard:\noo\nsolution:\nAB", "unknown goal 'pieces'")]
    [InlineData("goal = identical\npieces = 2\nturning = none\nboard:\nox\nsolution:\nAB", "'x' is no square of a board")]
    [InlineData("goal = identical\npieces = 2\nturning = none\nboard:\no.o\nsolution:\nA.B", "hang together")]
    [InlineData("goal = identical\npieces = 2\nturning = none\nboard:\noo\nsolution:\nA.", "has no piece")]
    [InlineData("goal = identical\npieces = 2\nturning = none\nboard:\noo\nsolution:\nAB\nAB", "the solution is 2x2, the board 1x2")]
    [InlineData("goal = identical\npieces = 2\nturning = none\nboard:\nooo\nsolution:\nABB", "the solution breaks the rule: piece 2 differs")]
    [InlineData("goal = square\npieces = 2\nturning = none\nboard:\noooo\nsolution:\nABBB", "the pieces do not make a square")]
    public void A_malformed_level_file_is_refused_naming_the_fault(string text, string fault)
    {
        LevelRefusal.AssertRefused(() => CutWoodLevels.Parse(1, "bad", text), fault);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_a_hint_that_draws_the_first_half_of_its_cuts_at_least_one(int number)
    {
        using var game = CabinetGame.Create();
        var level = CutWoodLevels.Load(number);
        var hint = Assets.Template(HintBuilder.PathOf(CutWoodLevels.Game, number))!;
        var lines = hint.GetComponent<HintAnimation>()!.pieces;

        // The division drops the remainder: five cuts give two hint lines, and a single cut would
        // give none without the minimum of one.
        Assert.Equal(Math.Max(1, level.SolutionSegments.Count / 2), lines.Count);
        Assert.Equal(level.SolutionSegments.Take(lines.Count).Select(s => "hint " + s.Name), lines.Select(l => l.Name));
        Assert.DoesNotContain(hint.GetComponentsInChildren<Collider>(includeInactive: true), c => c.Owner.Name.StartsWith("hint cut"));
    }

    [Fact]
    public void The_automatic_player_wins_every_level_from_the_first_and_scores_1100()
    {
        using var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.MaxLevel(CutWoodLevels.Game), CutWoodLevels.Count);
        var run = new AutoPlayRun(game, CutWoodLevels.Game);
        game.LoadScene(CutWoodLevels.Game);

        run.AssertFinishesWithin(300);
        run.AssertNotFailed();
        Assert.Equal("autoplay: 11/11 levels won", run.Lines[^1]);
        Assert.Equal(11, run.Lines.Count(l => l.EndsWith("won, 100 points")));
        Assert.Equal(1100, game.PrefInt(ProgressKeys.BestScore(CutWoodLevels.Game)));
        Assert.Equal(1100, game.PrefInt(ProgressKeys.TotalScore));
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(CutWoodLevels.Game)));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(CutWoodLevels.Game)));
    }
}
