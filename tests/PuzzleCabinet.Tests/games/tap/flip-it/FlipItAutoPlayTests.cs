/*
 * Plays the flip it scene from level 1 to the end with the autoplayer, then checks the drawing
 * built for a hint. Both tests take their expectations from the stored levels, so a changed level
 * file moves the expected scores and taps with it. The autoplay test swaps the random source for
 * adverts before the scene loads, because the scene may draw from it during play.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.FlipIt;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.FlipIt;

public class FlipItAutoPlayTests
{
    const string Game = FlipItLevels.Game;

    [Fact]
    public void Every_level_is_won_in_its_fewest_presses_and_a_fresh_pass_scores_7650_less_their_sum()
    {
        // Level n pays 10n + 100 less its presses. Over 30 levels that is 10 × 465 + 3000 = 7650,
        // less the sum of the optima.
        using var game = CabinetGame.Create();
        var run = new AutoPlayRun(game, Game);
        InterstitialChance.Random = new RecordingDraw();
        game.LoadScene(Game);

        run.AssertFinishesWithin(900);
        run.AssertNotFailed();
        var optima = Enumerable.Range(1, FlipItLevels.Count).Select(level => FlipItLevels.Load(level).Solution.Count).ToList();
        var expected = optima.Select((optimum, i) => $"{Game} level {i + 1}: won, {(i + 1) * 10 + 100 - optimum} points");
        Assert.Equal([.. expected, "autoplay: 30/30 levels won"], run.Lines);
        Assert.Equal(7650 - optima.Sum(), game.PrefInt(ProgressKeys.BestScore(Game)));
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(Game)));
        // After the last win the stored level is back at 1.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(Game)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(30)]
    public void A_hint_shows_the_level_as_it_starts_and_the_first_half_of_the_presses_as_taps(int level)
    {
        using var game = CabinetGame.Create();
        game.LoadScene(() => { });
        var stored = FlipItLevels.Load(level);

        var hint = HintBuilder.Build("hint", new FlipItHintDrawer(), level);

        // The drawing names its children "tap a2" or "ball a2", so the test reads the shown moves
        // back from those names, in child order.
        var drawing = hint.FindChild("hint board")!.FindChild("drawing")!;
        var taps = drawing.Children.Where(c => c.Name.StartsWith("tap ")).Select(c => c.Name["tap ".Length..]);
        var shown = stored.Solution.Take(HintBuilder.ShownMoves(stored.Solution.Count)).Select(stored.Layout.NameOf);
        Assert.Equal(shown, taps);
        Assert.Equal(stored.Layout.Count, drawing.Children.Count(c => c.Name.StartsWith("ball ")));
    }
}
