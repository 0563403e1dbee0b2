/*
 * Plays the ascending numbers game through the pointer and checks layout, timing, winning, losing
 * and texts. Each test loads a level with the Level helper, finds numbers by their clone names and
 * taps them where they stand, so a press takes the same way as a player's. Results are read from
 * the script on "positions", the texts on screen, the sounds and the stored progress. Delays are
 * tested by running to just before and just after the moment a reload is due.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.AscendingNumbers;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.Tap.AscendingNumbers;

public class AscendingNumbersScriptTests
{
    const string Game = AscendingNumbersRules.Game;

    static GameHarness Level(int level, int attempts = 0, SystemLanguage language = SystemLanguage.English)
        => TimedGame.Load(Game, level, attempts: attempts, language: language);

    static AscendingNumbersScript Script(GameHarness game) => game.Component<AscendingNumbersScript>("positions");

    /// <summary>
    /// Numbers are named after their value, so number 3 is the object "3(Clone)".
    /// </summary>
    static SceneObject Number(GameHarness game, int n) => game.Find(n + "(Clone)");

    /// <summary>
    /// Taps the number's place in the world instead of calling the script, so a disabled collider
    /// or a finished game has its effect.
    /// </summary>
    static void Press(GameHarness game, int n) => game.TapWorld(Number(game, n).Transform.Position2);

    /// <summary>
    /// Slots and numbers are children of the same object; the tag keeps the slots out. The child
    /// order is kept, and the placement test relies on it to see the numbers come from 1 upwards.
    /// </summary>
    static List<SceneObject> Placed(GameHarness game) => game.Find("positions").Children.Where(c => c.Tag == "number").ToList();

    /// <summary>
    /// The count is the level plus 7, capped at the 64 slots: level 56 gives 63, level 57 gives 64
    /// and level 64 still gives 64. The time is 1.1 seconds a number, so 8 numbers start at 8.8 and
    /// show 8.7 after the tenth of a second run below.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "8.7")]
    [InlineData(56, 63, "69.2")]
    [InlineData(57, 64, "70.3")]
    [InlineData(64, 64, "70.3")]
    public void A_level_places_its_numbers_on_distinct_slots_and_times_them(int level, int count, string firstShown)
    {
        using var game = Level(level);
        Assert.Equal(count, AscendingNumbersRules.NumberCount(level));
        Assert.Equal(count, Script(game).maxNumbers);
        var placed = Placed(game);
        Assert.Equal(Enumerable.Range(1, count).Select(n => n + "(Clone)"), placed.Select(p => p.Name));
        // As many different positions as numbers means that no two share a slot.
        Assert.Equal(count, placed.Select(p => p.Transform.Position2).Distinct().Count());
        // The exact comparison of positions works only while a number takes over its slot's
        // position unchanged.
        var slots = game.Find("positions").Children.Where(c => c.Name.StartsWith("slot ")).Select(s => s.Transform.Position2).ToHashSet();
        Assert.All(placed, p => Assert.Contains(p.Transform.Position2, slots));
        game.RunSeconds(0.1);
        Assert.Equal(firstShown, game.TextOf("timer"));
        Assert.Equal($"Level {level}/64", game.TextOf("level text"));
    }

    [Fact]
    public void The_slots_are_an_eight_by_eight_grid_in_the_board_area_below_the_countdown()
    {
        using var game = Level(1);
        var slots = game.Find("positions").Children.Where(c => c.Name.StartsWith("slot ")).ToList();
        Assert.Equal(64, slots.Count);
        var (min, max) = CountdownPanel.BoardArea;
        var tile = NumberTiles.TileSize(SlotGrid.Cell);
        Assert.True(tile.X >= 0.6f && tile.Y >= 0.55f, $"tiles of {tile} are too small to read and press");
        foreach (var slot in slots)
        {
            // A slot's position is the centre of its tile, so half a tile is added on each side to
            // test the edges and not just the centre.
            var p = slot.Transform.Position2;
            Assert.InRange(p.X - tile.X / 2, min.X, max.X);
            Assert.InRange(p.X + tile.X / 2, min.X, max.X);
            Assert.InRange(p.Y - tile.Y / 2, min.Y, max.Y);
            Assert.InRange(p.Y + tile.Y / 2, min.Y, max.Y);
        }
        // Rounding to three decimals keeps tiny float differences within a column or row from
        // counting as further ones.
        Assert.Equal(8, slots.Select(s => MathF.Round(s.Transform.Position.X, 3)).Distinct().Count());
        Assert.Equal(8, slots.Select(s => MathF.Round(s.Transform.Position.Y, 3)).Distinct().Count());
    }

    [Fact]
    public void Pressing_every_number_in_order_wins_with_the_bonus_and_the_next_level_follows_after_three_seconds()
    {
        using var game = Level(2, attempts: 1);
        // Level 2 has 2 + 7 = 9 numbers, so the ninth press wins.
        for (int n = 1; n <= 9; n++)
        {
            Press(game, n);
            Assert.True(Number(game, n).GetChild(0).ActiveSelf, $"{n} is marked");
        }
        // The cast drops the fraction: with 7.8 seconds left, the bonus is 7 x 10 = 70.
        int seconds = (int)game.Countdown().time;
        Assert.Equal($"Time Bonus : {seconds} x 10", game.TextOf("timer"));
        Assert.Equal($"Score + 90\nBonus : + {seconds * 10}", game.TextOf("attempts text"));
        Assert.Equal("Good job!", game.TextOf("puzzle text"));
        Assert.Equal(3, game.PrefInt(ProgressKeys.Level(Game)));
        // Nine presses make only eight ball sounds, because the last one ends the level with the
        // win sound.
        Assert.Equal(8, game.SoundsPlayed.Count(s => s == "ballSound"));
        Assert.Contains("win", game.SoundsPlayed);
        Assert.NotNull(game.TryFind("stars(Clone)"));

        // The reload must fall between 2.9 and 3.1 seconds after the win. The ten numbers placed
        // afterwards show that level 3 was loaded, not level 2 again.
        int loads = game.Engine.Scenes.LoadCount;
        game.RunSeconds(2.9);
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
        game.RunSeconds(0.2);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        Assert.Equal(0, game.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Equal(10, Placed(game).Count);
    }

    [Fact]
    public void A_later_number_loses_turns_red_and_reloads_the_level_with_one_attempt_more()
    {
        using var game = Level(3);
        Press(game, 1);
        // Number 2 is due here, so 3 is wrong, and numberToPress must stay at 2.
        Press(game, 3);
        var script = Script(game);
        Assert.False(script.playing);
        Assert.Equal(2, script.numberToPress);
        Assert.Equal(AscendingNumbersScript.WrongTint, Number(game, 3).GetComponent<SpriteRenderer>()!.Color);
        Assert.False(Number(game, 3).GetComponent<Collider>()!.Enabled);
        Assert.Contains("lose", game.SoundsPlayed);

        // The countdown stands still and later presses are ignored.
        var shown = game.TextOf("timer");
        Press(game, 2);
        game.RunSeconds(1);
        Assert.Equal(shown, game.TextOf("timer"));
        Assert.False(Number(game, 2).GetChild(0).ActiveSelf);

        // The count is taken a second after the loss, so a reload that came too early would leave
        // the expected step of one missing.
        int loads = game.Engine.Scenes.LoadCount;
        game.RunSeconds(2.1);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        Assert.Equal(1, game.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Equal(3, game.PrefInt(ProgressKeys.Level(Game)));
    }

    [Fact]
    public void A_number_pressed_again_and_presses_beside_the_numbers_change_nothing()
    {
        using var game = Level(1);
        Press(game, 1);
        // By now 2 is expected; if the second press on 1 were judged like any other, it would lose
        // the level.
        Press(game, 1);
        // Level 1 fills 8 of the 64 slots, so a slot that holds no number can be found.
        var free = game.Find("positions").Children.First(s => s.Name.StartsWith("slot ")
            && Placed(game).All(p => p.Transform.Position2 != s.Transform.Position2));
        game.TapWorld(free.Transform.Position2);
        game.TapWorld(new Vector2(0, 2.45f));   // the countdown
        Assert.True(Script(game).playing);
        Assert.Equal(2, Script(game).numberToPress);
    }

    [Fact]
    public void Winning_the_last_level_starts_the_game_over_and_stays()
    {
        using var game = Level(64);
        for (int n = 1; n <= 64; n++) Press(game, n);
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(Game)));
        Assert.StartsWith("WOW\nYou have passed all levels!\nScore : ", game.TextOf("puzzle text"));
        int loads = game.Engine.Scenes.LoadCount;
        // Four seconds outlast the three-second wait after an ordinary win, so a reload would show
        // in the count.
        game.RunSeconds(4);
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        using var game = Level(5);
        game.PressBack();
        Assert.Equal("menu", game.Engine.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Level 4/64", "Press the numbers in ascending order within a limited time.", "Good job!")]
    [InlineData(SystemLanguage.French, "Niveau 4/64", "Appuyez sur les numéros dans l’ordre croissant en un temps limité.", "Beau travail!")]
    [InlineData(SystemLanguage.German, "Level 4/64", "Drücken Sie die Nummern in aufsteigender Reihenfolge innerhalb einer begrenzten Zeit.", "Gut gemacht!")]
    public void The_texts_follow_the_system_language(SystemLanguage language, string level, string rules, string win)
    {
        using var game = Level(4, language: language);
        Assert.Equal(level, game.TextOf("level text"));
        Assert.Equal(rules, game.TextOf("rules text"));
        // Level 4 has 4 + 7 = 11 numbers; pressing them all brings up the win text.
        for (int n = 1; n <= 11; n++) Press(game, n);
        Assert.Equal(win, game.TextOf("puzzle text"));
    }
}
