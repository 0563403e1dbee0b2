/*
 * Holds the game's own forests to the rules of the puzzle. Each level is loaded in its scene,
 * where the game's component judges placements by the tags on its crossings, and that verdict is
 * set against a solver that works from the roads. The lights are then measured against the road
 * ends of the level, and the roads are searched for meetings where no crossing stands. A last test
 * compares the levels with one another, from first to last.
 */
using System.Numerics;
using PuzzleCabinet.Games.LightForest;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.LightForest;

public class ForestLevelsTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, ForestLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_game_wins_exactly_the_placements_that_light_every_road(int number)
    {
        using var table = new ForestTable(number);
        var level = table.Level;
        var rules = new ForestRules(level);
        var script = table.Script;
        Assert.Equal(level.Crossings.Count, script.greenCircles.Count);
        Assert.Equal(level.LampCount, script.lampsToUse);

        // The verdict of the component itself, on its own objects' names and tags.
        bool Verdict(int[] placement)
        {
            // Every crossing is tagged anew on each call, so a placement tried earlier leaves no
            // full crossing behind to sway the next verdict.
            for (int i = 0; i < script.greenCircles.Count; i++)
                script.greenCircles[i].Tag = placement.Contains(i) ? LightForestScript.FullTag : LightForestScript.EmptyTag;
            return script.result();
        }

        Assert.True(rules.LightsForest(level.Marks), $"level {number}: the marked crossings leave a road dark");
        // Disagreements returns the placements where "every road is lit" and the verdict differ,
        // so an empty result means a player never loses with a fully lit forest or wins with a
        // dark road.
        Assert.Empty(ForestSolver.Disagreements(rules, Verdict));
        var lighting = ForestSolver.LightingPlacements(rules);
        // Without a spare lamp the marks must be the one placement that lights the forest. With a
        // spare, several placements can light it, so each mark must instead be the only crossing
        // of some road, which forces it into all of them.
        if (level.LampCount == level.Marks.Count)
            Assert.Equal(level.Marks, Assert.Single(lighting));
        else
            Assert.Equal(level.Marks, rules.ForcedMarks());
        output.WriteLine($"level {number}: {level.Crossings.Count} crossings, {level.Roads.Count} roads, {level.LampCount} lamps, "
                         + $"{level.Marks.Count} marks, {ForestSolver.Placements(level.Crossings.Count, level.LampCount).Count()} placements, "
                         + $"{lighting.Count} light the forest");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_intersection_carries_the_light_of_exactly_its_roads_from_end_to_end(int number)
    {
        using var table = new ForestTable(number);
        var level = table.Level;
        var geometry = new ForestGeometry(level, GameScene.BoardArea);

        for (int i = 0; i < level.Crossings.Count; i++)
        {
            var crossing = table.Script.greenCircles[i];
            Assert.Equal(geometry.World(level.Crossings[i].At), crossing.Transform.Position2);
            var roads = level.RoadsThrough(i);
            // Matching the names first also settles that there are as many lights as roads; Zip
            // below would silently drop the surplus of the longer list.
            Assert.Equal(roads.Select(ForestLevelTemplate.LightName), crossing.Children.Select(c => c.Name));
            foreach (var (light, road) in crossing.Children.Zip(roads))
            {
                var sprite = light.GetComponent<SpriteRenderer>()!;
                float angle = light.Transform.Rotation * MathF.PI / 180;
                // The sprite overshoots the road by half its height at both ends, so the height
                // comes off the width before halving. A sprite 5 wide and 1 high covers a road 4
                // long, with its ends 2 either side of the centre.
                var half = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (sprite.Size.X - sprite.Size.Y) / 2;
                var ends = new[] { light.Transform.Position2 - half, light.Transform.Position2 + half };
                var expected = new[] { geometry.World(level.Roads[road].From), geometry.World(level.Roads[road].To) };
                // The ends are compared in order, so a light turned by 180 degrees fails even
                // though it covers the same road.
                Assert.True(ends.Zip(expected).All(e => Vector2.Distance(e.First, e.Second) < 1e-3f),
                    $"level {number}: the light of road {road + 1} on {level.Crossings[i].Label} runs {ends[0]}–{ends[1]}, the road {expected[0]}–{expected[1]}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Roads_meet_only_at_crossings_and_the_forest_fits_its_area(int number)
    {
        var level = ForestLevels.Load(number);
        for (int a = 0; a < level.Roads.Count; a++)
            for (int b = a + 1; b < level.Roads.Count; b++)
                if (Meeting(level.Roads[a], level.Roads[b]) is Vector2 at)
                    Assert.True(level.Roads[a].Crossings.Intersect(level.Roads[b].Crossings).Any(),
                        $"level {number}: roads {a + 1} and {b + 1} meet at {at} without a crossing");
        var geometry = new ForestGeometry(level, GameScene.BoardArea);
        var (min, max) = GameScene.BoardArea;
        Assert.True(geometry.Floor.min.X >= min.X - 1e-4f && geometry.Floor.max.X <= max.X + 1e-4f && geometry.Floor.max.Y <= max.Y + 1e-4f);
        // The lower edge of the floor is held against the supply rather than the board: the top of
        // the first lamp may touch the floor but not reach into it.
        Assert.True(geometry.LampPosition(0, level.LampCount).Y + geometry.LampSize.Y / 2 <= geometry.Floor.min.Y);
    }

    /// <summary>
    /// Solves p.From + t·r = q.From + u·s with cross products. For p from (0,0) to (2,0) and q from
    /// (1,-1) to (1,1), d is 4 and t and u are both 0.5, so they meet at (1,0).
    /// </summary>
    static Vector2? Meeting(Road p, Road q)
    {
        var r = p.To - p.From;
        var s = q.To - q.From;
        float d = r.X * s.Y - r.Y * s.X;
        // Parallel roads have a cross product of zero and would divide by it below, so they count
        // as not meeting.
        if (MathF.Abs(d) < 1e-6f) return null;
        var w = q.From - p.From;
        float t = (w.X * s.Y - w.Y * s.X) / d, u = (w.X * r.Y - w.Y * r.X) / d;
        // Both fractions must lie within their road; the small margin keeps roads that just touch
        // at an end from being missed through rounding.
        return t is >= -1e-4f and <= 1 + 1e-4f && u is >= -1e-4f and <= 1 + 1e-4f ? p.From + t * r : null;
    }

    [Fact]
    public void The_forests_grow_from_a_few_crossings_to_many_marks_and_one_has_a_spare_lamp()
    {
        var levels = Enumerable.Range(1, ForestLevels.Count).Select(ForestLevels.Load).ToList();

        Assert.InRange(levels[0].Crossings.Count, 2, 5);
        Assert.InRange(levels[0].LampCount, 1, 2);
        Assert.True(levels[^1].Crossings.Count >= 15);
        Assert.InRange(levels[^1].LampCount, 5, 6);
        // Each level is compared with the one before it, and equal counts pass; only a drop fails.
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Crossings.Count >= levels[i - 1].Crossings.Count, $"level {i + 1} has fewer crossings than level {i}");
            Assert.True(levels[i].Marks.Count >= levels[i - 1].Marks.Count, $"level {i + 1} has fewer marks than level {i}");
        }
        // At least one level needs a spare lamp, or the forced-marks branch of the placement test
        // would never run.
        Assert.Contains(levels, l => l.LampCount > l.Marks.Count);
    }
}
