/*
 * Plays the math operation scene by taps through MathDesk and reads back tags, colours, colliders,
 * sounds, texts and stored progress. A tap on a tile turns it from "number" to "selected" and
 * opens the empty boxes; a tap on a box then fixes the tile there, marks the box "full" and lowers
 * numberToUse. The level is judged when the last box is filled, not at the first mistake. A win or
 * a loss then updates the progress and, except after the last level, reloads the scene a few
 * seconds later.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.MathOperation;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Tests.Games.MathOperation;

public class MathScriptTests
{
    const string Game = MathDesk.Game;
    static readonly Color White = new(1, 1, 1, 1), Green = Color.Hex("#8fe388");
    /// <summary>
    /// Elements that must be gone from the scene once a level has been judged, whether won or lost.
    /// </summary>
    static readonly string[] HelpButtons = ["rules button", "hint button", "share button"];

    [Fact]
    public void On_start_it_collects_the_boxes_and_only_the_tiles_and_writes_the_rules()
    {
        using var desk = new MathDesk(4);
        var script = desk.Script;

        // Boxes are named after the digit they want and come in reading order, while the tiles
        // below are sorted. A box's collider starts off, so it can't be tapped before a tile is
        // chosen.
        Assert.Equal(["2", "4", "3", "3", "6", "6"], script.boxes.Select(b => b.Name));
        Assert.All(script.boxes, b => Assert.Equal(("empty", White, false), (b.Tag, MathDesk.Colour(b), MathDesk.ColliderOn(b))));
        Assert.Equal(["2", "3", "3", "4", "6", "6"], script.numbers.Select(n => n.Name));
        Assert.All(script.numbers, n => Assert.Equal("number", n.Tag));
        Assert.Equal(6, script.numberToUse);
        Assert.True(script.resultIsStillGood);
        Assert.Equal(9, script.maxLevel);
        Assert.Equal("Can you finish this operation with the proposed numbers?", desk.Harness.TextOf("rules text"));
    }

    [Fact]
    public void Choosing_a_tile_lights_the_empty_boxes_and_a_second_tile_takes_the_choice_over()
    {
        using var desk = new MathDesk(3);
        // Fills the first box, so that the checks below can tell a full box from the empty ones.
        desk.Drop(desk.Tile(8), desk.Box(0));

        desk.Tap(desk.Tile(3));
        Assert.Equal(("selected", Green), (desk.Tile(3).Tag, MathDesk.Colour(desk.Tile(3))));
        // The full box stays white with its collider off, while the four empty ones light up and
        // accept a tap.
        Assert.Equal(["full", "empty", "empty", "empty", "empty"], desk.Script.boxes.Select(b => b.Tag));
        Assert.Equal([White, Green, Green, Green, Green], desk.Script.boxes.Select(MathDesk.Colour));
        Assert.Equal([false, true, true, true, true], desk.Script.boxes.Select(MathDesk.ColliderOn));

        desk.Tap(desk.Tile(4));
        // The earlier tile goes back to being free and white, so at most one of the two is
        // selected.
        Assert.Equal(("number", White), (desk.Tile(3).Tag, MathDesk.Colour(desk.Tile(3))));
        Assert.Equal(("selected", Green), (desk.Tile(4).Tag, MathDesk.Colour(desk.Tile(4))));
        Assert.Equal([White, Green, Green, Green, Green], desk.Script.boxes.Select(MathDesk.Colour));
        Assert.Equal([false, true, true, true, true], desk.Script.boxes.Select(MathDesk.ColliderOn));
        // One sound for each tap: tile 8, its box, tile 3 and tile 4.
        Assert.Equal(4, desk.Sounds.Count(s => s == "ballSound"));
    }

    [Fact]
    public void A_drop_puts_the_tile_on_the_box_for_good_and_puts_every_box_out()
    {
        using var desk = new MathDesk(3);
        var tile = desk.Tile(4);
        var box = desk.Box(1);

        desk.Drop(tile, box);

        Assert.Equal(box.Transform.Position, tile.Transform.Position);
        // Losing the "number" tag is what makes the drop final, because a tile is looked up as
        // free by that tag.
        Assert.Equal(("Untagged", White), (tile.Tag, MathDesk.Colour(tile)));
        Assert.Equal("full", box.Tag);
        Assert.All(desk.Script.boxes, b => Assert.Equal((White, false), (MathDesk.Colour(b), MathDesk.ColliderOn(b))));
        // Level 3 has five boxes, so one drop leaves four.
        Assert.Equal(4, desk.Script.numberToUse);
        Assert.True(desk.Script.resultIsStillGood);
        Assert.Equal(["ballSound", "ballSound"], desk.Sounds);
    }

    /// <summary>
    /// Covers both places to tap, on the tile or on the box beside it, each with and without
    /// another tile chosen.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_tap_on_a_full_box_or_a_placed_tile_does_nothing(bool tileChosen, bool onTheTile)
    {
        using var desk = new MathDesk(3);
        var placed = desk.Tile(8);
        desk.Drop(placed, desk.Box(0));
        if (tileChosen) desk.Tap(desk.Tile(3));
        // Counted after the set-up taps, so that a later difference can come from the tested tap
        // alone.
        int sounds = desk.Sounds.Count;

        // The placed tile lies on the full box: a tap on its place meets the tile; a tap at the
        // box's edge, outside the tile, meets the box alone.
        var at = placed.Transform.Position2 + (onTheTile ? Vector2.Zero : new Vector2(0.45f * Layout(desk).Square, 0));
        desk.Harness.TapWorld(at);

        Assert.Equal(("Untagged", "full"), (placed.Tag, desk.Box(0).Tag));
        Assert.Equal(tileChosen ? "selected" : "number", desk.Tile(3).Tag);
        Assert.Equal(4, desk.Script.numberToUse);
        Assert.Equal(sounds, desk.Sounds.Count);
        // Box 1 is still empty, so its collider shows whether the choice survived: on if a tile
        // was chosen before the ignored tap, off if not.
        Assert.Equal(tileChosen, MathDesk.ColliderOn(desk.Box(1)));
    }

    /// <summary>
    /// Builds the layout again from the level and the board area to learn the size of a square in
    /// world units.
    /// </summary>
    static MathLayout Layout(MathDesk desk)
        => new(desk.Level.Operation, desk.Level.Tiles.Count, GameScene.BoardArea.min, GameScene.BoardArea.max);

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void Tiles_of_the_same_digit_go_into_either_box_of_that_digit(int level)
    {
        using var desk = new MathDesk(level);
        var boxes = desk.Script.boxes;
        // Each box takes the last free tile of its digit, so equal tiles land in the other order.
        foreach (var box in boxes.ToList())
            desk.Drop(desk.Script.numbers.Last(n => n.Name == box.Name && n.Tag == "number"), box);

        // A drop is judged by the digit and not by which of two equal tiles was used.
        Assert.True(desk.Script.resultIsStillGood);
        Assert.Equal("win", desk.Sounds[^1]);
        Assert.Equal(100, desk.Harness.PrefInt(ProgressKeys.BestScore(Game)));
    }

    [Fact]
    public void One_wrong_drop_among_right_ones_loses_counts_one_attempt_and_replays_the_same_level_later()
    {
        using var desk = new MathDesk(4, attempts: 2);
        // The boxes want 2 4 3 3 6 6: the first drop puts the 4 where the 2 belongs.
        desk.DropAll([4]);
        // The flag falls at the wrong drop itself, long before the level is judged.
        Assert.False(desk.Script.resultIsStillGood);
        // Fills boxes 1 to 4. The 2 lands where the 4 belongs, and the two 3s and the first 6 are
        // right, so one box stays empty and no loss may sound yet.
        desk.DropAll([2, 3, 3, 6], firstBox: 1);
        Assert.DoesNotContain("lose", desk.Sounds);
        int loads = desk.Loads;

        desk.DropAll([6], firstBox: 5);

        Assert.False(desk.Script.resultIsStillGood);
        Assert.Equal("lose", desk.Sounds[^1]);
        Assert.Equal(" Oops!\nPerhaps you made a calculation error?", desk.Harness.TextOf("puzzle text"));
        Assert.All(HelpButtons, name => Assert.Null(desk.Harness.TryFind(name)));
        // Two attempts were stored before the level began, and the loss adds one.
        Assert.Equal(3, desk.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Null(desk.Harness.TryFind("stars(Clone)"));

        // Brackets the delay: no reload after 5.4 seconds, exactly one by 5.6.
        desk.Harness.RunSeconds(5.4);
        Assert.Equal(loads, desk.Loads);
        desk.Harness.RunSeconds(0.2);
        Assert.Equal(loads + 1, desk.Loads);
        Assert.Equal(4, desk.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("3 Attempts", desk.Harness.TextOf("attempts text"));
        // Script is looked up afresh at each use, so this reads the reloaded board, where the flag
        // has been set again.
        Assert.True(desk.Script.resultIsStillGood);
    }

    /// <summary>
    /// Each earlier attempt costs 10 points from 100, with a floor of 10. Three attempts give 70
    /// and nine give 10; fourteen would give -40 and are held at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 70)]
    [InlineData(8, 20)]
    [InlineData(9, 10)]
    [InlineData(14, 10)]
    public void A_won_level_is_scored_by_its_attempts_celebrated_and_followed_by_the_next(int attempts, int points)
    {
        using var desk = new MathDesk(2, attempts);
        int loads = desk.Loads;

        desk.Win();

        Assert.Equal("win", desk.Sounds[^1]);
        Assert.NotNull(desk.Harness.TryFind("stars(Clone)"));
        Assert.Equal("Good job!\nThis is the right operation.", desk.Harness.TextOf("puzzle text"));
        Assert.Equal(points, desk.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(3, desk.Harness.PrefInt(ProgressKeys.Level(Game)));
        // A win clears the attempts, so the next level starts again from the full 100 points.
        Assert.Equal(0, desk.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.All(HelpButtons, name => Assert.Null(desk.Harness.TryFind(name)));
        desk.Harness.RunSeconds(5.6);
        Assert.Equal(loads + 1, desk.Loads);
        Assert.NotNull(desk.Harness.TryFind(MathLevels.TemplateName(3) + "(Clone)"));
    }

    [Fact]
    public void Winning_the_last_level_leaves_the_level_at_one_reloads_nothing_and_keeps_the_all_levels_text()
    {
        using var desk = new MathDesk(MathLevels.Count);
        int loads = desk.Loads;

        desk.Win();
        // Well past the 5.6 seconds within which other levels reload, so a reload that is merely
        // late would be noticed.
        desk.Harness.RunSeconds(8);

        Assert.Equal(1, desk.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("true", desk.Harness.PrefString(ProgressKeys.Completed(Game)));
        Assert.Equal(loads, desk.Loads);
        Assert.Equal("WOW\nYou have passed all levels!\nScore : 100      Best score : 100", desk.Harness.TextOf("puzzle text"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_judged_level_draws_once_for_an_interstitial_from_one_to_ten(bool win)
    {
        using var desk = new MathDesk(2);
        // Level 2 wants 7, 1, 6; swapping the first two digits fills the boxes but loses.
        desk.DropAll(win ? [7, 1, 6] : [1, 7, 6]);
        Assert.DoesNotContain(desk.Interstitials.Uppers, b => b != 10);
        // Counted before time runs on and again a second later, which shows that the draw comes
        // with the judgement and isn't repeated afterwards.
        var before = desk.Interstitials.Uppers.Count(b => b == 10);

        desk.Harness.RunSeconds(1);

        Assert.Equal(1, before);
        Assert.Equal(1, desk.Interstitials.Uppers.Count(b => b == 10));
    }

    /// <summary>
    /// The English texts also serve a language without its own. Their losing text begins with a
    /// blank that the French and German ones lack.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, "Pouvez-vous terminer", "Oops!\nPeut-être", "Beau travail!\nC'est la bonne opération.")]
    [InlineData(SystemLanguage.German, "Können Sie diesen Vorgang mit den vorgeschlagenen Zahlen", "Oops!\nVielleicht", "Gut gemacht!\nDas ist der richtige Rechenvorgang.")]
    [InlineData(SystemLanguage.Other, "Can you finish", " Oops!\nPerhaps", "Good job!\nThis is the right operation.")]
    public void The_texts_follow_the_system_language(SystemLanguage language, string rules, string lose, string win)
    {
        // The losing desk is disposed at the end of this block, before the winning one is created,
        // so the two games never run side by side.
        using (var lost = new MathDesk(1, language: language))
        {
            Assert.StartsWith(rules, lost.Harness.TextOf("rules text"));
            lost.DropAll([7, 2]);
            Assert.StartsWith(lose, lost.Harness.TextOf("puzzle text"));
        }
        using var won = new MathDesk(1, language: language);
        won.Win();
        Assert.Equal(win, won.Harness.TextOf("puzzle text"));
    }
}
