/*
 * Plays the scene through real presses, drags and releases on a four by three maze and checks the
 * whole chain: a released fish snaps, looks for the cat about a third of a second later, and draws
 * it along a clear line until the fish is eaten. Arrival on the exit wins, and running out of fish
 * elsewhere loses. Most tests call Settle after a drop, because the next fish cannot be dragged
 * while the cat walks. Expected squares follow the fixture's walls, with letters for columns and
 * numbers for rows counted downwards.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.CatInMaze;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Games.CatInMaze;

public class CatInMazeScriptTests
{
    const string Game = CatTable.Game;
    static readonly string[] Buttons = ["rules button", "hint button", "share button"];

    [Fact]
    public void On_start_the_cat_counts_the_fish_writes_its_rules_and_sits_still()
    {
        using var table = new CatTable(1, CatTable.Corner(fish: 4));

        Assert.Equal(4, table.Cat.fish);
        Assert.Equal(0.05f, table.Cat.speed);
        Assert.False(table.Cat.succed || table.Cat.IsMoving);
        // A target equal to the cat's own position means it has nowhere to go yet.
        Assert.Equal(table.CatObject.Transform.Position, table.Cat.targetPosition);
        Assert.StartsWith("This sweet little cat is lost in this maze.", table.Harness.TextOf("rules text"));
    }

    /// <summary>
    /// The cat starts on a1. The last value is the direction it walks, or null where the fish must
    /// leave it sitting there.
    /// </summary>
    [Theory]
    [InlineData("b1", null, "b1", "right")]  // the nearest square on the right
    [InlineData("c1", null, "c1", "right")]
    [InlineData("a3", null, "a3", "down")]
    [InlineData("d1", null, "a1", null)]     // behind the wall right of c1
    [InlineData("b2", null, "a1", null)]     // in no line with the cat
    [InlineData("c1", "b1", "a1", null)]     // another fish lies in between
    [InlineData("a3", "a2", "a1", null)]
    public void A_dropped_fish_draws_the_cat_only_along_a_clear_line(string square, string? blocker, string catEndsOn, string? walk)
    {
        using var table = new CatTable(1, CatTable.Corner());
        // The blocker is laid without a drop, so it never looks for the cat itself and can only
        // stand in the way.
        if (blocker != null) table.Lay(2, blocker);

        table.Drop(0, square);
        var animator = table.CatObject.GetComponent<Animator>()!;
        Assert.True(table.Settle());

        Assert.Equal(catEndsOn, table.CatSquare.Name);
        // Only an eaten fish leaves the count of three, and its object goes with it; an unseen
        // fish stays on the board.
        Assert.Equal(walk == null ? 3 : 2, table.Cat.fish);
        Assert.Equal(walk == null, table.Fish(0) != null);
        if (walk != null) Assert.Equal("rest " + walk, animator.CurrentStateName);
        Assert.Equal(walk == null ? ["card sound"] : ["card sound", "cat sound"], table.Sounds);
    }

    [Fact]
    public void A_fish_let_go_where_it_lies_snaps_nearer_and_looks_for_the_cat_a_third_of_a_second_later()
    {
        using var table = new CatTable(1, CatTable.Corner());
        // c2 is out of the cat's sight from a1; from c1 it is in line, but a fish lying on the
        // board is not looked at again when the cat stops.
        table.Drop(1, "c2");
        table.Drop(0, "c1");
        Assert.True(table.Settle());
        Assert.Equal("c1", table.CatSquare.Name);
        Assert.Equal(2, table.Cat.fish);

        table.PressAndRelease(1);
        // The square stays the same, and the depth becomes -2.
        Assert.Equal(new Vector3(table.World("c2"), -2), table.Fish(1)!.Transform.Position);
        // The two runs bracket the delay: nothing after 0.25 seconds, walking by 0.35.
        table.Harness.RunSeconds(0.25);
        Assert.False(table.Cat.IsMoving);
        table.Harness.RunSeconds(0.1);
        Assert.True(table.Cat.IsMoving);
        Assert.True(table.Settle());
        Assert.Equal("c2", table.CatSquare.Name);
    }

    [Fact]
    public void A_fish_taken_up_again_before_it_looked_looks_only_after_its_next_release()
    {
        using var table = new CatTable(1, CatTable.Corner());
        // From d1 the wall hides the cat, so this first release leads nowhere even if its look
        // comes due.
        table.Drop(0, "d1");
        table.Harness.RunSeconds(0.1);

        // Held up between b1 and c1, in the cat's line, past the moment the first release would have looked.
        var between = (table.World("b1") + table.World("c1")) / 2;
        table.Harness.PressWorld(table.Fish(0)!.Transform.Position2);
        table.Harness.HoldWorld(between);
        for (int i = 0; i < 30; i++) table.Harness.HoldWorld(between);
        // The fish now hangs in plain sight of the cat, so a look left over from the first release
        // would have started a walk.
        Assert.False(table.Cat.IsMoving);

        table.Harness.HoldWorld(table.World("c1"));
        table.Harness.ReleaseWorld(table.World("c1"));
        Assert.True(table.Settle());
        Assert.Equal("c1", table.CatSquare.Name);
    }

    [Fact]
    public void A_fish_dropped_off_the_squares_goes_back_to_the_stock_nearer_the_viewer()
    {
        using var table = new CatTable(1, CatTable.Corner());
        var start = table.Fish(0)!.Transform.Position;

        table.Harness.DragWorld(start.AsVector2(), start.AsVector2() + new Vector2(0.3f, 0.2f));
        table.Settle();

        // Same place on the screen, with z lower by 2. Compare the whole vector, since the depth
        // is part of what is checked.
        Assert.Equal(start - new Vector3(0, 0, 2), table.Fish(0)!.Transform.Position);
        Assert.Equal(3, table.Cat.fish);
    }

    [Fact]
    public void While_the_cat_walks_a_dragged_fish_stays_put_yet_its_release_still_plays_and_snaps()
    {
        using var table = new CatTable(1, CatTable.Corner());
        table.Drop(0, "a3");
        // Long enough for the fish to have looked and the cat to have set off, but too short for
        // it to reach a3.
        table.Harness.RunSeconds(0.32);
        Assert.True(table.Cat.IsMoving);
        var before = table.Fish(1)!.Transform.Position;

        table.Harness.PressWorld(before.AsVector2());
        table.Harness.HoldWorld(table.World("b1"));
        Assert.Equal(before, table.Fish(1)!.Transform.Position);
        table.Harness.ReleaseWorld(table.World("b1"));

        // The release at b1 snaps the fish back to its stock place, because the drag never moved
        // it.
        Assert.Equal(before - new Vector3(0, 0, 2), table.Fish(1)!.Transform.Position);
        // One sound comes from the first drop and one from this release.
        Assert.Equal(2, table.Sounds.Count(s => s == "card sound"));
    }

    [Fact]
    public void The_last_fish_eaten_on_the_exit_wins_the_level_instead_of_losing_it()
    {
        using var table = new CatTable(1, CatTable.Corner(fish: 2));
        table.Drop(0, "a3");
        Assert.True(table.Settle());
        table.Drop(1, "d3");
        Assert.True(table.Settle());
        // A loss is declared 0.4 seconds after the last fish, so a full second would bring out one
        // wrongly declared after the win.
        table.Harness.RunSeconds(1);

        Assert.Equal(0, table.Cat.fish);
        Assert.True(table.Cat.succed);
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(100, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Contains("win", table.Sounds);
        Assert.DoesNotContain("lose", table.Sounds);
        Assert.StartsWith("Good job!\nThe cat must be a very full kitty now!", table.Harness.TextOf("puzzle text"));
    }

    [Fact]
    public void Walking_through_the_exit_wins_and_the_cat_walks_on_to_its_fish()
    {
        // The longer route uses up the whole stock of three: right to c1, down to c3, then right
        // onto the exit.
        using var table = new CatTable(1, CatTable.Corner());
        table.Drop(0, "c1");
        Assert.True(table.Settle());
        table.Drop(1, "c3");
        Assert.True(table.Settle());
        table.Drop(2, "d3");
        table.Settle();

        Assert.True(table.Cat.succed);
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
    }

    [Fact]
    public void The_last_fish_eaten_away_from_the_exit_loses_the_level_after_0_4_seconds()
    {
        using var table = new CatTable(1, CatTable.Corner(fish: 2), attempts: 2);
        table.Drop(0, "b1");
        Assert.True(table.Settle());
        // The second fish calls the cat back from b1 to its starting square, so the stock ends
        // away from the exit.
        table.Drop(1, "a1");
        table.Harness.RunUntil(() => table.Cat.fish == 0, 5);
        // Counted from the moment the last fish is eaten: silent at 0.35 seconds, lost by 0.45.
        table.Harness.RunSeconds(0.35);
        Assert.DoesNotContain("lose", table.Sounds);

        table.Harness.RunSeconds(0.1);
        Assert.Contains("lose", table.Sounds);
        Assert.Equal("Oops! You no longer have fish to attract the cat.", table.Harness.TextOf("puzzle text"));
        Assert.All(Buttons, b => Assert.Null(table.Harness.TryFind(b)));
        // The table starts with 2 attempts, and the loss adds one while the level stays at 1.
        Assert.Equal(3, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        int loads = table.Harness.Engine.Scenes.LoadCount;
        // A lost level reloads the scene by itself, exactly once in this time.
        table.Harness.RunSeconds(5.5);
        Assert.Equal(loads + 1, table.Harness.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void Once_the_level_is_won_a_spare_fish_leading_the_cat_back_through_the_exit_scores_nothing_more()
    {
        using var table = new CatTable(1, CatTable.Corner(fish: 4));
        int scored = 0;
        // Subscribed before the first drop so that the one rightful score is counted too.
        ManageScore.LevelScored += (_, _) => scored++;
        table.Drop(0, "a3");
        Assert.True(table.Settle());
        table.Drop(1, "d3");
        Assert.True(table.Settle());
        // The third fish leads the cat from the exit back to a3, and the fourth brings it onto the
        // exit a second time.
        table.Drop(2, "a3");
        Assert.True(table.Settle());
        table.Drop(3, "d3");
        Assert.True(table.Settle());

        Assert.Equal(1, scored);
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(100, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(1, table.Sounds.Count(s => s == "win"));
    }

    [Fact]
    public void After_a_loss_the_exit_does_nothing()
    {
        using var table = new CatTable(1, CatTable.Corner(fish: 2));
        table.Drop(0, "a3");
        Assert.True(table.Settle());
        table.Drop(1, "a1");
        table.Harness.RunSeconds(2);
        Assert.Contains("lose", table.Sounds);

        // Both fish are gone and nothing can lure the cat to the exit, so the meeting is made by
        // hand.
        table.Cat.Meet(table.LevelObject.FindChild("goal")!);

        Assert.False(table.Cat.succed);
        Assert.DoesNotContain("win", table.Sounds);
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
    }

    [Fact]
    public void A_fish_dropped_on_the_cats_own_square_is_eaten_at_once_and_leaves_the_other_fish_free()
    {
        using var table = new CatTable(1, CatTable.Corner());
        table.Drop(0, "a1");
        table.Harness.RunSeconds(0.4);

        Assert.Null(table.Fish(0));
        Assert.Equal(2, table.Cat.fish);
        // A cat still marked as moving here would keep the other fish from being dragged.
        Assert.False(table.Cat.IsMoving);
        table.Drop(1, "a3");
        Assert.True(table.Settle());
        Assert.Equal("a3", table.CatSquare.Name);
    }

    [Theory]
    [InlineData(SystemLanguage.French, "Beau travail!\nCe chat mange vraiment comme un ogre, non?", "Ce pauvre chat est perdu")]
    [InlineData(SystemLanguage.German, "Gut gemacht!\nDie Katze ist jetzt bestimmt pappsatt!", "Eine süße kleine Katze")]
    public void The_texts_follow_the_system_language(SystemLanguage language, string win, string rules)
    {
        using var table = new CatTable(1, CatTable.Corner(fish: 2), language: language);
        table.Drop(0, "a3");
        Assert.True(table.Settle());
        table.Drop(1, "d3");
        table.Settle();

        Assert.StartsWith(win, table.Harness.TextOf("puzzle text"));
        Assert.StartsWith(rules, table.Harness.TextOf("rules text"));
    }
}

static class VectorExtensions
{
    /// <summary>
    /// Drops the depth, since pointer positions are given in the plane.
    /// </summary>
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
