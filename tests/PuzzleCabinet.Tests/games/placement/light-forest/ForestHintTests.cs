/*
 * Checks the light forest hints, first as templates and then in play. The template test takes each
 * level's hint and compares the lamps of its animation with the marks and roads loaded from the
 * level. The play test spends a hint in a running game and follows the swap from level object to
 * hint and back.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.LightForest;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.LightForest;

public class ForestHintTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, ForestLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_a_hint_that_lights_the_first_half_of_the_marks_with_their_roads(int number)
    {
        using var game = CabinetGame.AtMainMenu();
        var level = ForestLevels.Load(number);
        var hint = Assets.Template(HintBuilder.PathOf(ForestLevels.Game, number))!;

        var lamps = hint.GetComponent<HintAnimation>()!.pieces;
        // The count is settled first because the loop below runs over the pieces that exist, and a
        // missing lamp would otherwise go unnoticed.
        Assert.Equal(HintBuilder.ShownMoves(level.Marks.Count), lamps.Count);
        var forest = hint.FindChild("forest")!;
        for (int i = 0; i < lamps.Count; i++)
        {
            int mark = level.Marks[i];
            Assert.Equal("hint lamp " + level.Crossings[mark].Label, lamps[i].Name);
            // With the highlight child left out, a lamp must hold one light per road through its
            // mark, in the order RoadsThrough gives.
            Assert.Equal(level.RoadsThrough(mark).Select(ForestLevelTemplate.LightName),
                lamps[i].Children.Where(c => c.Name != HintAnimation.HighlightName).Select(c => c.Name));
            // Each light lies along its road's path in the drawing.
            foreach (var light in lamps[i].Children.Where(c => c.Name != HintAnimation.HighlightName))
            {
                // Cutting the prefix leaves the road number, so "light of road 3" is measured
                // against "path 3".
                var path = forest.FindChild("path " + light.Name["light of road ".Length..])!;
                Assert.True(Vector2.Distance(path.Transform.Position2, light.Transform.Position2) < 1e-3f, $"{light.Name} is off its path");
            }
        }
        Assert.Equal(level.Roads.Count, forest.Children.Count(c => c.Name.StartsWith("path ")));
        Assert.Empty(hint.FindChild("drawing")!.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void In_the_game_the_hint_replaces_the_level_and_a_press_on_it_brings_the_level_back()
    {
        using var game = CabinetGame.FromMenu(ForestLevels.Game, 6, hints: 2);

        game.TapElement("hint button");
        game.TapElement("yes button");
        Assert.NotNull(game.TryFind("light forest hint6(Clone)"));
        Assert.Null(game.TryFind("light forest plateform6(Clone)"));

        game.TapWorld(game.Find("hint board").Transform.Position2 + new Vector2(2.8f, 0));
        Assert.NotNull(game.TryFind("light forest plateform6(Clone)"));
        // Of the two hints one went on the yes button; closing the hint costs nothing more.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Hints));
    }
}
