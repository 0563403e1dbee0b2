/*
 * Plays mad queens levels through a QueensTable and checks what ChessScript leaves behind: tags,
 * visible boxes, sounds, lines, texts and saved progress. A placement takes two taps, first a
 * queen and then a shown box, and queensMoved counts the finished ones. The verdict comes a little
 * after the last queen is placed, so tests run half a second before reading it. Where the
 * following scene load matters, they run another 5.6 seconds. Each test builds and disposes its
 * own table.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.MadQueens;

public class ChessScriptTests
{
    const string Game = QueensTable.Game;
    const string LoseText = "Oops! That way the queens can collide if we move them.";
    const string WinText = "Good job! That way the queens will never collide.";

    /// <summary>
    /// Each queen carries its own LineRenderer, which stays disabled until the check finds a
    /// conflict, so an enabled one marks the queen the conflict starts from.
    /// </summary>
    static IEnumerable<LineRenderer> ShownLines(QueensTable table)
        => table.Script.queens.Select(q => q.GetComponent<LineRenderer>()!).Where(l => l.Enabled);

    /// <summary>
    /// Child 1 of the level object holds the pieces, both queens and fixed ones, so a fixed piece
    /// that takes part in a conflict is listed too. The names come in child order.
    /// </summary>
    static IEnumerable<string> Animated(QueensTable table)
        => table.LevelObject.GetChild(1).Children.Where(p => p.GetComponent<Animator>()!.Enabled).Select(p => p.Name);

    [Fact]
    public void On_start_it_collects_the_queens_to_place_and_the_boxes_all_hidden_and_writes_the_rules()
    {
        using var table = new QueensTable(6);
        var script = table.Script;

        Assert.Equal(["qeen (1)", "qeen (2)", "qeen (3)", "qeen (4)", "qeen (5)"], script.queens.Select(q => q.Name));
        // The boxes must follow the order of FreeSquares, not merely match as a set, because the
        // sequences are compared item by item.
        Assert.Equal(table.Level.Board.FreeSquares.Select(s => "box " + table.Level.Board.NameOf(s)), script.boxes.Select(b => b.Name));
        Assert.Empty(table.ShownBoxes);
        Assert.Equal("fixed", table.Piece("fixed queen a3").Tag);
        Assert.StartsWith("In chess the queen can move the full length of the board", table.Harness.TextOf("rules text"));
        Assert.Equal(0, script.queensMoved);
    }

    [Fact]
    public void The_diagonals_of_the_check_are_the_turned_up_and_down_vectors()
    {
        using var table = new QueensTable(1);
        var script = table.Script;

        // The four run clockwise from up-right: up-right, down-right, down-left, up-left. They are
        // steeped at about 42.43° rather than 45° because the squares are wider than high, and
        // their length is about 0.85, so they are not unit vectors.
        AssertNear(new Vector2(0.627507f, 0.573576f), script.direction1);
        AssertNear(new Vector2(0.627507f, -0.573576f), script.direction2);
        AssertNear(new Vector2(-0.627507f, -0.573576f), script.direction3);
        AssertNear(new Vector2(-0.627507f, 0.573576f), script.direction4);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, found {actual}");

    [Fact]
    public void Choosing_a_queen_shows_the_free_squares_and_choosing_another_unmarks_the_first()
    {
        using var table = new QueensTable(1);

        table.TapQueen(0);
        Assert.Equal("selected", table.Queen(0).Tag);
        // Level 1 is an empty 4 × 4 board, so all 16 squares are offered.
        Assert.Equal(16, table.ShownBoxes.Count());
        Assert.Equal(["ballSound"], table.Sounds);

        table.TapQueen(2);
        // The first queen returns to "ball", which leaves one "selected" queen at a time; the halo
        // has to follow the tag.
        Assert.Equal(["ball", "ball", "selected", "ball"], table.Script.queens.Select(q => q.Tag));
        Assert.Equal(16, table.ShownBoxes.Count());
        Assert.Equal([false, false, true, false], table.Script.queens.Select(q => q.FindChild("halo")!.ActiveSelf));
    }

    [Fact]
    public void Placing_puts_the_chosen_queen_on_the_square_for_good_and_hides_the_boxes()
    {
        using var table = new QueensTable(1);
        table.TapQueen(1);

        table.TapSquare("c3");

        Assert.Equal(QueensTable.Position(table.Box("c3")), QueensTable.Position(table.Queen(1)));
        // A placed queen loses the "ball" tag and its box turns from "empty" to "full"; these tags
        // keep both out of later turns.
        Assert.Equal("Untagged", table.Queen(1).Tag);
        Assert.Equal("full", table.Box("c3").Tag);
        Assert.Empty(table.ShownBoxes);
        Assert.Equal(1, table.Script.queensMoved);
        Assert.Equal(["ballSound", "ballSound"], table.Sounds);
    }

    [Fact]
    public void A_tap_on_a_placed_queen_or_on_a_hidden_square_does_nothing()
    {
        using var table = new QueensTable(1);
        table.Place(0, "a1");

        // Neither tap has anything to act on: the queen is no longer a "ball", and with no queen
        // chosen the boxes are hidden.
        table.TapQueen(0);
        table.TapSquare("b3");

        Assert.Equal("Untagged", table.Queen(0).Tag);
        Assert.Empty(table.ShownBoxes);
        Assert.Equal("empty", table.Box("b3").Tag);
        Assert.Equal(1, table.Script.queensMoved);
        // Both sounds belong to the placement, one for choosing and one for placing; the ignored
        // taps add none.
        Assert.Equal(2, table.Sounds.Count);
    }

    [Fact]
    public void A_full_box_is_never_shown_again()
    {
        using var table = new QueensTable(1);
        table.Place(0, "a1");
        table.Place(1, "b3");

        table.TapQueen(2);

        Assert.DoesNotContain(table.ShownBoxes, b => b.Name is "box a1" or "box b3");
        // Two of the 16 squares are taken, which leaves 14.
        Assert.Equal(14, table.ShownBoxes.Count());
    }

    [Fact]
    public void A_won_level_is_scored_celebrated_and_followed_by_the_next_level()
    {
        using var table = new QueensTable(1);
        table.PlaceAll(table.SolutionNames);
        // The win must not be announced in the same moment as the last placement, only after the
        // short delay below.
        Assert.DoesNotContain("win", table.Sounds);

        table.Harness.RunSeconds(0.5);

        Assert.Equal("win", table.Sounds[^1]);
        Assert.NotNull(table.Harness.TryFind("stars(Clone)"));
        Assert.Equal(WinText, table.Harness.TextOf("puzzle text"));
        Assert.Equal(100, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Empty(ShownLines(table));
        // The count is taken before the wait, so the later comparison shows exactly one load after
        // the win, whatever was loaded earlier.
        int loads = table.Harness.Engine.Scenes.LoadCount;

        table.Harness.RunSeconds(5.6);

        Assert.Equal(loads + 1, table.Harness.Engine.Scenes.LoadCount);
        Assert.NotNull(table.Harness.TryFind("mad queens plateform2(Clone)"));
        // The stars were created in the old scene and must not survive the load.
        Assert.Null(table.Harness.TryFind("stars(Clone)"));
    }

    [Fact]
    public void A_lost_board_draws_only_the_first_conflict_and_replays_the_level_with_one_more_attempt()
    {
        using var table = new QueensTable(1);
        // Every queen on the top row: each reaches its neighbours, but the check stops at the first.
        table.PlaceAll(["a4", "b4", "c4", "d4"]);

        table.Harness.RunSeconds(0.5);

        // Neighbouring queens on this row all reach each other, yet one line is drawn, from the
        // first queen in placing order.
        var line = Assert.Single(ShownLines(table));
        Assert.Same(table.Queen(0).GetComponent<LineRenderer>(), line);
        Assert.Same(line, table.Script.line);
        Assert.Equal(QueensTable.Position(table.Queen(0)), line.WorldPoint(0));
        Assert.Equal(QueensTable.Position(table.Queen(1)), line.WorldPoint(1));
        Assert.Equal(["qeen (1)", "qeen (2)"], Animated(table));
        // The check logs the ray number and then the two names. From a4, rays 1 and 2 leave the
        // board at once, and ray 3, to the right, meets b4, so "3" stands just before the names.
        int logged = table.Harness.LogLines.IndexOf("qeen (1)\nqeen (2)");
        Assert.Equal("3", table.Harness.LogLines[logged - 1]);
        Assert.Equal(LoseText, table.Harness.TextOf("puzzle text"));
        Assert.Equal("lose", table.Sounds[^1]);
        Assert.All(["rules button", "hint button", "share button"], name => Assert.Null(table.Harness.TryFind(name)));
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));

        table.Harness.RunSeconds(5.6);

        // The stored level stays at 1, and a queensMoved of zero shows that the board was built
        // afresh.
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("1 Attempt", table.Harness.TextOf("attempts text"));
        Assert.Equal(0, table.Script.queensMoved);
    }

    [Fact]
    public void A_fixed_piece_on_a_queens_line_is_a_conflict_at_any_distance()
    {
        using var table = new QueensTable(6);
        // The fixed piece stands on a3, three squares below the first queen; nothing lies on
        // that queen's earlier rays.
        string[] squares = ["a6", "c5", "e4", "d1", "f2"];
        table.PlaceAll(squares);

        // From a6, rays 1 and 2 leave the board, ray 3 runs along the empty top row and ray 4
        // passes b5, c4, d3, e2 and f1, all empty. Ray 5, straight down, crosses a5 and a4 and
        // meets the fixed piece on a3.
        table.Harness.RunSeconds(0.5);

        var line = Assert.Single(ShownLines(table));
        Assert.Equal(QueensTable.Position(table.Queen(0)), line.WorldPoint(0));
        Assert.Equal(QueensTable.Position(table.Piece("fixed queen a3")), line.WorldPoint(1));
        Assert.Equal(["qeen (1)", "fixed queen a3"], Animated(table));
        Assert.Contains("5", table.Harness.LogLines);
    }

    [Fact]
    public void A_queen_moved_after_the_check_starts_no_second_check()
    {
        using var table = new QueensTable(1);
        table.PlaceAll(["a4", "b4", "c4", "d4"]);
        table.Harness.RunSeconds(0.5);
        // After a lost check the queens are tagged "ball" again, which is what lets the test
        // choose one once more.
        Assert.All(table.Script.queens, q => Assert.Equal("ball", q.Tag));

        table.Place(3, "d1");
        table.Harness.RunSeconds(1);

        // The extra move is counted as a fifth placement, but the sound, the draw and the attempt
        // must each stay at one.
        Assert.Equal(5, table.Script.queensMoved);
        Assert.Single(table.Sounds, s => s == "lose");
        Assert.Single(table.Interstitials.Draws);
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
    }

    [Fact]
    public void The_interstitial_is_drawn_when_the_last_queen_is_placed_also_on_a_losing_board()
    {
        using var table = new QueensTable(1);
        table.PlaceAll(["a4", "b4", "c4"]);
        Assert.Empty(table.Interstitials.Draws);

        table.Place(3, "d4");
        // Taken right after the last tap, this frame number separates the draw from the verdict: a
        // draw made only with the delayed check would carry a later frame.
        int placedAt = FrameTime.Frame;

        var draw = Assert.Single(table.Interstitials.Draws);
        Assert.Equal(12, draw.Upper);
        Assert.True(draw.Frame <= placedAt);
        Assert.DoesNotContain("lose", table.Sounds);
        table.Harness.RunSeconds(0.5);
        Assert.Contains("lose", table.Sounds);
        // The verdict must not bring a second draw.
        Assert.Single(table.Interstitials.Draws);
    }

    [Fact]
    public void Winning_the_last_level_leaves_the_game_at_level_one_and_reloads_nothing()
    {
        // With Count as the level number the test follows the last level when levels are added.
        using var table = new QueensTable(QueensLevels.Count);
        table.PlaceAll(table.SolutionNames);
        table.Harness.RunSeconds(0.5);
        table.Harness.AssertTheGameEnds(Game, "WOW! You have passed all levels!");
    }

    /// <summary>
    /// A language without its own texts falls back to English, as the Other case shows.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, "Aux échecs, la dame", "Oops! De cette façon")]
    [InlineData(SystemLanguage.German, "Beim Schachspiel kann", "Oops! Auf diese Weise")]
    [InlineData(SystemLanguage.Other, "In chess the queen", "Oops! That way")]
    public void The_texts_follow_the_system_language(SystemLanguage language, string rules, string lose)
    {
        using var table = new QueensTable(1, language: language);
        Assert.StartsWith(rules, table.Harness.TextOf("rules text"));

        table.PlaceAll(["a4", "b4", "c4", "d4"]);
        table.Harness.RunSeconds(0.5);

        Assert.StartsWith(lose, table.Harness.TextOf("puzzle text"));
    }

    [Fact]
    public void The_line_component_joins_its_object_to_the_first_queen()
    {
        // The table is needed only for its first queen, which the marker's line must find without
        // being told.
        using var table = new QueensTable(2);
        var marker = new SceneObject("marker");
        marker.Transform.Position = new Vector3(1, 2, 0);
        var renderer = marker.AddComponent<LineRenderer>();
        var component = marker.AddComponent<Line>();

        // The component sets up its line while the game runs, so a frame must pass before the
        // points are read.
        table.Harness.RunFrames(1);

        Assert.Same(renderer, component.line);
        Assert.Equal(new Vector2(1, 2), renderer.WorldPoint(0));
        Assert.Equal(QueensTable.Position(table.Queen(0)), renderer.WorldPoint(1));
    }
}
