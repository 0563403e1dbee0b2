/*
 * Checks the ball jump hints, both as built templates and as shown in a running game. The theory
 * compares each level's hint with the stored solution, jump by jump, and with the starting balls.
 * The fact opens a hint in the middle of a move and checks what is left of the level on screen.
 */
using PuzzleCabinet.Games.BallJump;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.BallJump;

public class BallJumpHintTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, BallJumpLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_a_hint_that_plays_the_first_half_of_the_stored_jumps_on_its_board(int number)
    {
        using var game = CabinetGame.AtMainMenu();
        var level = BallJumpLevels.Load(number);
        var hint = Assets.Template(HintBuilder.PathOf(BallJumpModule.Game, number))!;

        var moves = hint.GetComponent<HintAnimation>()!.pieces;
        // ShownMoves turns the length of the solution into the number of jumps the hint may give
        // away; the loop then ties move i to jump i of the solution.
        Assert.Equal(HintBuilder.ShownMoves(level.Solution.Count), moves.Count);
        for (int i = 0; i < moves.Count; i++)
        {
            var jump = level.Solution[i];
            Assert.Equal($"hint jump {jump}", moves[i].Name);
            Assert.NotNull(moves[i].FindChild("origin " + jump.Origin));
            Assert.NotNull(moves[i].FindChild("landing " + jump.Landing));
        }
        // All the starting balls are drawn, including those that the shown jumps never touch.
        Assert.Equal(level.Start.Count, hint.SelfAndDescendants().Count(o => o.Name.StartsWith("hint ball ")));
        var drawing = hint.FindChild("drawing")!;
        Assert.Empty(drawing.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void A_hint_shown_while_a_ball_is_chosen_leaves_no_landing_circle_on_screen()
    {
        using var game = CabinetGame.FromMenu(BallJumpModule.Game, 2, hints: 2);
        // On level 2 the ball in 17 can jump to 15, 19 or 29, so circles are lit before the hint
        // opens. The check below makes sure of that, as otherwise the last assertion would prove
        // nothing.
        game.TapWorld(CrossGeometry.HoleCentre(17));
        Assert.Contains(game.Find("circles").Children, c => c.ActiveSelf);

        game.TapElement("hint button");
        game.TapElement("yes button");

        Assert.NotNull(game.TryFind("ball jump hint2(Clone)"));
        Assert.Null(game.TryFind("ball jump plateform2(Clone)"));
        Assert.DoesNotContain(game.Find("circles").Children, c => c.ActiveSelf);
    }
}
