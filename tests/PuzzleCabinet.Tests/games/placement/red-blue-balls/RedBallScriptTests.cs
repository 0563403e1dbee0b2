/*
 * Plays the red and blue balls scene through RedBlueTable, tapping balls and cases and reading
 * back tags, labels, sounds, texts and stored progress. A tap on a ball shows the free cases next
 * to it, and a tap on one of those moves the ball, hides the cases and counts a move. Level one is
 * won when the colours are in their areas, level two when each ball is on its own case. Several
 * tests replay the solution stored with a level, and the later ones cover the buttons, the advert
 * and the languages.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.RedBlueBalls;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Games.RedBlueBalls;

public class RedBallScriptTests
{
    const string Game = RedBlueTable.Game;
    // The stored start: red ball1 case2, red ball2 case1, red ball3 case3, red ball4 case12,
    // blue ball1 case10, blue ball2 case9, blue ball3 case11, blue ball4 case4; case5 to case8 free.
    static readonly string[] StartLabels = ["case2", "case1", "case3", "case12", "case10", "case9", "case11", "case4"];

    static RedBlueLevel Level(int number) => RedBlueLevels.Load(number);

    /// <summary>
    /// The row for level 3 expects the rules and pictures of level 1, because a stored level other
    /// than 1 or 2 falls back to it.
    /// </summary>
    [Theory]
    [InlineData(1, "Move the red balls into the red area", "red blue balls/red ball", "red blue balls/blue ball")]
    [InlineData(2, "Now you have to do the same thing", "red ball a", "blue ball d")]
    [InlineData(3, "Move the red balls into the red area", "red blue balls/red ball", "red blue balls/blue ball")]
    public void The_board_starts_hidden_tagged_by_content_with_the_level_s_rules_and_pictures(int level, string rules, string firstPicture, string lastPicture)
    {
        using var table = new RedBlueTable(level);

        Assert.Empty(table.ShownCases);
        Assert.Equal(StartLabels, table.Labels);
        // A case is tagged by the colour of the ball on it, not by its area: case4 holds blue
        // ball4 and case12 holds red ball4.
        Assert.Equal(["fullR", "fullR", "fullR", "fullB", "empty", "empty", "empty", "empty", "fullB", "fullB", "fullB", "fullR"],
            table.Script.cases.Select(c => c.Tag));
        Assert.Equal(["red", "red", "red", "red", "blue", "blue", "blue", "blue"], table.Script.balls.Select(b => b.Tag));
        Assert.StartsWith(rules, table.Harness.TextOf("rules text"));
        Assert.Equal(firstPicture, table.Ball("red ball1").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(lastPicture, table.Ball("blue ball4").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("0 Attempts", table.Harness.TextOf("attempts text"));
    }

    [Fact]
    public void Every_ball_is_hit_where_it_is_drawn_and_no_collider_reaches_a_neighbouring_case()
    {
        using var table = new RedBlueTable(1);
        // Cases start hidden, so they are shown first; otherwise their colliders would not take
        // part in the checks.
        foreach (var place in table.Script.cases) place.SetActive(true);
        for (int c = 0; c < Track.CaseCount; c++)
            foreach (int next in Track.Neighbours(c))
            {
                var hits = Physics.OverlapPoint(table.Script.cases[next].Transform.Position2).Select(h => h.Owner.Name);
                // Probes the centre of each neighbour. A collider reaching that far would let a
                // tap on one case be taken for another.
                Assert.DoesNotContain(Track.CaseName(c), hits);
            }
        // A ray of no length tests just the point at the ball's centre. The ball must be hit first
        // even though its shown case lies at the same place.
        foreach (var ball in table.Script.balls)
            Assert.Equal(ball.Name, Physics.Raycast(ball.Transform.Position2, System.Numerics.Vector2.Zero, 0)!.Value.Owner.Name);
    }

    [Fact]
    public void A_tap_on_a_ball_shows_its_free_neighbours_and_a_tap_on_one_moves_it_there()
    {
        using var table = new RedBlueTable(1);

        table.TapBall("red ball3");
        // Of the cases next to case3, case2 and case4 are taken, which leaves case5.
        Assert.Equal(["case5"], table.ShownCases);
        Assert.Equal("movingR", table.Ball("red ball3").Tag);
        Assert.Equal(["ballSound"], table.Sounds);

        table.TapCase("case5");
        Assert.Empty(table.ShownCases);
        Assert.Equal("red", table.Ball("red ball3").Tag);
        // The case left behind becomes empty and the new one takes the ball's colour, so the tags
        // keep matching the board.
        Assert.Equal(("empty", "fullR"), (table.Case("case3").Tag, table.Case("case5").Tag));
        Assert.Equal(table.Case("case5").Transform.Position, table.Ball("red ball3").Transform.Position);
        Assert.Equal("case5", table.Ball("red ball3").GetText());
        Assert.Equal("1 Move ", table.Harness.TextOf("attempts text"));

        table.TapBall("red ball3");
        // The ball may go back to case3. Case6 is free as well but is not next to case5, so it
        // stays hidden.
        Assert.Equal(["case3", "case7"], table.ShownCases);
        table.TapCase("case7");
        Assert.Equal("2 Moves ", table.Harness.TextOf("attempts text"));
        Assert.Equal(2, table.Script.moves);
        // Each move makes two sounds, one for the ball and one for the case.
        Assert.Equal(["ballSound", "ballSound", "ballSound", "ballSound"], table.Sounds);
    }

    [Fact]
    public void A_ball_with_no_free_neighbour_only_sounds_and_the_earlier_choice_stays()
    {
        using var table = new RedBlueTable(1);
        table.TapBall("red ball3");
        // Copied into a list, so that the comparison below is with the tags as they were before
        // the second tap.
        var tags = table.Tags.ToList();

        // Red ball2 stands on case1 with no free case beside it, so it can't take the choice from
        // red ball3.
        table.TapBall("red ball2");

        Assert.Equal(["ballSound", "ballSound"], table.Sounds);
        Assert.Equal(tags, table.Tags);
        Assert.Equal(["case5"], table.ShownCases);
        table.TapCase("case5");
        Assert.Equal("case5", table.Ball("red ball3").GetText());
    }

    [Fact]
    public void A_tap_on_the_chosen_ball_does_nothing_and_another_movable_ball_takes_the_choice()
    {
        using var table = new RedBlueTable(1);
        table.TapBall("red ball3");

        table.TapBall("red ball3");
        // Still the one sound of the first tap.
        Assert.Single(table.Sounds);
        Assert.Equal(["case5"], table.ShownCases);
        Assert.Equal("movingR", table.Ball("red ball3").Tag);

        table.TapBall("blue ball3");
        Assert.Equal(["case8"], table.ShownCases);
        Assert.Equal(("red", "movingB"), (table.Ball("red ball3").Tag, table.Ball("blue ball3").Tag));
        table.TapCase("case8");
        // Red ball3 has lost the choice, so the tap on case8 moves the blue ball and leaves the
        // red one on case3.
        Assert.Equal(("case3", "case8"), (table.Ball("red ball3").GetText(), table.Ball("blue ball3").GetText()));
        Assert.Equal("fullB", table.Case("case8").Tag);
    }

    [Fact]
    public void Level_one_is_won_by_colours_alone_with_its_score_no_advert_and_no_reload()
    {
        using var table = new RedBlueTable(1);
        var level = Level(1);
        // Stops one move short, to show that the win comes with the last move and not sooner.
        table.Play(level.Solution.Take(level.Solution.Count - 1));
        Assert.DoesNotContain("win", table.Sounds);

        table.Play(level.Solution.Skip(level.Solution.Count - 1));

        // Red ball1 and red ball2 still stand swapped: any red ball on any red case will do.
        Assert.Equal(["case2", "case1"], table.Labels.Take(2));
        // The win sounds before the ball sound of the very move that brought it.
        Assert.Equal(["win", "ballSound"], table.Sounds.TakeLast(2));
        Assert.Equal("Good job!", table.Harness.TextOf("puzzle text"));
        // The score starts from 400 and falls with the moves, so the stored solution earns 400
        // less the minimal number.
        Assert.Equal(400 - level.MinimalMoves, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.True(table.Harness.Find("next button").GetComponent<Button>()!.Interactable);
        int loads = table.Harness.Engine.Scenes.LoadCount;
        // Gives a delayed reload or advert time to appear before both are ruled out; level two is
        // reached by the next button instead.
        table.Harness.RunSeconds(7);
        Assert.Equal(loads, table.Harness.Engine.Scenes.LoadCount);
        Assert.Equal(0, table.AdvertsOpened);
        Assert.Empty(table.Interstitials.Draws);
    }

    [Fact]
    public void After_a_win_taps_on_balls_do_nothing()
    {
        using var table = new RedBlueTable(1);
        table.Play(Level(1).Solution);
        int sounds = table.Sounds.Count;

        table.TapBall("red ball3");
        table.TapBall("blue ball1");

        Assert.Equal(sounds, table.Sounds.Count);
        Assert.Empty(table.ShownCases);
        // The colliders are switched off at the win, which is why the taps above find no ball.
        Assert.All(table.Script.balls, b => Assert.False(b.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void Level_two_wants_every_ball_on_its_own_case_so_colours_alone_let_play_go_on()
    {
        using var table = new RedBlueTable(2);
        // Both levels start from the same placement, so level one's solution can be played here.
        // It leaves red ball1 and red ball2 swapped, which level two does not accept.
        table.Play(Level(1).Solution);

        Assert.DoesNotContain("win", table.Sounds);
        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Contains(table.Script.balls, b => b.GetComponent<BoxCollider>()!.Enabled);
        // A ball's text is the name of its case, so this finds whichever ball now stands on case3.
        // Its other neighbours are full of red balls, which leaves case5.
        table.TapBall(table.Script.balls.Single(b => b.GetText() == "case3").Name);
        Assert.Equal(["case5"], table.ShownCases);
    }

    [Fact]
    public void A_level_two_win_completes_the_game_and_shows_an_advert_at_once_every_time()
    {
        // Plays a second round on a fresh table, because an advert shown by chance or just once
        // would pass a single round.
        for (int round = 0; round < 2; round++)
        {
            using var table = new RedBlueTable(2);
            table.Harness.RunSeconds(0.5);
            var level = Level(2);

            table.Play(level.Solution);

            Assert.Contains("win", table.Sounds);
            Assert.True(table.AdvertOnScreen);
            // No draw is recorded, so the advert does not depend on chance.
            Assert.Empty(table.Interstitials.Draws);
            Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
            Assert.Equal("true", table.Harness.PrefString(ProgressKeys.Completed(Game)));
            Assert.Equal(400 - level.MinimalMoves, table.Harness.PrefInt(ProgressKeys.BestScore(Game)));
            Assert.StartsWith("WOW\nYou have passed all levels!", table.Harness.TextOf("puzzle text"));
        }
    }

    [Fact]
    public void A_stored_level_other_than_one_or_two_is_played_as_level_one()
    {
        using var table = new RedBlueTable(3);
        table.Play(Level(1).Solution);

        Assert.Contains("win", table.Sounds);
        // The win leads to level 2, as after level one, and does not count on from the stored 3.
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
    }

    [Fact]
    public void The_retry_button_starts_the_level_again_without_counting_an_attempt()
    {
        using var table = new RedBlueTable(2, attempts: 0);
        table.Move("red ball3", "case5");

        table.Harness.TapElement("replay button");
        // Lets the reload that follows the tap take place before the board is read.
        table.Harness.RunFrames(2);

        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        // The move made before the retry is forgotten, and the text below changes back from moves
        // to attempts.
        Assert.Equal(0, table.Script.moves);
        Assert.Equal("case3", table.Ball("red ball3").GetText());
        Assert.Equal("0 Attempts", table.Harness.TextOf("attempts text"));
    }

    [Fact]
    public void The_next_button_after_a_level_one_win_shows_level_two()
    {
        using var table = new RedBlueTable(1);
        table.Play(Level(1).Solution);

        table.Harness.TapElement("next button");
        table.Harness.RunFrames(2);

        Assert.Equal("Level 2/2", table.Harness.TextOf("level text"));
        // Level two has its own picture for each ball, while the starting cases stay the same.
        Assert.Equal("red ball a", table.Ball("red ball1").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(StartLabels, table.Labels);
    }

    /// <summary>
    /// The English and German move texts end in a blank and the French ones don't, so they are
    /// compared whole. One move takes the singular, three the plural.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Move the red balls", "1 Move ", "3 Moves ")]
    [InlineData(SystemLanguage.French, "Déplacez les boules rouges", "1 Déplacement", "3 Déplacements")]
    [InlineData(SystemLanguage.German, "Bewegen Sie die roten Kugeln in den roten Bereich", "1 Bewegung ", "3 Bewegungen ")]
    public void The_texts_follow_the_system_language_and_the_move_word_keeps_its_blanks(SystemLanguage language, string rules, string oneMove, string threeMoves)
    {
        using var table = new RedBlueTable(1, language: language);
        Assert.StartsWith(rules, table.Harness.TextOf("rules text"));

        table.Move("red ball3", "case5");
        Assert.Equal(oneMove, table.Harness.TextOf("attempts text"));
        // Goes by way of case7 because case6 is not next to case5; together with the first move
        // that makes three.
        table.Move("red ball3", "case7");
        table.Move("red ball3", "case6");
        Assert.Equal(threeMoves, table.Harness.TextOf("attempts text"));
    }
}
