/*
 * Wins one level each of mad queens and ascending numbers using key presses only, starting the
 * first from the main menu. Reach steers the engine's focus to an object by comparing screen
 * positions, and Enter activates whatever has the focus. The tests read the scripts and the stored
 * solution only to know which object comes next. The outcome is read from the saved progress.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.AscendingNumbers;
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Games.Tap;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games;

/// <summary>Whole levels played from the keyboard alone: the test looks at the highlight, as a
/// player looks at the screen, and answers with arrows, Tab and Enter only.</summary>
public class KeyboardPlayTests
{
    /// <summary>Arrows towards an object until the highlight is on it.</summary>
    static void Reach(GameHarness game, SceneObject target)
    {
        // The bound turns a highlight that circles or sticks into a failure naming both objects,
        // instead of an endless loop.
        for (int step = 0; step < 40; step++)
        {
            var focused = game.Engine.Focus.Focused;
            if (focused == target) return;
            // With nothing focused there is no position to steer from, so Tab has to give a first
            // highlight before arrows make sense.
            if (focused == null)
            {
                game.PressKey(Key.Tab);
                continue;
            }
            // The larger of the two offsets picks the axis, and a tie goes to the vertical. Screen
            // Y grows downwards, so an offset of (30, -50) presses Up and (30, 10) presses Right.
            // The offset is measured again after each press, because focus may jump further than
            // expected.
            var d = OnScreen(game, target) - OnScreen(game, focused);
            game.PressKey(MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Down : Key.Up));
        }
        Assert.Fail($"the arrows did not reach '{target.Name}' (the highlight is on '{game.Engine.Focus.Focused?.Name}')");
    }

    /// <summary>
    /// Interface elements are placed by their rectangle in the viewport and other objects by world
    /// position, so both are brought to screen coordinates before being subtracted.
    /// </summary>
    static Vector2 OnScreen(GameHarness game, SceneObject obj) => obj.GetComponent<UiElement>() is { } element
        ? element.ScreenRect(game.Engine.Viewport).Center
        : game.WorldToScreen(obj.Transform.Position2);

    /// <summary>
    /// The extra frame lets the game act on the press before the caller looks at the result.
    /// </summary>
    static void Enter(GameHarness game)
    {
        game.PressKey(Key.Enter);
        game.RunFrames(1);
    }

    [Fact]
    public void Mad_queens_from_the_main_menu_to_a_won_level()
    {
        using var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.Level(QueensLevels.Game), 1);
        InterstitialChance.Random = new RecordingDraw();
        game.LoadScene("menu1");
        game.PressKey(Key.Tab);
        Assert.Equal("continue game button", game.Engine.Focus.Focused?.Name);
        Enter(game);
        // The scene change is not immediate, so the test waits up to three seconds for it and then
        // runs two frames before reading the new scene's focus.
        Assert.True(game.RunUntil(() => game.Engine.Scenes.ActiveName == "menu", 3));
        game.RunFrames(2);
        Assert.Equal(GameCatalogue.Games[0].Name + " button", game.Engine.Focus.Focused?.Name);
        Reach(game, game.Find(QueensLevels.Game + " button"));
        Enter(game);
        Assert.True(game.RunUntil(() => game.Engine.Scenes.ActiveName == QueensLevels.Game, 3));
        game.RunFrames(2);

        var level = QueensLevels.Load(1);
        var script = game.AllObjects.Select(o => o.GetComponent<ChessScript>()).Single(s => s != null)!;
        for (int i = 0; i < level.Solution.Count; i++)
        {
            // The queen has to come first, since the boxes are hidden until a queen is chosen.
            Reach(game, script.queens[i]);
            Enter(game);
            Reach(game, script.boxes.Single(b => b.Name == "box " + level.Board.NameOf(level.Solution[i])));
            Enter(game);
        }
        game.RunSeconds(1);
        // A stored level of 2 shows that level 1 was won, since the test set it to 1 at the start.
        Assert.Equal(2, game.PrefInt(ProgressKeys.Level(QueensLevels.Game)));
        Assert.Equal(100, game.PrefInt(ProgressKeys.Score(QueensLevels.Game)));
    }

    [Fact]
    public void Ascending_numbers_pressed_in_order_from_the_keyboard_win_the_level()
    {
        const string name = AscendingNumbersRules.Game;
        using var game = TimedGame.Load(name, 2);
        var script = game.Component<AscendingNumbersScript>(SlotGrid.Name);
        // Presses count only once the script is playing, so the test waits for that before looking
        // for numbers.
        Assert.True(game.RunUntil(() => script.playing, 5));
        for (int n = 1; n <= script.maxNumbers; n++)
        {
            Reach(game, game.Find(n + "(Clone)"));
            Enter(game);
        }
        // Level 2 was loaded, so a win stores 3; zero attempts shows that no press was taken as a
        // mistake.
        Assert.True(game.RunUntil(() => game.PrefInt(ProgressKeys.Level(name)) == 3, 5));
        Assert.Equal(0, game.PrefInt(ProgressKeys.Attempts(name)));
    }
}
