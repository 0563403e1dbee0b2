/*
 * Plays the scene through DotTable and checks what a press leads to. A press beside the spots
 * changes nothing, a wrong spot loses and later reloads the level, and the right spot wins and
 * stays on the explanation. Results are read from the sounds, texts, saved progress and number of
 * scene loads. The remaining tests cover the end of the game, the interstitial draw, the languages
 * and the open rules panel.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.FindTheDot;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Ads;

namespace PuzzleCabinet.Tests.Games.FindTheDot;

public class FindTheDotScriptTests
{
    const string Game = DotTable.Game;
    const string LoseText = "Too bad.\nFocus on the relation between red point and black point.";
    const string WinText = "That's right!\nTake a look below for an explanation.";
    static readonly string[] HelpButtons = ["rules button", "hint button", "share button"];

    [Fact]
    public void A_press_beside_the_spots_does_nothing_and_the_level_stays_open()
    {
        using var table = new DotTable(3);
        var level = table.Level;
        // The table has already loaded the scene, so later counts are compared with this one
        // rather than with zero.
        int loads = table.Loads;

        // The middle of B flipped, the black dot of A flipped, the red dot of B, an empty corner.
        foreach (var point in new[] { level.BFlipped.Centre, level.AFlipped.ToWorld(level.BlackDotAFlipped, level.Shape),
                     level.B.ToWorld(level.RedDotB, level.Shape), GameSceneCorner })
            table.Harness.TapWorld(point);
        // Six seconds outlast the five and a half after which a loss reloads the level, so a loss
        // would also show in the load count.
        table.Harness.RunSeconds(6);

        Assert.Empty(table.Sounds);
        Assert.True(table.LevelObject!.FindChild("circles")!.ActiveSelf);
        Assert.False(table.Explanation.ActiveSelf);
        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Equal(loads, table.Loads);

        // The winning press proves that the level was still taking presses, so the silence before
        // it means something.
        table.Press(DotRules.SolutionName);
        Assert.Equal("win", table.Sounds[^1]);
    }

    /// <summary>
    /// Moved 0.1 inwards on both axes so that the press still falls inside the board.
    /// </summary>
    static readonly System.Numerics.Vector2 GameSceneCorner = PuzzleCabinet.Services.GameScene.BoardArea.min + new System.Numerics.Vector2(0.1f, 0.1f);

    [Fact]
    public void A_wrong_spot_loses_at_once_and_the_level_comes_back_after_five_and_a_half_seconds()
    {
        using var table = new DotTable(2, attempts: 2);
        int loads = table.Loads;

        table.Press(table.WrongSpot);

        Assert.Equal(["lose"], table.Sounds);
        Assert.Equal(LoseText, table.Harness.TextOf("puzzle text"));
        Assert.False(table.LevelObject!.FindChild("circles")!.ActiveSelf);
        Assert.All(HelpButtons, name => Assert.Null(table.Harness.TryFind(name)));
        // Two attempts were stored at the start, and the loss is saved at once, before the reload.
        Assert.Equal(3, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));

        // The spots are gone: neither the right one nor another is judged any more.
        table.Press(DotRules.SolutionName);
        table.Press(table.WrongSpot);
        Assert.Equal(["lose"], table.Sounds);
        Assert.False(table.Explanation.ActiveSelf);
        // No upper bound was recorded, so a loss makes no interstitial draw.
        Assert.Empty(table.Interstitials.Uppers);

        // The two waits bracket the delay: nothing has reloaded after 5.4 seconds, and exactly one
        // load has followed by 5.6.
        table.Harness.RunSeconds(5.4);
        Assert.Equal(loads, table.Loads);
        table.Harness.RunSeconds(0.2);

        Assert.Equal(loads + 1, table.Loads);
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("3 Attempts", table.Harness.TextOf("attempts text"));
        Assert.True(table.LevelObject!.FindChild("circles")!.ActiveSelf);
    }

    /// <summary>
    /// The points do not fall evenly: 100 − 6 × 10 = 40 fits the second row, but the seventh
    /// attempt brings them down to 10, not 30.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(6, 40)]
    [InlineData(7, 10)]
    public void The_right_spot_shows_the_explanation_and_scores_by_attempts_without_a_reload(int attempts, int points)
    {
        using var table = new DotTable(4, attempts);
        int loads = table.Loads;

        table.Press(DotRules.SolutionName);

        Assert.Equal(["win"], table.Sounds);
        Assert.True(table.Explanation.ActiveSelf);
        Assert.False(table.LevelObject!.FindChild("circles")!.ActiveSelf);
        Assert.NotNull(table.Harness.TryFind("stars(Clone)"));
        Assert.Equal(WinText, table.Harness.TextOf("puzzle text"));
        Assert.Equal("Score + " + points, table.Harness.TextOf("attempts text"));
        Assert.Equal(points, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        // The next level is saved at the win, although level 4 stays on screen.
        Assert.Equal(5, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.True(table.Harness.Component<Button>("next button").Interactable);
        Assert.All(HelpButtons, name => Assert.Null(table.Harness.TryFind(name)));

        table.Press(table.WrongSpot);
        // Eight seconds are longer than the delay after a loss, so a reload set off by the late
        // press would be noticed.
        table.Harness.RunSeconds(8);

        Assert.Equal(["win"], table.Sounds);
        Assert.Equal(loads, table.Loads);
        Assert.True(table.Explanation.ActiveSelf);
    }

    [Fact]
    public void Winning_level_seven_completes_the_game()
    {
        using var table = new DotTable(DotLevels.Count);

        table.Press(DotRules.SolutionName);

        // Finishing the last level puts the level back to 1 and the running score to 0. The 100
        // points of this one win survive in the text below.
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal("true", table.Harness.PrefString(ProgressKeys.Completed(Game)));
        Assert.Equal("WOW\nYou have passed all levels!\nScore : 100      Best score : 100", table.Harness.TextOf("puzzle text"));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(7, false)]
    public void A_win_draws_an_interstitial_from_one_to_eleven_and_only_a_three_shows_it(int drawn, bool shown)
    {
        using var table = new DotTable(1, drawn: drawn);
        table.Harness.RunSeconds(1.5);

        table.Press(DotRules.SolutionName);

        // The upper bound is exclusive, so 12 allows one to eleven. The single entry also shows
        // that a win draws just once.
        Assert.Equal([12], table.Interstitials.Uppers);
        // The type test is false when nothing is showing, so the row with 7 needs no separate null
        // check.
        Assert.Equal(shown, AdNetwork.Current.Showing is InterstitialAd);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "You are holding an eight-pointed shape", LoseText, WinText)]
    [InlineData(SystemLanguage.French, "Vous tenez une forme à huit pointes",
        "Dommage.\nConcentrez-vous sur la relation entre le point rouge et le point noir.",
        "C'est exact!\nJetez un oeil ci-dessous pour une explication.")]
    [InlineData(SystemLanguage.German, "Sie halten eine achtzackige Form",
        "Schade.\nKonzentrieren Sie sich auf die Beziehung zwischen rotem Punkt und schwarzem Punkt.",
        "Das ist richtig!\nUnten finden Sie eine Erklärung.")]
    public void The_texts_follow_the_system_language(SystemLanguage language, string rules, string lose, string win)
    {
        using var lost = new DotTable(1, language: language);
        Assert.StartsWith(rules, lost.Harness.TextOf("rules text"));
        lost.Press(lost.WrongSpot);
        Assert.Equal(lose, lost.Harness.TextOf("puzzle text"));

        // A lost level judges no more presses, so the win needs a table of its own. Both tables
        // stay alive until the test ends.
        using var won = new DotTable(1, language: language);
        won.Press(DotRules.SolutionName);
        Assert.Equal(win, won.Harness.TextOf("puzzle text"));
    }

    [Fact]
    public void A_press_on_the_open_rules_panel_does_not_reach_the_spot_beneath()
    {
        using var table = new DotTable(1);
        table.Harness.TapElement("rules button");
        table.Harness.RunSeconds(1);
        Assert.NotNull(table.Harness.TryFind("rules panel"));

        // Both kinds of spot are pressed: a leak through the panel would play 'lose' and count an
        // attempt, or play 'win'.
        table.Press(table.WrongSpot);
        table.Press(DotRules.SolutionName);

        Assert.DoesNotContain("lose", table.Sounds);
        Assert.DoesNotContain("win", table.Sounds);
        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
    }
}
