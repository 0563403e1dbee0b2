/*
 * Drives the ball jump scene through BallJumpTable, with taps on balls and circles, and checks
 * what the script leaves behind. State is read from the objects themselves: a ball's name is its
 * hole, its tag says whether it is in play or chosen, and a circle's tag says whether its hole is
 * full. The tests go from the start state through choosing, jumping and falling to stuck boards,
 * wins and the game's end. Two of them call the script's own methods directly, to cover geometry
 * that play would rarely reach.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.BallJump;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.BallJump;

public class BallJumpScriptTests
{
    const string Game = BallJumpTable.Game;

    [Fact]
    public void On_start_it_collects_the_balls_and_the_33_circles_in_hole_order_and_tags_the_holes()
    {
        using var table = new BallJumpTable(2);
        var script = table.Script;

        Assert.Equal(["5", "10", "16", "17", "18", "24"], script.balls.Select(b => b.Name));
        Assert.All(script.balls, b => Assert.Equal("ball", b.Tag));
        Assert.Equal(Enumerable.Range(1, 33).Select(h => h.ToString()), script.greenCircles.Select(c => c.Name));
        Assert.Equal(Enumerable.Range(1, 33).Select(h => table.Level.Start.Has(h) ? "full" : "empty"), script.greenCircles.Select(c => c.Tag));
        Assert.Empty(table.ShownCircles);
        // The count is of balls still to remove: six balls less the one that must stay.
        Assert.Equal(5, script.ballsToDestroy);
        Assert.Equal(10, script.maxLevel);
        Assert.All(script.balls, b => Assert.Equal(BallJumpTable.Position(table.Circle(int.Parse(b.Name))), BallJumpTable.Position(b)));
        Assert.StartsWith("Move one ball over another", table.Harness.TextOf("rules text"));
    }

    /// <summary>
    /// Level 1 has balls in 16, 17 and 19. Ball 19 has no neighbour and so no jump, 17 can go over
    /// 16 to 15, and 16 over 17 to 18.
    /// </summary>
    [Fact]
    public void A_ball_with_no_jump_can_be_chosen_and_shows_no_circle_and_a_tap_on_another_ball_moves_the_choice()
    {
        using var table = new BallJumpTable(1);

        table.TapBall(19);
        Assert.Equal("selected", table.Ball(19).Tag);
        Assert.Empty(table.ShownCircles);

        table.TapBall(17);
        Assert.Equal(["ball", "selected", "ball"], table.Script.balls.Select(b => b.Tag));
        Assert.Equal([15], table.ShownCircles);

        table.TapBall(16);
        Assert.Equal([18], table.ShownCircles);
        Assert.Equal(["ballSound", "ballSound", "ballSound"], table.Sounds);
        // The tags are right straight after the tap, but the halos are read only once a frame has
        // run.
        table.Harness.RunFrames(1);
        Assert.Equal([true, false, false], table.Script.balls.Select(b => b.FindChild("halo")!.ActiveSelf));
    }

    /// <summary>
    /// Landings lie two holes away along a row or a column. From 1 they are 3 and 9, while 11, two
    /// away on the diagonal, must stay dark. 34 is no hole and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 10 })]
    [InlineData(14, new[] { 16 })]
    [InlineData(1, new[] { 3, 9 })]
    [InlineData(17, new[] { 5, 15, 19, 29 })]
    [InlineData(33, new[] { 25, 31 })]
    [InlineData(34, new int[0])]
    public void With_every_neighbour_full_and_every_hole_two_away_empty_the_circles_shown_are_the_holes_landings(int hole, int[] landings)
    {
        using var table = new BallJumpTable(10);
        var script = table.Script;
        var twoAway = CrossBoard.IsHole(hole) ? TwoAway(hole) : [];
        // Overwrites the level's own tags. Neighbours are one step away and so become full, while
        // the diagonal holes two away become empty too, so that a wrongly allowed diagonal would
        // show up as an extra circle.
        foreach (var circle in script.greenCircles) circle.Tag = twoAway.Contains(int.Parse(circle.Name)) ? "empty" : "full";

        script.enableCircles(hole);

        Assert.Equal(landings, table.ShownCircles);
    }

    /// <summary>Every hole two steps away in any of the eight directions, diagonals included.</summary>
    static HashSet<int> TwoAway(int hole)
    {
        var (row, column) = CrossBoard.CellOf(hole);
        var found = new HashSet<int>();
        // Each offset takes the values -2, 0 and 2, which gives nine pairs, or eight directions
        // without (0, 0). Only hole numbers above zero are kept.
        for (int dr = -2; dr <= 2; dr += 2)
            for (int dc = -2; dc <= 2; dc += 2)
                if ((dr, dc) != (0, 0) && CrossBoard.HoleAt(row + dr, column + dc) is > 0 and var h) found.Add(h);
        return found;
    }

    /// <summary>
    /// The rows of the cross differ in length, so the same two steps down change the number by
    /// different amounts: 2 to 10 by 8, 5 to 17 by 12, 10 to 24 by 14. The holes between are 5, 10
    /// and 17, and the script must find each from origin and landing alone.
    /// </summary>
    [Fact]
    public void The_hole_jumped_over_by_the_rule_of_differences_is_the_tables_for_all_76_jumps()
    {
        using var table = new BallJumpTable(1);
        Assert.All(CrossBoard.Jumps, j => Assert.Equal(j.Over, table.Script.destroyedBall(j.Origin, j.Landing)));
    }

    [Fact]
    public void A_jump_moves_the_ball_onto_the_circle_and_the_ball_passed_over_falls_and_lets_go_of_the_board()
    {
        using var table = new BallJumpTable(2);
        var jumped = table.Ball(10);
        var mover = table.Ball(5);
        // Hole 17 starts full on level 2, so its ball has to leave before 5 can jump over 10 into
        // it.
        table.Play(new Jump(17, 18, 19));
        table.TapBall(5);
        Assert.Equal([17], table.ShownCircles);

        table.TapCircle(17);

        // The moved ball takes the name of its new hole, which keeps name and place in step for
        // later jumps.
        Assert.Equal("17", mover.Name);
        Assert.Equal("ball", mover.Tag);
        Assert.Equal(BallJumpTable.Position(table.Circle(17)), BallJumpTable.Position(mover));
        Assert.Equal(table.Circle(17).Transform.Position.Z, mover.Transform.Position.Z);
        Assert.Equal(("empty", "empty", "full"), (table.Circle(5).Tag, table.Circle(10).Tag, table.Circle(17).Tag));
        // The fallen ball keeps its old name and loses only its tag, so the tag, not the name,
        // tells whether a ball is in play.
        Assert.Equal(("10", "Untagged"), (jumped.Name, jumped.Tag));
        Assert.True(jumped.GetComponent<Animator>()!.Enabled);
        Assert.False(jumped.GetComponent<Collider>()!.Enabled);
        Assert.Empty(table.ShownCircles);
        // Two of the six balls are gone, which leaves four and so three to remove.
        Assert.Equal(3, table.Script.ballsToDestroy);
        Assert.Equal("ballSound2", table.Sounds[^1]);

        // Waits a little longer than the fall lasts; only then is the fallen ball switched off.
        table.Harness.RunSeconds(BallJumpArt.FallSeconds + 0.1);
        Assert.False(jumped.ActiveSelf);
        Assert.Equal("10", jumped.Name);
    }

    [Fact]
    public void A_landing_on_a_hole_whose_ball_has_just_fallen_is_taken_at_once()
    {
        using var table = new BallJumpTable(2);
        // 5 jumps over 10 into 17; straight after, 24 jumps over 17 into 10, where a ball has
        // just begun to fall.
        table.Play(new Jump(17, 18, 19));
        table.Play(new Jump(5, 10, 17));
        var mover = table.Ball(24);
        table.TapBall(24);
        Assert.Contains(10, table.ShownCircles);

        table.TapCircle(10);

        // Two balls now carry the name 10, the one that fell and the one that landed. Code that
        // looks a ball up by name has to check the tag as well.
        Assert.Equal("10", mover.Name);
        Assert.Equal("full", table.Circle(10).Tag);
        Assert.Equal(2, table.Script.ballsToDestroy);
    }

    [Fact]
    public void A_tap_on_a_fallen_ball_on_the_chosen_ball_or_beside_the_board_does_nothing()
    {
        using var table = new BallJumpTable(1);
        table.Play(new Jump(17, 16, 15));
        // Counted after the jump, so that only the four taps below can add to it.
        int sounds = table.Sounds.Count;

        table.Harness.TapWorld(CrossGeometry.HoleCentre(16));
        table.Harness.TapWorld(CrossGeometry.Centre + new Vector2(2.9f, 2.9f));
        table.TapBall(15);
        table.TapBall(15);

        // Of the four taps only the first on ball 15 makes a sound, as it chooses the ball. The
        // second finds it already chosen, and it stays so.
        Assert.Equal(sounds + 1, table.Sounds.Count);
        Assert.Equal("selected", table.Ball(15).Tag);
        Assert.Equal(1, table.Script.ballsToDestroy);
    }

    [Fact]
    public void A_stuck_board_shows_nothing_special_and_the_replay_counts_an_attempt()
    {
        using var table = new BallJumpTable(1);
        // Leaves balls in 15 and 19 with no neighbours, so neither can jump and the level can't be
        // won any more.
        table.Play(new Jump(17, 16, 15));
        table.TapBall(15);
        table.TapBall(19);
        Assert.Empty(table.ShownCircles);
        table.Harness.RunSeconds(7);
        Assert.Equal("", table.Harness.TextOf("puzzle text"));
        Assert.DoesNotContain("lose", table.Sounds);

        table.Harness.TapElement("replay button");
        table.Harness.RunSeconds(1);

        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Equal(["16", "17", "19"], table.Script.balls.Select(b => b.Name));
    }

    [Fact]
    public void The_jump_that_leaves_one_ball_wins_and_the_next_level_follows_and_no_second_win_is_possible()
    {
        using var table = new BallJumpTable(1);
        int scored = 0;
        // LevelScored is a static event, so the handler is removed in the finally block even when
        // an assertion fails; otherwise it would go on counting wins in later tests.
        ManageScore.LevelScored += Count;
        try
        {
            foreach (var jump in table.Level.Solution) table.Play(jump);

            Assert.Equal("win", table.Sounds[^1]);
            Assert.NotNull(table.Harness.TryFind("stars(Clone)"));
            Assert.Equal("Good job!", table.Harness.TextOf("puzzle text"));
            Assert.Equal(100, table.Harness.PrefInt(ProgressKeys.Score(Game)));
            // The next level is saved at the moment of the win, before the scene reloads.
            Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
            Assert.Equal(12, Assert.Single(table.Interstitials.Draws).Upper);
            // The last ball is tapped after the win: no circle may light up and the score may not
            // be counted again.
            table.TapBall(20);
            Assert.Empty(table.ShownCircles);
            Assert.Equal(1, scored);
            // Taken before the wait, so the check below proves exactly one reload.
            int loads = table.Harness.Engine.Scenes.LoadCount;

            table.Harness.RunSeconds(5.6);

            Assert.Equal(loads + 1, table.Harness.Engine.Scenes.LoadCount);
            Assert.NotNull(table.Harness.TryFind("ball jump plateform2(Clone)"));
            Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        }
        finally { ManageScore.LevelScored -= Count; }

        void Count(string game, int points) => scored++;
    }

    [Fact]
    public void Winning_the_last_level_leaves_the_game_at_level_one_and_reloads_nothing()
    {
        using var table = new BallJumpTable(BallJumpLevels.Count);
        // The last level starts with 32 balls, so this replays 31 jumps.
        foreach (var jump in table.Level.Solution) table.Play(jump);
        table.Harness.AssertTheGameEnds(Game, "WOW\nYou have passed all levels!");
    }

    /// <summary>
    /// A language without its own texts, here Other, gets the English ones. The rules text is read
    /// before play and the praise only after the win, as the puzzle text shows it then.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, "Déplacez une balle", "Vous réussirez lorsqu'il", "Beau travail!")]
    [InlineData(SystemLanguage.German, "Verschieben Sie eine Kugel", "Sie werden gewinnen, wenn", "Gut gemacht!")]
    [InlineData(SystemLanguage.Other, "Move one ball over another", "You will succeed when", "Good job!")]
    public void The_texts_follow_the_system_language(SystemLanguage language, string rulesStart, string rulesPart, string win)
    {
        using var table = new BallJumpTable(1, language);
        Assert.StartsWith(rulesStart, table.Harness.TextOf("rules text"));
        Assert.Contains(rulesPart, table.Harness.TextOf("rules text"));

        foreach (var jump in table.Level.Solution) table.Play(jump);

        Assert.Equal(win, table.Harness.TextOf("puzzle text"));
    }
}
