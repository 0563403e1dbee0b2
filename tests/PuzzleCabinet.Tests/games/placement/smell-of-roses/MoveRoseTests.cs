/*
 * Drives the rose pieces through a whole room: the drag, the drop, the lighting of scent markers
 * and the verdict. Tests build a RoseTable from a one-row room, place roses by name or by single
 * pointer steps, and call Judge once the last one is down. They then read the outcome from the
 * result squares' tags and sprites, the sounds, the texts and the saved progress. MoveRose.roses
 * is a static count of the roses still to be placed, so a reloaded room has to set it afresh.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.SmellOfRoses;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SmellOfRoses;

public class MoveRoseTests
{
    const string Game = RoseTable.Game;
    const string LoseText = "Look carefully! The smell of roses is not felt in the whole room.";
    const string LoseText2 = "Look carefully! The scent in some corners is too strong to be pleasant.";
    static readonly string[] Helpers = ["rules button", "hint button", "share button"];

    /// <summary>
    /// Joins name and tag in the order of the result squares, so a single comparison covers both
    /// the verdicts and their order.
    /// </summary>
    static string Tags(RoseTable table) => string.Join(" ", table.ResultSquares.Select(s => $"{s.Name}:{s.Tag}"));

    /// <summary>
    /// A marker counts as lit when its renderer is enabled, whatever its name says.
    /// </summary>
    static IEnumerable<SceneObject> LitMarkers(RoseTable table) => table.Markers.Where(m => m.GetComponent<SpriteRenderer>()!.Enabled);

    [Fact]
    public void On_start_every_rose_counts_the_roses_collects_the_hidden_result_squares_and_writes_the_rules()
    {
        using var table = new RoseTable(1, RoseTable.Row(2));

        Assert.Equal(2, MoveRose.roses);
        foreach (var rose in table.Roses.Select(r => r.GetComponent<MoveRose>()!))
        {
            Assert.Equal(["a1", "b1", "c1", "d1", "e1"], rose.roseSquares.Select(s => s.Name));
            Assert.Equal(rose.Transform.Position, rose.rosePosition);
        }
        Assert.All(table.ResultSquares, s => Assert.False(s.ActiveSelf));
        Assert.Empty(LitMarkers(table));
        Assert.StartsWith("Nothing like the scent of a freshly cut rose.\nPlace the roses", table.Harness.TextOf("rules text"));
    }

    [Fact]
    public void A_rose_let_go_without_touching_a_floor_square_goes_back_to_the_stock_and_still_counts()
    {
        using var table = new RoseTable(1, RoseTable.Row(2));
        var start = table.Roses[0].Transform.Position;

        // The drop point is away from any floor square, so the rose has touched none when it is
        // let go.
        table.DragFirstWaitingTo(new Vector2(start.X + 2, start.Y + 0.2f));

        // The rose returns to its place in the stock but two units lower in z, the same depth
        // change that a placed rose ends with.
        Assert.Equal(start - new Vector3(0, 0, 2), table.Roses[0].Transform.Position);
        Assert.Equal("Untagged", table.Roses[0].Tag);
        Assert.True(table.Roses[0].GetComponent<Collider>()!.Enabled);
        // The count stays at two because only a rose put on a square is taken off it.
        Assert.Equal(2, MoveRose.roses);
        Assert.Empty(LitMarkers(table));
        Assert.Equal(["card sound"], table.Sounds);
    }

    [Fact]
    public void A_rose_that_touched_a_square_is_put_on_the_last_square_it_touched_wherever_it_is_let_go()
    {
        using var table = new RoseTable(1, RoseTable.Row(2));
        var rose = table.Roses[0];
        var harness = table.Harness;

        harness.PressWorld(rose.Transform.Position2);
        foreach (var square in new[] { "a1", "b1" })
        {
            var from = rose.Transform.Position2;
            var to = table.FloorCentre(square);
            // Moving in twenty small steps makes the rose pass over the floor as a real drag does,
            // so it touches a1 first and b1 last.
            for (int step = 1; step <= 20; step++) harness.HoldWorld(Vector2.Lerp(from, to, step / 20f));
        }
        // The pointer ends 1.5 above b1, yet the rose must snap to b1's centre: the last square
        // touched decides, not the point of release.
        harness.HoldWorld(table.FloorCentre("b1") + new Vector2(0, 1.5f));
        harness.ReleaseWorld(table.FloorCentre("b1") + new Vector2(0, 1.5f));
        harness.RunFrames(1);

        Assert.Equal(new Vector3(table.FloorCentre("b1"), -2), rose.Transform.Position);
        Assert.Equal(MoveRose.SelectedTag, rose.Tag);
        Assert.False(rose.GetComponent<Collider>()!.Enabled);
        Assert.Equal(1, MoveRose.roses);
        Assert.Equal("rose 1", Assert.Single(LitMarkers(table).Select(m => m.Name).Distinct()));
    }

    /// <summary>
    /// A marker keeps the name of the last rose that lit it, and a square is too strong when its
    /// markers carry two names. With roses on b1 and then e1, c1 has two markers from b1 and one
    /// overwritten by e1, so it becomes fullR. At d1 the later rose overwrites the only marker b1
    /// had lit, so it stays full.
    /// </summary>
    public static TheoryData<string, string[], string, string> Judged => new()
    {
        // room (its roses), squares in the order placed, result squares, message
        // A wall beside the rose: d1 and e1 behind it stay dark and gray.
        { RoseTable.Row(1, "..X.."), ["b1"], "a1:full b1:full d1:empty e1:empty", LoseText },
        // a1 has both scents, e1 and f1 none: no scent is told first.
        { RoseTable.Row(2, "......"), ["a1", "b1"], "a1:fullR b1:full c1:full d1:full e1:empty f1:empty", LoseText },
        // Every square scented, c1 by both roses.
        { RoseTable.Row(2, "......"), ["b1", "e1"], "a1:full b1:full c1:fullR d1:full e1:full f1:full", LoseText2 },
    };

    [Theory]
    [MemberData(nameof(Judged))]
    public void A_room_left_without_scent_or_with_two_is_shown_square_by_square_and_lost(string room, string[] squares, string tags, string message)
    {
        using var table = new RoseTable(1, room, attempts: 1);

        table.PlaceAll(squares);
        Assert.All(table.ResultSquares, s => Assert.True(s.ActiveSelf));
        // Placing the last rose only reveals the result squares; the loss must wait for the
        // judging step.
        Assert.DoesNotContain("lose", table.Sounds);
        table.Judge();

        Assert.Equal(tags, Tags(table));
        foreach (var square in table.ResultSquares)
        {
            var expected = square.Tag switch
            {
                RoseLevelTemplate.EmptyTag => RoseSquareScript.GraySquare,
                MoveRose.StrongTag => RoseSquareScript.StrongSquare,
                _ => RoseArt.ScentedSquare,
            };
            // Sprites are compared by identity, so the square has to hold the very asset that
            // belongs to its tag.
            Assert.Same(Assets.Sprite(expected), square.GetComponent<SpriteRenderer>()!.Sprite);
        }
        Assert.Equal(message, table.Harness.TextOf("puzzle text"));
        Assert.Equal("lose", table.Sounds[^1]);
        Assert.All(Helpers, name => Assert.Null(table.Harness.TryFind(name)));
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        // Read before the wait, so that exactly one scene load can be put down to the delayed
        // restart.
        int loads = table.Harness.Engine.Scenes.LoadCount;

        table.Harness.RunSeconds(5.6);

        Assert.Equal(loads + 1, table.Harness.Engine.Scenes.LoadCount);
        // After a loss the level stays at 1 while the attempt count has gone from 1 to 2, and the
        // reloaded room counts its roses again.
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(squares.Length, MoveRose.roses);
    }

    [Fact]
    public void A_won_room_keeps_every_square_full_even_one_a_rose_reaches_twice_and_goes_on_to_the_next_level()
    {
        using var table = new RoseTable(1, RoseTable.Row(1), attempts: 2);

        table.PlaceAll("c1");
        table.Judge();

        // Three markers on the rose's own square, both slanted ones beside it, the near one two squares away: all with its name.
        Assert.Equal(Enumerable.Repeat("rose 1", 3 + 2 * 2 + 2 * 1), LitMarkers(table).Select(m => m.Name));
        // Neighbouring squares are reached by several markers of the same rose, but one name is
        // one scent, so none becomes fullR.
        Assert.Equal("a1:full b1:full c1:full d1:full e1:full", Tags(table));
        Assert.Equal(["card sound", "win"], table.Sounds);
        Assert.NotNull(table.Harness.TryFind("stars(Clone)"));
        Assert.StartsWith("Mmmm! With these roses in place, the whole room smells good.", table.Harness.TextOf("puzzle text"));
        Assert.Equal(80, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal([8], table.Interstitials.Uppers);
        int loads = table.Harness.Engine.Scenes.LoadCount;

        table.Harness.RunSeconds(5.6);

        Assert.Equal(loads + 1, table.Harness.Engine.Scenes.LoadCount);
        // The room of level 2 in the scene shows that the reload used the newly saved level.
        Assert.NotNull(table.Harness.TryFind("smell of roses plateform2(Clone)"));
    }

    [Fact]
    public void Winning_the_last_room_leaves_the_game_at_level_one_and_reloads_nothing()
    {
        // The level number is the last one while the room is a simple row, so one rose on c1 is
        // enough to win it.
        using var table = new RoseTable(RoseLevels.Count, RoseTable.Row(1));
        table.PlaceAll("c1");
        table.Judge();
        table.Harness.AssertTheGameEnds(Game, "WOW! You have passed all levels!");
    }

    [Theory]
    [InlineData(SystemLanguage.English, "WOW! You have passed all levels!")]
    [InlineData(SystemLanguage.French, "WOW! Vous avez réussi tous les niveaux!")]
    [InlineData(SystemLanguage.German, "WOW! Du hast alle Level abgeschlossen!")]
    public void The_all_levels_text_says_wow_on_the_same_line_in_every_language(SystemLanguage language, string text)
    {
        using var table = new RoseTable(1, RoseTable.Row(1), language: language);

        Assert.Equal(text, table.Rose(0).winAllText);
    }
}
