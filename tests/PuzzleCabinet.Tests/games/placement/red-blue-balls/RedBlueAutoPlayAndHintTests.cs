/*
 * Plays the red blue balls scene through the harness: an automatic run over both levels, then the
 * hints, first as bare templates and afterwards inside the game. Expected points, scores and hint
 * lengths are computed from the loaded levels, so they follow a change to a level file. The
 * template test needs no open hint, only a running game, while the last test goes through the hint
 * and yes buttons to check what happens to the board and the hint count.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.RedBlueBalls;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Ads;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.RedBlueBalls;

public class RedBlueAutoPlayAndHintTests
{
    const string Game = RedBlueLevels.Game;

    [Fact]
    public void The_automatic_player_wins_both_levels_in_their_fewest_moves_through_the_pointer()
    {
        using var game = CabinetGame.Create();
        // The run has to begin at stored level 1, because the expected lines cover level 1 and
        // then level 2.
        game.Prefs.SetInt(ProgressKeys.Level(Game), 1);
        var run = new AutoPlayRun(game, Game);
        game.LoadScene(Game);
        int m1 = RedBlueLevels.Load(1).MinimalMoves, m2 = RedBlueLevels.Load(2).MinimalMoves;

        run.AssertFinishesWithin(600);

        run.AssertNotFailed();
        // Each level is expected to give 400 points less its stored minimal moves, so a level
        // needing 30 moves must report 370.
        Assert.Equal([$"{Game} level 1: won, {400 - m1} points", $"{Game} level 2: won, {400 - m2} points", "autoplay: 2/2 levels won"], run.Lines);
        // Winning the last level puts the stored level back to 1, and the completed flag alone
        // records that the game was finished.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(Game)));
        // The best score is that of the whole run: (400 - m1) + (400 - m2).
        Assert.Equal(800 - m1 - m2, game.PrefInt(ProgressKeys.BestScore(Game)));
        Assert.Equal(1, game.LogLines.Count(l => l == "HandleInterstitialOpened event received"));
        Assert.Null(AdNetwork.Current.Showing);
    }

    [Theory]
    [InlineData(1, "red blue balls/red ball")]
    [InlineData(2, "red ball a")]
    public void Each_level_s_hint_shows_its_balls_at_the_start_and_the_first_half_of_the_stored_moves(int number, string redBall1)
    {
        using var game = CabinetGame.AtMainMenu();
        var level = RedBlueLevels.Load(number);
        var hint = Assets.Template(HintBuilder.PathOf(Game, number))!;

        var pieces = hint.GetComponent<HintAnimation>()!.pieces;
        // With the count fixed here, the loop below can pair piece i with step i of the solution,
        // which proves that the pieces are the leading moves in order.
        Assert.Equal(HintBuilder.ShownMoves(level.Solution.Count), pieces.Count);
        var drawing = hint.FindChild("drawing")!;
        Assert.Equal(redBall1, drawing.FindChild("red ball1")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        var place = drawing.FindChild("track art")!;
        for (int i = 0; i < pieces.Count; i++)
        {
            var to = place.FindChild("place " + Track.CaseName(level.Solution[i].ToCase))!;
            Assert.True(Vector2.Distance(to.Transform.Position2, pieces[i].Transform.Position2) < 1e-4f, $"move {i + 1} is not drawn on its case");
        }
        // Inactive objects are searched too, so a collider on a piece that is still hidden would
        // also fail the test.
        Assert.Empty(drawing.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void In_the_game_the_hint_takes_the_board_off_and_a_press_on_it_brings_the_level_back()
    {
        using var game = CabinetGame.FromMenu(Game, 2, hints: 2);

        game.TapElement("hint button");
        game.TapElement("yes button");

        Assert.NotNull(game.TryFind("red blue balls hint2(Clone)"));
        Assert.Null(game.TryFind(RedBlueBoard.RootName));
        game.TapWorld(game.Find("hint board").Transform.Position2 + new Vector2(2.8f, 0));
        Assert.NotNull(game.TryFind(RedBlueBoard.RootName));
        // The game began with two hints, and opening one spent exactly one of them.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Hints));
    }
}
