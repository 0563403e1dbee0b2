/*
 * Tests the cut wood scene from drawing to the next level, mostly on a small board with four
 * possible cuts. CutWoodTable loads the level and gives access to its segments, the submit button,
 * the sounds and the number of scene loads. A test presses segments, submits, and then runs the
 * clock to see what follows: a win shows the solution and moves on, a wrong drawing counts an
 * attempt and replays the level. The language tests reuse the failure path to read each level's
 * message.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.CutWood;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.CutWood;

public class CutWoodScriptTests
{
    const string Game = CutWoodTable.Game;
    /// <summary>
    /// A segment is named after a square and the side of it that is cut. Left and Right together
    /// are the small board's solution; Top and Bottom are not part of it.
    /// </summary>
    const string Left = "cut 0-0 right", Right = "cut 1-0 right", Top = "cut 0-0 down", Bottom = "cut 0-1 down";

    [Fact]
    public void On_creation_it_collects_the_segments_in_child_order_all_hidden_and_the_solution_among_them()
    {
        using var table = new CutWoodTable(1, board: CutWoodTable.Square);
        var script = table.Script;

        // Segments follow their squares, and a square's right edge comes before its lower one,
        // hence Left, Top, Bottom, Right.
        Assert.Equal([Left, Top, Bottom, Right], script.lines.Select(l => l.Name));
        Assert.Equal(table.LevelObject.GetChild(0).Children, script.lines);
        Assert.Equal([Left, Right], script.solutionLines1.Select(l => l.Name));
        Assert.All(script.solutionLines1, s => Assert.Contains(s, script.lines));
        Assert.Empty(table.Drawn);
        // Child 3 is the picture of the solution, which must stay hidden until a win.
        Assert.False(table.LevelObject.GetChild(3).ActiveSelf);
        // One rule and one failure text belong to each of the 11 levels; a new level needs an
        // entry in both.
        Assert.Equal(11, script.rules.Count);
        Assert.Equal(11, script.loseTexts.Count);
    }

    /// <summary>
    /// A press toggles a segment, so pressing Top twice leaves it undrawn and the solution still
    /// wins, while pressing Right twice takes away half of the solution. Left with Top has the
    /// right number of cuts and still loses: the segments themselves are compared, in any order.
    /// </summary>
    public static TheoryData<string, string[], bool> Drawings => new()
    {
        { "nothing", [], false },
        { "the solution", [Left, Right], true },
        { "the solution drawn the other way round", [Right, Left], true },
        { "one extra", [Left, Right, Top], false },
        { "one wrong of the right count", [Left, Top], false },
        { "an extra pressed twice", [Left, Top, Right, Top], true },
        { "a solution segment pressed twice", [Left, Right, Right], false },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void Only_the_solution_exactly_wins(string drawing, string[] presses, bool wins)
    {
        using var table = new CutWoodTable(1, board: CutWoodTable.Square);
        table.Draw(presses);
        // A press that takes a cut back sounds just like one that draws it.
        Assert.Equal(presses.Length, table.Sounds.Count(s => s == "ballSound"));

        table.PressSubmit();

        // The two checks together demand exactly one of the sounds: a win without "lose", or a
        // loss without "win".
        Assert.True(wins == table.Sounds.Contains("win"), drawing);
        Assert.True(wins != table.Sounds.Contains("lose"), drawing);
        Assert.Equal(wins ? 2 : 1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_submission_no_segment_reacts_to_a_press(bool solved)
    {
        using var table = new CutWoodTable(1, board: CutWoodTable.Square);
        table.Draw(solved ? [Left, Right] : [Left]);
        table.PressSubmit();
        // The copy keeps the state from before the presses, so the later comparison cannot end up
        // comparing the current drawing with itself.
        var drawn = table.Drawn.ToList();
        int sounds = table.Sounds.Count;

        // Top was never drawn and Left was, so the two presses would show both an added cut and a
        // removed one.
        table.Press(Top);
        table.Press(Left);

        Assert.Equal(drawn, table.Drawn);
        Assert.Equal(sounds, table.Sounds.Count);
        Assert.All(table.Script.lines, l => Assert.False(l.GetComponent<Collider>()!.Enabled));
    }

    [Fact]
    public void A_wrong_drawing_says_why_hides_the_buttons_counts_one_attempt_however_often_submit_is_pressed_and_replays()
    {
        using var table = new CutWoodTable(1, board: CutWoodTable.Square);
        table.Press(Top);
        int loads = table.Loads;

        // Submit is pressed twice at once and again a second later. Only the first press may
        // count, which the single "lose" sound and the attempt count of 1 confirm.
        table.PressSubmit();
        table.PressSubmit();
        table.Harness.RunSeconds(1);
        table.PressSubmit();

        Assert.Equal("It doesn't look like two identical pieces. Try again!", table.Harness.TextOf("puzzle text"));
        Assert.Single(table.Sounds, s => s == "lose");
        Assert.All(["rules button", "hint button", "share button"], name => Assert.Null(table.Harness.TryFind(name)));
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
        // The wrong cut stays visible until the reload, so the player can still see what was
        // drawn.
        Assert.Equal([Top], table.Drawn);
        Assert.Null(table.Harness.TryFind("stars(Clone)"));

        // With the second already run, this makes 5.4 seconds without a reload, and 0.2 more bring
        // it. Had the late press on submit restarted the wait, the reload would come about a
        // second later and the next check would fail.
        table.Harness.RunSeconds(4.4);
        Assert.Equal(loads, table.Loads);
        table.Harness.RunSeconds(0.2);

        Assert.Equal(loads + 1, table.Loads);
        Assert.Equal(1, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("1 Attempt", table.Harness.TextOf("attempts text"));
        Assert.Empty(table.Drawn);
    }

    [Fact]
    public void A_win_hides_the_cuts_and_submit_shows_the_solution_a_second_later_and_goes_on_to_the_next_level()
    {
        using var table = new CutWoodTable(1);
        table.DrawSolution();
        int loads = table.Loads;

        table.PressSubmit();

        Assert.Equal("win", table.Sounds[^1]);
        Assert.NotNull(table.Harness.TryFind("stars(Clone)"));
        Assert.Equal("Good job! You're exactly right.", table.Harness.TextOf("puzzle text"));
        Assert.Empty(table.Drawn);
        // Submit is switched off by its renderer and collider while the object itself remains, so
        // it can still be found here.
        Assert.False(table.Submit.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(table.Submit.GetComponent<Collider>()!.Enabled);
        Assert.Equal(CutWoodLevels.Count, table.Script.maxLvel);
        Assert.False(table.LevelObject.GetChild(3).ActiveSelf);

        // The solution must appear between 0.9 and 1.1 seconds after the win. Child 1 then makes
        // way for it, while child 2 stays visible.
        table.Harness.RunSeconds(0.9);
        Assert.False(table.LevelObject.GetChild(3).ActiveSelf);
        table.Harness.RunSeconds(0.2);
        Assert.True(table.LevelObject.GetChild(3).ActiveSelf);
        Assert.False(table.LevelObject.GetChild(1).ActiveSelf);
        Assert.True(table.LevelObject.GetChild(2).ActiveSelf);

        // About 5.6 seconds after the win the next level must be there; its object carries the
        // number 2 in its name.
        table.Harness.RunSeconds(4.5);
        Assert.Equal(loads + 1, table.Loads);
        Assert.Equal(2, table.Harness.PrefInt(ProgressKeys.Level(Game)));
        Assert.NotNull(table.Harness.TryFind("cut wood plateform2(Clone)"));
    }

    /// <summary>
    /// Each attempt costs 10 points and the result never falls below 10: 3 attempts give 70, 9 give
    /// 10, and 14 also give 10 where plain subtraction would give −40.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 70)]
    [InlineData(8, 20)]
    [InlineData(9, 10)]
    [InlineData(14, 10)]
    public void A_win_scores_100_less_10_an_attempt_and_10_from_nine_attempts_on(int attempts, int points)
    {
        using var table = new CutWoodTable(4, attempts);
        table.DrawSolution();

        table.PressSubmit();

        Assert.Equal(points, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        // The win clears the attempts, so the next level starts with full points.
        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Attempts(Game)));
    }

    [Fact]
    public void Winning_the_last_level_completes_the_game_and_reloads_nothing()
    {
        using var table = new CutWoodTable(CutWoodLevels.Count);
        table.DrawSolution();

        table.PressSubmit();
        table.Harness.AssertTheGameEnds(Game, "WOW\nYou have passed all levels!");
        // The solution is shown after the last level too, although no further level follows.
        Assert.True(table.LevelObject.GetChild(3).ActiveSelf);
    }

    /// <summary>The opening words of each level's rules and failure message, in the order of the levels.</summary>
    static readonly Dictionary<SystemLanguage, (string[] rules, string[] lose)> Openings = new()
    {
        [SystemLanguage.English] = (
            ["Draw lines on the board", "This wooden board", "Draw lines to cut", "Cut this board", "This wooden board", "This wooden board",
             "Can you cut this piece of wood along the lines and create two pieces that fit together to make a square", "In this forest",
             "Draw lines on the board", "You are very lucky", "Can you cut this piece of wood along the lines and create two pieces that fit together to make a rectangle"],
            ["It doesn't look like two", "Too bad!", "It doesn't look like four", "Too bad!", "Too bad!", "Too bad!", "Too bad!", "Don't panic",
             "It doesn't look like two", "Too bad!", "Too bad!"]),
        [SystemLanguage.French] = (
            ["Tracez les lignes", "Cette planche", "Tracez des lignes", "Découpez cette planche", "Cette planche", "Cette planche",
             "Pouvez-vous couper ce morceau de bois le long des lignes et créer deux pièces qui s'emboîtent pour faire un carré", "Dans cette forêt",
             "Tracez les lignes", "Vous êtes très chanceux", "Pouvez-vous couper ce morceau de bois le long des lignes et créer deux pièces qui s'emboîtent pour faire un rectangle"],
            ["Ça ne ressemble pas à deux", "Dommage!", "Ça ne ressemble pas à quatre", "Dommage!", "Dommage!", "Dommage!", "Dommage!", "Ne paniquez pas",
             "Ça ne ressemble pas à deux", "Dommage!", "Dommage!"]),
        [SystemLanguage.German] = (
            ["Zeichnen Sie Linien auf die Tafel", "Dieses Holzbrett", "Zeichne Linien", "Schneiden Sie dieses Brett", "Dieses Holzbrett", "Dieses Holzbrett",
             "Können Sie dieses Stück Holz entlang der Linien schneiden und zwei Stücke", "In diesem Wald",
             "Zeichnen Sie Linien auf die Tafel", "Sie haben großes Glück", "Können Sie dieses Stück Holz entlang der Linien schneiden und zwei Teile"],
            ["Es sieht nicht aus wie zwei", "Schade!", "Es sieht nicht aus wie vier", "Schade!", "Schade!", "Schade!", "Schade!", "Keine Panik",
             "Es sieht nicht aus wie zwei", "Schade!", "Schade!"]),
    };

    /// <summary>
    /// Pairs each language with each level, 3 x 11 = 33 cases, so a failure names the exact text
    /// that is wrong.
    /// </summary>
    public static TheoryData<SystemLanguage, int> LevelsInEachLanguage()
    {
        var data = new TheoryData<SystemLanguage, int>();
        foreach (var language in Openings.Keys)
            for (int level = 1; level <= CutWoodLevels.Count; level++) data.Add(language, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsInEachLanguage))]
    public void Each_level_shows_its_rules_and_its_failure_message_in_the_players_language(SystemLanguage language, int level)
    {
        using var table = new CutWoodTable(level, language: language);
        var (rules, lose) = Openings[language];
        // Levels count from 1 and the arrays from 0. Only the opening words are compared, so the
        // rest of a text can change without breaking the test.
        Assert.StartsWith(rules[level - 1], table.Harness.TextOf("rules text"));

        // Nothing has been drawn, so submitting fails and brings up the level's failure message.
        table.PressSubmit();

        Assert.StartsWith(lose[level - 1], table.Harness.TextOf("puzzle text"));
    }
}
