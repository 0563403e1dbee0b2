/*
 * Plays the light forest through its scene, mostly on a small square forest whose marks are B and
 * D, and checks what a player sees, hears and keeps. A turn is two presses, a lamp from the supply
 * and then a crossing, and the verdict falls when the last lamp is down. The tests follow that
 * order: the start, taking, placing, presses to ignore, then losing and winning with their texts,
 * scores and reloads. Time has to be run forward by hand to reach the reload that follows a
 * verdict.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.LightForest;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Ads;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.LightForest;

public class LightForestScriptTests
{
    const string Game = ForestTable.Game;
    const string LoseText = "Oops! There are still dark paths.";
    static readonly string[] Buttons = ["rules button", "hint button", "share button"];

    [Fact]
    public void On_start_the_intersections_are_collected_in_child_order_hidden_and_the_lamps_counted()
    {
        using var table = new ForestTable(1, ForestTable.Square(2));
        var script = table.Script;

        // Marked crossings bear the name "soluce" instead of their label, so objects are told
        // apart by their place in this list, which follows the order of the level's crossings.
        Assert.Equal(["crossing A", "soluce", "crossing C", "soluce"], script.greenCircles.Select(c => c.Name));
        Assert.All(script.greenCircles, c => Assert.Equal("empty", c.Tag));
        Assert.All(script.greenCircles, c => Assert.False(ForestTable.Shown(c) || ForestTable.Pressable(c)));
        Assert.Empty(table.ShownLights);
        Assert.Equal(2, script.lampsToUse);
        Assert.Equal(0, script.lampsUsed);
        Assert.StartsWith("Place the lights in the intersections", table.Harness.TextOf("rules text"));
    }

    [Fact]
    public void Taking_a_lamp_hides_it_for_good_and_shows_every_intersection_full_ones_included()
    {
        // Three lamps leave the level undecided after the first, so a second can still be taken.
        using var table = new ForestTable(1, ForestTable.Square(3));
        table.PlaceAll("A");

        table.TapLamp(1);

        Assert.True(table.Script.LampInHand);
        Assert.False(ForestTable.Shown(table.Lamps[1]) || ForestTable.Pressable(table.Lamps[1]));
        Assert.All(table.Script.greenCircles, c => Assert.True(ForestTable.Shown(c) && ForestTable.Pressable(c)));
        // Three presses, three sounds: the first lamp taken, the same lamp put on A, the second
        // lamp taken.
        Assert.Equal(["ballSound", "ballSound", "ballSound"], table.Sounds);
    }

    [Fact]
    public void Placing_shows_a_lamp_on_the_intersection_and_hides_the_free_ones_again()
    {
        using var table = new ForestTable(1, ForestTable.Square(2));
        table.TapLamp(0);

        table.TapCrossing("C");

        var placed = table.Crossing("C");
        Assert.Equal("full", placed.Tag);
        Assert.Same(Assets.Sprite(LightForestScript.LampSprite), placed.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(ForestTable.Shown(placed));
        Assert.All(["A", "B", "D"], label => Assert.False(ForestTable.Shown(table.Crossing(label)) || ForestTable.Pressable(table.Crossing(label))));
        Assert.False(table.Script.LampInHand);
        Assert.Equal(1, table.Script.lampsUsed);
        // C lies on two roads, yet no light shows, because lights wait for the verdict and one
        // lamp is still in the supply.
        Assert.Empty(table.ShownLights);
    }

    [Fact]
    public void Presses_that_mean_nothing_change_nothing()
    {
        using var table = new ForestTable(1, ForestTable.Square(2));
        // An intersection with no lamp in hand: hidden, its collider off.
        table.TapCrossing("B");
        // The tag is what the verdict reads, so an ignored press must leave it as it was.
        Assert.Equal("empty", table.Crossing("B").Tag);

        table.PlaceAll("B");
        table.TapLamp(1);
        // Another lamp while one is in hand, then the full intersection, shown again.
        table.TapLamp(0);
        table.TapCrossing("B");

        Assert.True(ForestTable.Pressable(table.Crossing("B")));
        Assert.True(table.Script.LampInHand);
        Assert.Equal(1, table.Script.lampsUsed);
        // The sounds come from taking the first lamp, placing it on B and taking the second; the
        // two ignored presses add none. Had the press on full B counted, both lamps would be used
        // and a win or lose would have sounded.
        Assert.Equal(3, table.Sounds.Count);
        Assert.DoesNotContain(table.Sounds, s => s is "win" or "lose");
    }

    /// <summary>
    /// A and C are the tempting wrong answer: between them they light roads 1 to 4, and only road 5
    /// gives them away.
    /// </summary>
    [Fact]
    public void A_lamp_off_the_marks_loses_with_every_placed_light_shown_and_replays_the_level_with_one_more_attempt()
    {
        using var table = new ForestTable(1, ForestTable.Square(2));

        table.PlaceAll("A", "C");

        // The four sides are lit; the diagonal, through B and D only, stays dark.
        Assert.Equal(["A: light of road 1", "A: light of road 4", "C: light of road 2", "C: light of road 3"], table.ShownLights);
        Assert.Equal(LoseText, table.Harness.TextOf("puzzle text"));
        Assert.Equal("lose", table.Sounds[^1]);
        Assert.All(Buttons, name => Assert.Null(table.Harness.TryFind(name)));
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        int loads = table.Harness.Engine.Scenes.LoadCount;

        // The reload comes between 5.4 and 5.6 seconds after the loss. The first check shows it
        // has not come early, and the second that it happens once.
        table.Harness.RunSeconds(5.4);
        Assert.Equal(loads, table.Harness.Engine.Scenes.LoadCount);
        table.Harness.RunSeconds(0.2);

        Assert.Equal(loads + 1, table.Harness.Engine.Scenes.LoadCount);
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("1 Attempt", table.Harness.TextOf("attempts text"));
        // Script is looked up afresh on each use, so this reads the component of the reloaded
        // level and not the one that lost.
        Assert.Equal(0, table.Script.lampsUsed);
    }

    /// <summary>
    /// A, B and C light all five roads of the square, B taking the diagonal, but mark D stays empty
    /// and the level is lost. The component goes by the marks and not by the light.
    /// </summary>
    public static TheoryData<string[], bool> SparePlacements => new()
    {
        // a spare lamp beside the marks, in any order, wins; a mark left empty loses
        { ["B", "D", "A"], true },
        { ["C", "D", "B"], true },
        { ["A", "B", "C"], false },
    };

    [Theory]
    [MemberData(nameof(SparePlacements))]
    public void With_a_spare_lamp_only_the_marks_matter(string[] labels, bool won)
    {
        using var table = new ForestTable(1, ForestTable.Square(3));

        table.PlaceAll(labels);

        Assert.Equal(won ? "win" : "lose", table.Sounds[^1]);
        // A win without earlier attempts scores the full 100, and a loss leaves the score at 0.
        Assert.Equal(won ? 100 : 0, table.Harness.PrefInt(ProgressKeys.Score(Game)));
    }

    [Fact]
    public void A_won_level_is_lit_celebrated_scored_and_followed_by_the_next_level()
    {
        // Two earlier attempts are set beforehand to show their cost: the win scores 80 instead of
        // 100, and the count is back at 0 once the next level has loaded.
        using var table = new ForestTable(1, ForestTable.Square(2), attempts: 2);

        table.PlaceAll("D", "B");

        // Both lamps light the diagonal; every one of the five roads is lit.
        Assert.Equal(6, table.ShownLights.Count());
        // B and D lie on three roads each, which makes six lights, with the diagonal counted
        // twice. Cutting the three characters of "B: " leaves the bare light name, and five
        // distinct names remain.
        Assert.Equal(5, table.ShownLights.Select(l => l[3..]).Distinct().Count());
        Assert.Equal("win", table.Sounds[^1]);
        Assert.NotNull(table.Harness.TryFind("stars(Clone)"));
        Assert.StartsWith("Good job! All paths are lighted", table.Harness.TextOf("puzzle text"));
        Assert.Equal(80, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        // One win makes one interstitial draw, with 12 as its upper bound, and it is already made
        // when the last press returns.
        Assert.Equal([12], table.Interstitials.Uppers);
        int loads = table.Harness.Engine.Scenes.LoadCount;

        table.Harness.RunSeconds(5.6);

        Assert.Equal(loads + 1, table.Harness.Engine.Scenes.LoadCount);
        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        // The next level is sought by name because the table's own lookups keep to the level it
        // was opened with.
        Assert.NotNull(table.Harness.TryFind("light forest plateform2(Clone)"));
    }

    [Fact]
    public void Winning_the_last_level_leaves_the_game_at_level_one_and_reloads_nothing()
    {
        // The small forest stands in for the last level's object, so two known presses are enough
        // to finish the game.
        using var table = new ForestTable(ForestLevels.Count, ForestTable.Square(2));
        table.PlaceAll("B", "D");
        table.Harness.AssertTheGameEnds(Game, "WOW! You have passed all levels!");
    }

    [Fact]
    public void A_draw_of_three_shows_one_advert()
    {
        using var table = new ForestTable(1, ForestTable.Square(2));
        table.Harness.RunSeconds(1.5);
        // The answer must be set before the last lamp goes down, since the draw is made with the
        // verdict.
        table.Interstitials.Answer = 3;

        table.PlaceAll("B", "D");
        table.Harness.RunFrames(1);

        Assert.IsType<InterstitialAd>(AdNetwork.Current.Showing);
        Assert.Single(table.Harness.LogLines, l => l == "HandleInterstitialOpened event received");
        Assert.Single(table.Interstitials.Uppers);
    }

    /// <summary>
    /// A language without texts of its own falls back to English, hence the shared LoseText in the
    /// last row.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, "Placer les lampes", "Oops! Il y a encore des sentiers sombres.")]
    [InlineData(SystemLanguage.German, "Platzieren Sie Lichter", "Oops! Es gibt immer noch dunkle Pfade.")]
    [InlineData(SystemLanguage.Other, "Place the lights", LoseText)]
    public void The_texts_follow_the_system_language(SystemLanguage language, string rules, string lose)
    {
        using var table = new ForestTable(1, ForestTable.Square(2), language: language);
        Assert.StartsWith(rules, table.Harness.TextOf("rules text"));

        // A and C leave the diagonal dark, which brings up the losing text in each language.
        table.PlaceAll("A", "C");

        Assert.Equal(lose, table.Harness.TextOf("puzzle text"));
    }
}
