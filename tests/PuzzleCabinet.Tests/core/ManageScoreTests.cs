/*
 * Checks how a win or a loss changes the stored score, best score, total, level and attempts, and
 * what the game scene then shows. A helper stores a starting state and loads the scene, after
 * which a test scores a win or reports a loss and reads both preferences and texts. The total
 * grows by the amount the best score rises, not by the points won, and several tests rest on that.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Core;

public class ManageScoreTests
{
    const string Game = "mad queens";

    /// <summary>
    /// The values must be stored before the scene loads, and the scene must be loaded before
    /// scoring, because scoring changes its texts and buttons. The caller owns the returned harness
    /// and disposes it.
    /// </summary>
    static GameHarness InGame(int level = 4, int attempts = 0, int score = 0, int best = 0, int total = 0)
    {
        var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.Level(Game), level);
        game.Prefs.SetInt(ProgressKeys.MaxLevel(Game), 13);
        game.Prefs.SetInt(ProgressKeys.Attempts(Game), attempts);
        game.Prefs.SetInt(ProgressKeys.Score(Game), score);
        game.Prefs.SetInt(ProgressKeys.BestScore(Game), best);
        game.Prefs.SetInt(ProgressKeys.TotalScore, total);
        game.LoadScene(Game);
        return game;
    }

    static void WinPlain(GameHarness game, int maxLevel = 13)
        => new ManageScore(Game).scoreUp(9, 100, maxLevel, game.Find("puzzle text"), "all done", "Score", "Best", "won");

    /// <summary>
    /// The rows follow 100 less 10 for each attempt, with a floor of 10: 5 attempts give 50, 9 give
    /// 10, and 12 still give 10.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 90)]
    [InlineData(5, 50)]
    [InlineData(8, 20)]
    [InlineData(9, 10)]
    [InlineData(12, 10)]
    public void Plain_points_fall_with_attempts(int attempts, int points)
    {
        using var game = InGame(attempts: attempts);
        WinPlain(game);
        Assert.Equal(points, game.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal("Score + " + points, game.TextOf("attempts text"));
        // Winning level 4 stores 5 as the next level and clears the attempts, whatever their
        // number was.
        Assert.Equal(5, game.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(0, game.PrefInt(ProgressKeys.Attempts(Game)));
    }

    /// <summary>
    /// Points are 400 less the moves: 12 moves give 388, and 388 moves give 12. At 389, where 11
    /// would be left, the row expects the floor of 10, and the text then drops the subtraction.
    /// </summary>
    [Theory]
    [InlineData(12, 388, "Score + 400 - 12 moves")]
    [InlineData(388, 12, "Score + 400 - 388 moves")]
    [InlineData(389, 10, "Score + 10")]
    [InlineData(1000, 10, "Score + 10")]
    public void Moves_overload_counts_down_from_the_maximum(int moves, int points, string text)
    {
        using var game = InGame();
        new ManageScore(Game).scoreUp(400, 13, game.Find("puzzle text"), "all", "Score", "Best", "won", moves);
        Assert.Equal(points, game.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(text, game.TextOf("attempts text"));
    }

    [Fact]
    public void Bonus_is_added_and_shown_apart_even_when_zero()
    {
        using var game = InGame(attempts: 2);
        new ManageScore(Game).scoreUp(9, 100, 13, game.Find("puzzle text"), "all", "Score", "Best", "won", 0);
        Assert.Equal("Score + 80\nBonus : + 0", game.TextOf("attempts text"));
        Assert.Equal(80, game.PrefInt(ProgressKeys.Score(Game)));

        // The first win cleared the two attempts, so this one earns the full 100 plus the bonus of
        // 70, added to the 80 already stored.
        new ManageScore(Game).scoreUp(9, 100, 13, game.Find("puzzle text"), "all", "Score", "Best", "won", 70);
        Assert.Equal(80 + 170, game.PrefInt(ProgressKeys.Score(Game)));
    }

    [Fact]
    public void First_win_raises_best_and_total_and_counts_the_gain_up()
    {
        using var game = InGame(total: 1000);
        WinPlain(game);
        // The best score rises from 0 to 100, and that gain of 100 takes the total from 1000 to
        // 1100.
        Assert.Equal(100, game.PrefInt(ProgressKeys.BestScore(Game)));
        Assert.Equal(1100, game.PrefInt(ProgressKeys.TotalScore));
        // The stored total is already final here, and the two seconds let the shown number catch
        // up. The total is read again afterwards to prove that the count does not add the gain
        // twice.
        game.RunSeconds(2);
        Assert.Equal("1100", game.TextOf("score int"));
        Assert.Equal(1100, game.PrefInt(ProgressKeys.TotalScore));
        Assert.True(game.Component<Button>("next button").Interactable);
        Assert.False(game.Component<Button>("replay button").Interactable);
        Assert.Null(game.TryFind("rules button"));
        Assert.Null(game.TryFind("hint button"));
        Assert.Null(game.TryFind("share button"));
        Assert.Equal("won", game.TextOf("puzzle text"));
    }

    [Fact]
    public void A_score_equal_to_the_best_changes_nothing_and_starts_no_count()
    {
        // 200 + 100 equals the best of 300, so there is no gain to add, and the empty routine list
        // shows that no count was started.
        using var game = InGame(score: 200, best: 300, total: 300);
        WinPlain(game);
        Assert.Equal(300, game.PrefInt(ProgressKeys.BestScore(Game)));
        Assert.Equal(300, game.PrefInt(ProgressKeys.TotalScore));
        Assert.Equal(0, game.Engine.Routines.Count);
    }

    [Fact]
    public void Winning_the_last_level_shows_the_final_scores_and_starts_over()
    {
        // 1100 + 100 = 1200 beats the best of 900 by 300, so the total goes from 900 to 1200.
        using var game = InGame(level: 13, score: 1100, best: 900, total: 900);
        WinPlain(game);
        Assert.Equal("all done\nScore : 1200      Best : 1200", game.TextOf("puzzle text"));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(0, game.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(Game)));
        Assert.Equal(1200, game.PrefInt(ProgressKeys.TotalScore));

        // A later pass below the old best adds nothing.
        game.Prefs.SetInt(ProgressKeys.Level(Game), 13);
        // The level had to be set again because the first win put it back to 1. This pass ends at
        // 500 + 100 = 600, below the best of 1200.
        game.Prefs.SetInt(ProgressKeys.Score(Game), 500);
        WinPlain(game);
        Assert.Equal(1200, game.PrefInt(ProgressKeys.TotalScore));
        Assert.Equal(1200, game.PrefInt(ProgressKeys.BestScore(Game)));
    }

    [Fact]
    public void A_score_step_past_the_last_level_starts_over_as_at_the_last()
    {
        using var game = InGame(level: 13);
        // Level 14 is stored after the load, since a scene loaded with it would replace it with
        // level 1 before the win.
        game.Prefs.SetInt(ProgressKeys.Level(Game), 14);
        WinPlain(game);
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(Game)));
    }

    [Fact]
    public void A_lost_level_hides_helpers_and_reloads_with_one_attempt_more()
    {
        using var game = InGame(attempts: 2);
        // The attempt is counted and the hint button removed as soon as the loss is reported,
        // while the reload comes later.
        PuzzleCabinet.Services.GameScene.Current!.Outcome.Lose(null);
        Assert.Equal(3, game.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Null(game.TryFind("hint button"));
        int loads = game.Engine.Scenes.LoadCount;
        // The two waits enclose the reload: none after 5.4 seconds, exactly one by 5.6 seconds.
        game.RunSeconds(5.4);
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
        game.RunSeconds(0.2);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        Assert.Equal("3 Attempts", game.TextOf("attempts text"));
    }
}
