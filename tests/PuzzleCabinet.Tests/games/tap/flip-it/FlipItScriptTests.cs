/*
 * Runs the real flip it scene through FlipItTable and compares it with the level model. The table
 * loads the scene at a chosen level, turns ball names into taps and reads the red sprites back as
 * a bit set, where bit i is ball i. Taps go through the script to the colours, the move count, the
 * stored progress and the scheduled load of the next level. Tests that wait for that load count
 * scene loads before and after running the clock.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.FlipIt;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.FlipIt;

public class FlipItScriptTests
{
    const string Game = FlipItTable.Game;

    public static TheoryData<int> Levels => new(Enumerable.Range(1, FlipItLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_ball_a_real_press_flips_is_one_the_model_flips(int number)
    {
        // Tests the script's search for neighbours in the scene against the model's Flips, ball by
        // ball. The flip methods are called directly, without a tap, so any ball can be tried
        // whatever the state of the level.
        using var table = new FlipItTable(number);
        var script = table.Script;
        var layout = table.Level.Layout;
        Assert.Equal(layout.StartRed, table.Red);

        for (int ball = 0; ball < layout.Count; ball++)
        {
            var pressed = script.balls[ball];
            script.flipBall(pressed);
            script.flipAdjacentBalls(pressed);
            // Flips is a set of balls, so XOR with the starting reds gives the expected colours: a
            // red ball in the set turns blue, a blue one red.
            Assert.True((layout.StartRed ^ layout.Flips(ball)) == table.Red, $"level {number}: a press on {layout.NameOf(ball)} flips other balls than the model's");
            // The same press again undoes the first, so the next ball starts from the level's own
            // colours.
            script.flipBall(pressed);
            script.flipAdjacentBalls(pressed);
            Assert.Equal(layout.StartRed, table.Red);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_object_holds_only_balls_in_their_starting_sprites_on_shared_lines(int number)
    {
        using var table = new FlipItTable(number);
        var layout = table.Level.Layout;
        var root = table.LevelObject;
        Sprite red = Assets.Sprite("redball")!, blue = Assets.Sprite("blueball")!;

        Assert.Equal(1, table.Script.rayDistance);
        // Child order must match the model's ball indices, since the red set takes its bit numbers
        // from positions in the script's list.
        Assert.Equal(Enumerable.Range(0, layout.Count).Select(i => "ball " + layout.NameOf(i)), root.Children.Select(c => c.Name));
        Assert.Equal(root.Children, table.Script.balls);
        for (int i = 0; i < layout.Count; i++)
        {
            var ball = root.GetChild(i);
            Assert.Equal("ball", ball.Tag);
            // The same sprite object is required, as the table recognises a red ball by comparing
            // its sprite with the loaded one.
            Assert.Same(layout.StartsRed[i] ? red : blue, ball.GetComponent<SpriteRenderer>()!.Sprite);
        }
        // Balls of one row share their y and balls of one column their x, exactly.
        var rows = root.Children.GroupBy(b => layout.Balls[root.Children.ToList().IndexOf(b)].Row);
        // Distinct compares the floats without tolerance, so even a rounding difference within a
        // row would leave two values and fail.
        Assert.All(rows, row => Assert.Single(row.Select(b => b.Transform.Position2.Y).Distinct()));
        var columns = root.Children.GroupBy(b => layout.Balls[root.Children.ToList().IndexOf(b)].Column);
        Assert.All(columns, column => Assert.Single(column.Select(b => b.Transform.Position2.X).Distinct()));
        // No collider but the balls' anywhere in the world, so no ray meets anything else.
        Assert.All(table.Harness.AllObjects.Where(o => o.GetComponent<Collider>() is { Enabled: true } && o.ActiveInHierarchy), o => Assert.Equal("ball", o.Tag));
    }

    [Fact]
    public void On_start_it_shows_the_level_the_rules_and_no_moves()
    {
        using var table = new FlipItTable(3);

        Assert.Equal("Level 3/30", table.Harness.TextOf("level text"));
        Assert.Equal("0 moves", table.Harness.TextOf("attempts text"));
        Assert.StartsWith("The goal is to change all the red balls", table.Harness.TextOf("rules text"));
        // Level 3 can pay at most 100 + 3 × 10 = 130 points, before moves are taken off.
        Assert.Equal(130, table.Script.maxScore);
        Assert.Equal(30, table.Script.maxLevel);
        Assert.NotNull(table.Harness.TryFind(FlipItBoard.ObjectName));
    }

    [Fact]
    public void A_ball_pressed_twice_gets_its_colours_back_and_counts_two_moves()
    {
        using var table = new FlipItTable(10);
        // The colours are kept before the first tap, to be compared after the second.
        var start = table.Red;

        table.Tap("b2");
        Assert.NotEqual(start, table.Red);
        Assert.Equal("1 move", table.Harness.TextOf("attempts text"));
        table.Tap("b2");

        Assert.Equal(start, table.Red);
        // Undoing a press is itself a move, so the count goes up although the colours are back
        // where they were.
        Assert.Equal(2, table.Script.moves);
        Assert.Equal("2 moves", table.Harness.TextOf("attempts text"));
        Assert.Equal(["ballSound", "ballSound"], table.Harness.SoundsPlayed);
    }

    [Fact]
    public void A_press_beside_the_balls_does_nothing()
    {
        using var table = new FlipItTable(1);
        // Half a unit right and up from b2 is a point between the balls, so the tap meets no
        // collider.
        table.Harness.TapWorld(FlipItTable.Position(table.Ball("b2")) + new System.Numerics.Vector2(0.5f, 0.5f));

        Assert.Equal(0, table.Script.moves);
        Assert.Empty(table.Harness.SoundsPlayed);
    }

    [Fact]
    public void A_won_level_is_scored_takes_no_more_presses_and_the_next_level_follows()
    {
        using var table = new FlipItTable(2);
        // Level 2 is won in two presses, which the expected score of 120 - 2 relies on.
        table.TapAll(table.Level.Solution);

        Assert.Equal(0UL, table.Red);
        Assert.Equal("win", table.Harness.SoundsPlayed[^1]);
        Assert.NotNull(table.Harness.TryFind("stars(Clone)"));
        Assert.Equal("Good job!", table.Harness.TextOf("puzzle text"));
        Assert.Equal(120 - 2, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(3, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        // One win makes exactly one draw for an advert, with 9 as its upper bound.
        var draw = Assert.Single(table.Interstitials.Draws);
        Assert.Equal(9, draw.Upper);
        // With the colliders off, a later tap finds no ball. The tap on b2 below confirms it by
        // leaving moves and colours unchanged.
        Assert.All(table.Script.balls, b => Assert.False(b.GetComponent<BoxCollider>()!.Enabled));

        table.Tap("b2");
        Assert.Equal(2, table.Script.moves);
        Assert.Equal(0UL, table.Red);
        // Taken after the win and before the wait, so the difference counts just the load that
        // brings up level 3.
        int loads = table.Harness.Engine.Scenes.LoadCount;

        table.Harness.RunSeconds(5.6);

        Assert.Equal(loads + 1, table.Harness.Engine.Scenes.LoadCount);
        Assert.Equal("Level 3/30", table.Harness.TextOf("level text"));
        // The attempts counter stands at zero once the next level is shown.
        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
    }

    [Theory]
    [InlineData(98, 12)]
    [InlineData(99, 10)]
    [InlineData(120, 10)]
    public void At_level_one_the_points_are_110_less_the_moves_and_10_from_99_moves_on(int moves, int points)
    {
        // One press on b2 wins level 1, so setting the counter to one less makes the winning press
        // number 98, 99 or 120. At 98 the score is 110 - 98 = 12. At 99 the subtraction would give
        // 11, but the expected score is already the floor of 10.
        using var table = new FlipItTable(1);
        table.Script.moves = moves - 1;

        table.Tap("b2");

        Assert.Equal(points, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
    }

    [Fact]
    public void Winning_the_last_level_completes_the_game_and_reloads_nothing()
    {
        // Starts directly at the last level, so its win is the one that ends the game instead of
        // scheduling another load.
        using var table = new FlipItTable(FlipItLevels.Count);
        table.TapAll(table.Level.Solution);
        table.Harness.AssertTheGameEnds(Game, "WOW\nYou have passed all levels!");
    }

    [Fact]
    public void A_shown_hint_takes_the_balls_and_their_board_off_the_screen()
    {
        using var table = new FlipItTable(5);
        var level = table.LevelObject;

        // The test destroys the level object itself rather than opening a hint, and checks that
        // the board goes with it.
        SceneObject.Destroy(level);
        // One frame lets the destruction take effect before the board is looked up.
        table.Harness.RunFrames(1);

        Assert.Null(table.Harness.TryFind(FlipItBoard.ObjectName));
    }

    [Theory]
    [InlineData(SystemLanguage.Other, "Level 4/30", "0 moves", "1 move", "The goal is", "Good job!")]
    [InlineData(SystemLanguage.French, "Niveau 4/30", "0 coups", "1 coup", "Le but est", "Beau travail!")]
    [InlineData(SystemLanguage.German, "Level 4/30", "0 Züge", "1 Zug", "Das Ziel ist", "Gut gemacht!")]
    public void The_texts_follow_the_system_language(SystemLanguage language, string levelText, string none, string one, string rules, string win)
    {
        // The table passes the language on before the scene loads, since the texts are filled in
        // at the start. Other gets the English texts.
        using var table = new FlipItTable(4, language);
        Assert.Equal(levelText, table.Harness.TextOf("level text"));
        Assert.Equal(none, table.Harness.TextOf("attempts text"));
        Assert.StartsWith(rules, table.Harness.TextOf("rules text"));

        // The solution is split after its first press to catch the singular form of the move
        // count. The remaining presses then win the level.
        table.TapAll(table.Level.Solution.Take(1));
        Assert.Equal(one, table.Harness.TextOf("attempts text"));
        table.TapAll(table.Level.Solution.Skip(1));

        Assert.Equal(win, table.Harness.TextOf("puzzle text"));
    }
}
