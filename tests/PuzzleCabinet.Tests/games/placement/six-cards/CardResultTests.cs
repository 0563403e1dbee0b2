/*
 * Plays the six cards scene from dragging a card to the verdict after submit. Cards are moved by
 * pointer or laid out as a whole arrangement, then submit is pressed and the tests read sounds,
 * texts, stored progress and scene loads. A lost level reloads itself after a delay, while a won
 * one stays until the next button is used, so simulated time matters in several tests. Other tests
 * cover where a released card lands, the level with two answers and the language of the texts.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.SixCards;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Tests.Games.SixCards;

public class CardResultTests
{
    const string Game = CardsTable.Game;
    /// <summary>
    /// Texts are compared exactly, so the leading space belongs to the expected value.
    /// </summary>
    const string LoseText = " Too bad!\nThink carefully about the conditions you have received and try again.";
    const string WinText = "Good job!\nThe riddle is simple as long as you remember the indications received.";
    const string Intro = "You have numbered cards. Place them in the above boxes so that all these conditions are met:\n";

    /// <summary>A point of the felt that is no place: between the two rows of boxes, on the left.</summary>
    static readonly Vector2 OpenFelt = new(-2.6f, 0.98f);

    static Vector3 Scale(CardsTable table, int card) => table.Card(card).Transform.LocalScale;
    static readonly Vector3 AtHome = new(CardsLayout.CardBaseScale, 1);
    /// <summary>
    /// The growth is added to the base scale and does not multiply it; the depth scale stays 1.
    /// </summary>
    static readonly Vector3 InBox = new(CardsLayout.CardBaseScale + CardsLayout.BoxGrowth, 1);

    [Fact]
    public void Submitting_with_the_cards_at_home_loses_and_replays_the_level_with_one_more_attempt()
    {
        using var table = new CardsTable(1);

        table.Submit();

        Assert.Equal(LoseText, table.Harness.TextOf("puzzle text"));
        Assert.Equal("lose", table.Sounds[^1]);
        // The buttons leave the screen and the cards lose their colliders, so nothing can be moved
        // between the verdict and the reload.
        Assert.All(["rules button", "hint button", "share button"], name => Assert.Null(table.Harness.TryFind(name)));
        Assert.All(table.Script.cards, card => Assert.False(card.GetComponent<BoxCollider>()!.Enabled));
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        // Counted after the verdict, so the one extra load below can only be the delayed replay.
        int loads = table.Harness.Engine.Scenes.LoadCount;

        table.Harness.RunSeconds(5.6);

        Assert.Equal(loads + 1, table.Harness.Engine.Scenes.LoadCount);
        // Losing raises the attempts but leaves the stored level where it was.
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("1 Attempt", table.Harness.TextOf("attempts text"));
    }

    [Fact]
    public void A_card_dragged_across_a_box_and_released_on_the_open_felt_snaps_into_that_box()
    {
        using var table = new CardsTable(1);
        // Boxes are counted from 0 along the top row and then the bottom row. Level 1 is answered
        // by 1 6 3 / 5 4 2, so box 3 belongs to card 5.
        var box = table.Box(3);

        table.Harness.DragWorld(table.Card(5).Transform.Position2, box.Transform.Position2, 8);
        table.Harness.PressWorld(box.Transform.Position2);
        // The card leaves its box without being released there, and the pointer ends over no
        // place, so the drop must fall back on the box the card was in.
        table.Harness.HoldWorld(OpenFelt);
        table.Harness.ReleaseWorld(OpenFelt);

        // A resting card lies at the box's own centre, with its depth smaller by RestLift.
        Assert.Equal(box.Transform.Position - new Vector3(0, 0, CardsLayout.RestLift), table.Card(5).Transform.Position);
        Assert.Equal(InBox, Scale(table, 5));
        Assert.True(table.CardScript(5).goodResult);
        Assert.Equal(["card sound", "card sound"], table.Sounds);
    }

    [Fact]
    public void A_card_keeps_its_enlarged_size_from_box_to_box_and_gets_its_own_back_at_home()
    {
        using var table = new CardsTable(1);

        // Box 0 expects card 1, so card 2 counts as moved but not as good; box 5, tried next, is
        // its right place.
        table.DragToBox(2, 0);
        Assert.Equal(InBox, Scale(table, 2));
        Assert.True(table.CardScript(2).cardMoved);
        Assert.False(table.CardScript(2).goodResult);

        table.DragToBox(2, 5);
        // The size must equal a single growth, since adding it again for the second box would make
        // the card larger still.
        Assert.Equal(InBox, Scale(table, 2));
        Assert.True(table.CardScript(2).goodResult);

        table.Drag(2, table.Home(0).Transform.Position2);
        Assert.Equal(AtHome, Scale(table, 2));
        Assert.False(table.CardScript(2).cardMoved);
        Assert.False(table.CardScript(2).goodResult);
        Assert.Equal(table.Home(0).Transform.Position2, table.Card(2).Transform.Position2);
    }

    [Fact]
    public void A_card_dragged_across_a_placed_card_leaves_it_good_and_the_right_arrangement_wins()
    {
        using var table = new CardsTable(1);
        var answer = table.Level.BoxNames;
        // Card 6 is held back so that its own drag can cross a card that is already placed.
        foreach (int card in new[] { 1, 2, 3, 4, 5 }) table.DragToBox(card, answer.BoxOf(card));

        // Card 6 goes to the top middle box by way of card 1 in the top left one, card on card.
        var start = table.Card(6).Transform.Position2;
        table.Harness.PressWorld(start);
        table.Harness.HoldWorld(table.Card(1).Transform.Position2);
        table.Harness.HoldWorld(table.Box(answer.BoxOf(6)).Transform.Position2);
        table.Harness.ReleaseWorld(table.Box(answer.BoxOf(6)).Transform.Position2);

        // Card 1 is the one at risk: being touched by the passing card must not clear its good
        // result.
        Assert.All(Enumerable.Range(1, 6), card => Assert.True(table.CardScript(card).goodResult, $"card {card}"));
        table.Submit();
        Assert.Equal("win", table.Sounds[^1]);
    }

    [Fact]
    public void A_won_level_scores_shows_the_ribbon_and_waits_for_the_next_button()
    {
        // Two earlier attempts lower the points for the win to 80, against 100 for a win without
        // any in the level four test.
        using var table = new CardsTable(1, attempts: 2);
        // The level's third child is the ribbon, hidden until the win.
        Assert.False(table.LevelObject.GetChild(2).ActiveSelf);
        table.Lay(table.Level.BoxNames);

        table.Submit();

        Assert.Equal("win", table.Sounds[^1]);
        Assert.NotNull(table.Harness.TryFind("stars(Clone)"));
        Assert.True(table.LevelObject.GetChild(2).ActiveSelf);
        Assert.Equal(WinText, table.Harness.TextOf("puzzle text"));
        Assert.Equal(80, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.True(table.Harness.Component<Button>("next button").Interactable);
        // Single also proves that the win made exactly one interstitial draw, and its upper bound
        // was 8.
        Assert.Equal(8, Assert.Single(table.Interstitials.Uppers));
        int loads = table.Harness.Engine.Scenes.LoadCount;

        // Longer than the 5.6 seconds within which a lost level has reloaded, so an automatic load
        // after a win would be caught.
        table.Harness.RunSeconds(7);

        Assert.Equal(loads, table.Harness.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void A_second_press_of_submit_judges_nothing_on_a_won_level_four_and_on_a_lost_level()
    {
        using var won = new CardsTable(4);
        won.Lay(won.Level.BoxNames);
        won.Submit();
        // Judging the win twice would show in the checks below as a further level, extra points,
        // completion or a second win sound.
        won.Submit();

        Assert.Equal(5, won.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(100, won.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.NotEqual(ProgressKeys.True, won.Harness.PrefString(ProgressKeys.Completed(Game)));
        Assert.Single(won.Sounds, s => s == "win");

        // Both tables live until the method ends, so everything about the won one is asserted
        // before this one is built.
        using var lost = new CardsTable(3);
        lost.Submit();
        lost.Submit();
        int loads = lost.Harness.Engine.Scenes.LoadCount;
        // Runs past the replay delay: two presses must leave one attempt, one reload and one lose
        // sound.
        lost.Harness.RunSeconds(6);

        Assert.Equal(1, lost.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Equal(loads + 1, lost.Harness.Engine.Scenes.LoadCount);
        Assert.Single(lost.Sounds, s => s == "lose");
    }

    /// <summary>
    /// The first arrangement is the one the level's boxes spell; the second differs from it in five
    /// of the six boxes and must win all the same.
    /// </summary>
    [Theory]
    [InlineData("2 6 3 / 5 1 4")]
    [InlineData("6 1 4 / 2 5 3")]
    public void Level_two_is_won_in_either_of_its_arrangements(string arrangement)
    {
        using var table = new CardsTable(2);

        table.Lay(CardArrangement.Parse(arrangement));
        table.Submit();

        Assert.Equal("win", table.Sounds[^1]);
        Assert.Equal(3, table.Harness.PrefInt(ProgressKeys.Level(Game)));
    }

    [Fact]
    public void The_other_arrangement_of_level_two_must_be_laid_in_full()
    {
        using var table = new CardsTable(2);
        // The other answer with cards 5 and 3 swapped: every card but two lies as in it.
        table.Lay(CardArrangement.Parse("6 1 4 / 2 3 5"));

        // The right column is now 4 + 5 = 9 where level two asks for 7, so a nearly complete
        // answer still loses.
        table.Submit();

        Assert.Equal("lose", table.Sounds[^1]);
    }

    [Fact]
    public void A_stored_level_of_zero_shows_the_first_levels_conditions()
    {
        // Begins on level 3 so that the panel already shows other conditions and has to change.
        using var table = new CardsTable(3);
        Assert.Equal(Intro + table.Script.rulesText3, table.Harness.TextOf("rules text"));
        // Set once the scene is up, so it is the level object created next that meets the zero;
        // the frame after it lets the texts be written.
        table.Harness.Prefs.SetInt(ProgressKeys.Level(Game), 0);

        SceneObject.Instantiate(Assets.Template(CardsLevels.TemplatePath(1))!);
        table.Harness.RunFrames(1);

        Assert.Equal(Intro + ConditionWording.English.Write(CardsLevels.Load(1).Conditions), table.Harness.TextOf("rules text"));
    }

    [Theory]
    [InlineData(SystemLanguage.French, "Vous avez des cartes numérotées. Placez-les", "<color=blue>1-</color> La somme des deux chiffres de la colonne droite égale 9.", "Dommage!")]
    [InlineData(SystemLanguage.German, "Sie haben nummerierte Karten.", "<color=blue>1-</color> Die Summe der beiden Ziffern der rechten Spalte entspricht 9.", "Oops!")]
    [InlineData(SystemLanguage.Other, "You have numbered cards.", "<color=blue>1-</color> The sum of the two numbers of the right column equals 9.", " Too bad!")]
    public void The_texts_follow_the_system_language(SystemLanguage language, string intro, string firstCondition, string lose)
    {
        using var table = new CardsTable(4, language: language);
        var rules = table.Harness.TextOf("rules text");
        Assert.StartsWith(intro, rules);
        // The colon and line break before the condition tie it to the end of the introduction,
        // with nothing between them.
        Assert.Contains(":\n" + firstCondition + "\n", rules);

        // The cards are still at home, so this submit loses and brings up the losing text in the
        // chosen language.
        table.Submit();

        Assert.StartsWith(lose, table.Harness.TextOf("puzzle text"));
    }
}
