/*
 * Checks the rose hints in two ways: as prefabs, for each room, and in a running game. The first
 * test compares the hint's roses, tiles and glows with the room's stored solution and with the
 * squares that RoseRules says are scented. The second spends a hint through the buttons and closes
 * it again.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.SmellOfRoses;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SmellOfRoses;

public class RoseHintTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, RoseLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_room_has_a_hint_that_sets_down_the_first_roses_of_the_solution_with_their_scent(int number)
    {
        using var game = CabinetGame.AtMainMenu();
        var room = RoseLevels.Load(number);
        var rules = new RoseRules(room);
        var hint = Assets.Template(HintBuilder.PathOf(RoseLevels.Game, number))!;

        var roses = hint.GetComponent<HintAnimation>()!.pieces;
        Assert.Equal(HintBuilder.ShownMoves(room.Solution.Count), roses.Count);
        var drawing = hint.FindChild("drawing")!;
        // The tiles are keyed by square name with the prefix cut off, so a glow can later be
        // matched to the tile of the same name.
        var tiles = drawing.SelfAndDescendants().Where(o => o.Name.StartsWith("tile ")).ToDictionary(o => o.Name["tile ".Length..]);
        Assert.Equal(room.Squares.Select(s => s.Name).Order(), tiles.Keys.Order());
        for (int i = 0; i < roses.Count; i++)
        {
            var square = room.Solution[i];
            // The hint's pieces follow the order of the stored solution, so reordering a solution
            // changes which roses are given away.
            Assert.Equal("hint rose " + square.Name, roses[i].Name);
            var scents = roses[i].Children.Where(c => c.Name.StartsWith("scent ")).ToList();
            Assert.Equal(rules.Scented(square).Select(s => "scent " + s.Name), scents.Select(c => c.Name));
            // Each glow lies on its square's tile in the drawing.
            foreach (var scent in scents)
                Assert.True(Vector2.Distance(tiles[scent.Name["scent ".Length..]].Transform.Position2, scent.Transform.Position2) < 1e-3f, $"{scent.Name} is off its tile");
        }
        // Inactive objects are searched too, so a collider that is merely switched off in the
        // drawing also fails.
        Assert.Empty(drawing.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void In_the_game_the_hint_replaces_the_room_and_a_press_on_it_brings_the_room_back()
    {
        using var game = CabinetGame.FromMenu(RoseLevels.Game, 7, hints: 2);

        game.TapElement("hint button");
        game.TapElement("yes button");
        Assert.NotNull(game.TryFind("smell of roses hint7(Clone)"));
        Assert.Null(game.TryFind("smell of roses plateform7(Clone)"));

        // The press lands 2.8 to the right of the board's centre, so the hint must answer away
        // from its middle as well.
        game.TapWorld(game.Find("hint board").Transform.Position2 + new Vector2(2.8f, 0));
        Assert.NotNull(game.TryFind("smell of roses plateform7(Clone)"));
        // One of the two hints is spent, and closing the hint does not give it back.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Hints));
    }
}
