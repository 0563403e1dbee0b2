/*
 * Loses level 1 in three games, presses the buttons still usable and checks that the saved attempt
 * count stays at 1. Lose hides how each game is lost and returns a LostLevel, which joins the
 * harness to drive with the object to dispose. A last test retries without a loss, where the press
 * itself must count.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.AscendingNumbers;
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Games.MadQueens;
using PuzzleCabinet.Tests.Games.Tap;
using PuzzleCabinet.Tests.Games.Tap.NumberedBalls;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Services;

/// <summary>A lost level counts one attempt, whatever the player presses while it waits to reload.</summary>
public class OneAttemptPerLossTests
{
    static readonly string[] Buttons = ["menu button", "rules button", "hint button", "share button", "replay button", "next button"];

    public static TheoryData<string> Games => new() { NumberedBallsTable.Game, AscendingNumbersRules.Game, QueensLevels.Game };

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_button_pressed_during_the_wait_adds_no_attempt_to_the_one_the_loss_counted(string name)
    {
        using var lost = Lose(name);
        var game = lost.Harness;
        // Sets the baseline: the loss has been counted before any button is pressed.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Attempts(name)));

        // Every button still on screen, home last: a retry reloads, home leaves for the game list.
        foreach (var button in Buttons.Where(b => b != "menu button").Append("menu button"))
        {
            // Looked up again on each pass, since an earlier press may have changed the scene;
            // missing or disabled buttons are skipped.
            if (game.TryFind(button) is not { } shown || shown.GetComponent<Button>() is not { Interactable: true }) continue;
            game.TapElement(button);
            game.RunFrames(2);
        }
        // Lets time run on after the last press, so an attempt added late is caught too.
        game.RunSeconds(6);
        Assert.Equal(1, game.PrefInt(ProgressKeys.Attempts(name)));
    }

    [Fact]
    public void A_retry_before_any_loss_still_counts_an_attempt()
    {
        using var table = new QueensTable(1);
        table.Harness.TapElement("replay button");
        table.Harness.RunSeconds(0.5);
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Attempts(QueensLevels.Game)));
    }

    /// <summary>
    /// The owner is disposed rather than the harness because the queens table wraps its harness; in
    /// the other cases both are the same object.
    /// </summary>
    sealed class LostLevel(GameHarness harness, IDisposable owner) : IDisposable
    {
        public GameHarness Harness => harness;
        public void Dispose() => owner.Dispose();
    }

    /// <summary>Each game's own way to lose level 1: a wrong tap, a later number, a conflicting queen.</summary>
    static LostLevel Lose(string name)
    {
        switch (name)
        {
            case NumberedBallsTable.Game:
            {
                var game = NumberedBallsTable.StillBalls(1, 1, 2, 3, 4);
                game.Tap(game.BallsShowing(3).Single());
                return new LostLevel(game, game);
            }
            case AscendingNumbersRules.Game:
            {
                var game = TimedGame.Load(name, 1);
                // Tapping 2 first breaks the ascending order.
                game.TapWorld(game.Find("2(Clone)").Transform.Position2);
                return new LostLevel(game, game);
            }
            // Any other name ends up here, so a game added to Games needs its own case.
            default:
            {
                var table = new QueensTable(1);
                table.PlaceAll(["a4", "b4", "c4", "d4"]);   // all on the top row
                table.Harness.RunSeconds(0.6);
                return new LostLevel(table.Harness, table);
            }
        }
    }
}
