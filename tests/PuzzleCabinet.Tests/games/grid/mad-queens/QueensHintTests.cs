/*
 * Tests the hint of mad queens levels, first as a template for each level and then in play. The
 * template must show the board with the first part of the stored solution on it, as moving pieces
 * of a HintAnimation. In play, accepting a hint swaps the level object for the hint object, and a
 * press on the board swaps them back at the cost of one stored hint.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.MadQueens;

public class QueensHintTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, QueensLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_a_hint_that_puts_the_first_half_of_the_stored_solution_on_its_board(int number)
    {
        using var game = CabinetGame.AtMainMenu();
        var level = QueensLevels.Load(number);
        var hint = Assets.Template(HintBuilder.PathOf(QueensLevels.Game, number))!;
        var board = level.Board;

        var queens = hint.GetComponent<HintAnimation>()!.pieces;
        Assert.Equal(HintBuilder.ShownMoves(level.Solution.Count), queens.Count);
        // The pieces must follow the order of the solution, since piece i is compared with its
        // square i.
        for (int i = 0; i < queens.Count; i++)
        {
            var name = board.NameOf(level.Solution[i]);
            Assert.Equal("hint queen " + name, queens[i].Name);
            var square = hint.FindChild(name)!;
            Assert.True(Vector2.Distance(square.Transform.Position2, queens[i].Transform.Position2) < 1e-4f, $"the queen of {name} is not on its square");
        }
        // Every square is drawn, holes included, and the board has one further child that is not a
        // square.
        Assert.Equal(board.Rows * board.Columns, hint.FindChild("board")!.ChildCount - 1);
        Assert.Equal(board.FixedPieces.Count, hint.SelfAndDescendants().Count(o => o.Name.StartsWith("fixed queen ")));
        var drawing = hint.FindChild("drawing")!;
        // Including inactive objects matters here: a collider on an object that is switched off
        // would otherwise go unnoticed.
        Assert.Empty(drawing.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(drawing.GetComponentsInChildren<Animator>(includeInactive: true));
    }

    [Fact]
    public void In_the_game_the_hint_replaces_the_level_and_a_press_on_it_brings_the_level_back()
    {
        using var game = CabinetGame.FromMenu(QueensLevels.Game, 3, hints: 2);
        Assert.True(game.Component<HintScript>("hint button").hintIsAvailable);

        game.TapElement("hint button");
        game.TapElement("yes button");
        Assert.NotNull(game.TryFind("mad queens hint3(Clone)"));
        Assert.Null(game.TryFind("mad queens plateform3(Clone)"));
        // The queens are looked up only after three seconds, which gives the animation time to
        // run.
        game.RunSeconds(3);
        Assert.NotNull(game.TryFind("hint queen a2"));
        Assert.NotNull(game.TryFind("hint queen b5"));
        Assert.Null(game.TryFind("hint queen c3"));

        // The press lands 2.8 units right of the board's centre, so it need not hit the middle to
        // close the hint.
        game.TapWorld(game.Find("hint board").Transform.Position2 + new Vector2(2.8f, 0));
        Assert.NotNull(game.TryFind("mad queens plateform3(Clone)"));
        // The game began with two hints, and showing one used one up.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Hints));
    }
}
