/*
 * Drives the keyboard highlight through key presses and checks which target it rests on and which
 * pointer events result. Enter and Space work through the pointer: they press and release at the
 * target's centre, so the tests look at button clicks, PointerLog calls and the input state. Menu
 * and DragTable build the two recurring scenes, one of canvas buttons and one of world pieces with
 * drop places; both return a running harness that the calling test must dispose. The fixture's
 * Press runs one more frame after its keys, whereas PressKey stops right after the key's own
 * frame.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;
using static PuzzleCabinet.Tests.Platform.Keyboard.KeyFixture;

namespace PuzzleCabinet.Tests.Platform.Keyboard;

public class KeyboardFocusTests
{
    /// <summary>Two buttons side by side above a third; the world has no targets.</summary>
    static (GameHarness game, List<string> clicks, SceneObject canvas) Menu()
    {
        var game = new GameHarness();
        var clicks = new List<string>();
        SceneObject canvas = null!;
        game.LoadScene(() =>
        {
            canvas = Canvas();
            Button(canvas, "left", new Vector2(-150, 100), clicks);
            Button(canvas, "right", new Vector2(150, 100), clicks);
            // Canvas y points up, so -100 puts this button in a second row, last in reading order.
            Button(canvas, "below", new Vector2(0, -100), clicks);
        });
        // The harness is handed over undisposed; each caller ties it to a using variable of its
        // own.
        return (game, clicks, canvas);
    }

    [Fact]
    public void Tab_goes_through_the_buttons_in_reading_order_and_Enter_clicks_through_the_pointer()
    {
        var (game, clicks, _) = Menu();
        using var _g = game;
        // Nothing is highlighted until a key asks for it.
        Assert.Null(game.FocusedName());

        game.Press(Key.Tab);                 // the first key shows the highlight where it starts
        Assert.Equal("left", game.FocusedName());
        var seen = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            game.Press(Key.Tab);
            seen.Add(game.FocusedName());
        }
        // With three buttons the third Tab wraps round to the first.
        Assert.Equal(["right", "below", "left", "right"], seen);
        game.Press(Key.TabBack);
        Assert.Equal("left", game.FocusedName());

        // PressKey rather than Press, because a further frame would already release the pointer
        // and hide the state checked next.
        game.PressKey(Key.Enter);
        Assert.Equal(game.CanvasToScreen(new Vector2(-150, 100)), game.Engine.Input.PointerScreen);
        Assert.True(game.Engine.Input.PointerPressed);
        Assert.Empty(clicks);                // a button clicks on the release, in the next frame
        game.RunFrames(1);
        Assert.Equal(["left"], clicks);
        // Down goes from "left" to the only button below it, and the extra frame in Press lets the
        // release, and so the click, happen.
        game.Press(Key.Down, Key.Space);
        Assert.Equal(["left", "below"], clicks);
    }

    [Fact]
    public void A_panel_takes_the_highlight_to_its_main_action_and_gives_it_back_when_it_closes()
    {
        var (game, clicks, canvas) = Menu();
        using var _g = game;
        // Built inactive, so the two Tabs below still move among the menu's own buttons.
        var panel = Panel(canvas, clicks);
        game.Press(Key.Tab, Key.Tab);
        Assert.Equal("right", game.FocusedName());

        panel.SetActive(true);
        game.RunFrames(1);
        // "yes" carries MainAction, and so gets the highlight without any key.
        Assert.Equal("yes", game.FocusedName());
        // The buttons under the backdrop are out of reach: Tab stays in the panel.
        game.Press(Key.Tab);
        Assert.Equal("no", game.FocusedName());
        game.Press(Key.Tab);
        Assert.Equal("yes", game.FocusedName());

        panel.SetActive(false);
        // The highlight follows the change of panels during a frame, so one has to run before the
        // check.
        game.RunFrames(1);
        // The highlight returns to the button it had before the panel opened, not to the first
        // one.
        Assert.Equal("right", game.FocusedName());
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_mouse_hides_the_highlight_and_the_next_arrow_only_shows_it_again()
    {
        var (game, clicks, _) = Menu();
        using var _g = game;
        game.Press(Key.Tab, Key.Tab);
        game.TapCanvas(new Vector2(0, -100));
        Assert.Equal(["below"], clicks);
        Assert.Null(game.FocusedName());
        // The highlight comes back on "right", where the keyboard left it, and not on "below",
        // which the mouse clicked. Only the second Left moves it.
        game.Press(Key.Left);
        Assert.Equal("right", game.FocusedName());
        game.Press(Key.Left);
        Assert.Equal("left", game.FocusedName());
    }

    [Fact]
    public void A_move_of_the_highlight_is_drawn_and_a_still_highlight_draws_nothing_more()
    {
        var (game, _, _) = Menu();
        using var _g = game;
        game.Press(Key.Tab);
        game.RunFrames(5);
        // Taken after a few idle frames, so drawing caused by the first Tab is not counted.
        int drawn = game.Backend.RenderCount;
        game.RunFrames(5);
        Assert.Equal(drawn, game.Backend.RenderCount);
        game.PressKey(Key.Tab);
        // The move costs exactly one drawing, made in the frame that handles the key.
        Assert.Equal(drawn + 1, game.Backend.RenderCount);
        game.RunFrames(5);
        Assert.Equal(drawn + 1, game.Backend.RenderCount);
    }

    /// <summary>
    /// Plain and TagListed leave the piece in reach; each other value adds one reason why a press
    /// would not arrive.
    /// </summary>
    public enum Setup { Plain, ColliderOff, Inactive, TagNotListed, TagListed, UnderPanel, OutsidePicture, WhileScenePaused }

    [Theory]
    [InlineData(Setup.Plain, true)]
    [InlineData(Setup.ColliderOff, false)]
    [InlineData(Setup.Inactive, false)]
    [InlineData(Setup.TagNotListed, false)]
    [InlineData(Setup.TagListed, true)]
    [InlineData(Setup.UnderPanel, false)]
    [InlineData(Setup.OutsidePicture, false)]
    [InlineData(Setup.WhileScenePaused, false)]
    public void A_world_target_is_in_reach_only_while_a_press_at_its_centre_would_reach_it(Setup setup, bool reached)
    {
        using var game = new GameHarness();
        SceneObject piece = null!;
        game.LoadScene(() =>
        {
            // At x = 3.5 the piece's centre lies outside the visible picture, where no pointer
            // press could land.
            piece = Piece("piece", setup == Setup.OutsidePicture ? new Vector2(3.5f, 0) : Vector2.Zero);
            var canvas = Canvas();
            // Panel returns an inactive object, so it must be switched on before its backdrop
            // covers the piece.
            if (setup == Setup.UnderPanel) Panel(canvas, new()).SetActive(true);
        });
        var key = piece.GetComponent<KeyTarget>()!;
        switch (setup)
        {
            case Setup.ColliderOff: piece.GetComponent<Collider>()!.Enabled = false; break;
            case Setup.Inactive: piece.SetActive(false); break;
            // The piece's own tag is left as it was and is not in the list, so the target is out
            // of reach.
            case Setup.TagNotListed: key.Tags = ["waiting"]; break;
            // The tag matches the second entry, which shows that the whole list counts and not
            // just its first item.
            case Setup.TagListed: key.Tags = ["placed", "waiting"]; piece.Tag = "waiting"; break;
            case Setup.WhileScenePaused: game.Engine.ScenePaused = true; break;
        }
        game.Press(Key.Tab);
        // Compares with "piece" rather than with null, because under the panel the highlight may
        // rest on one of the panel's buttons.
        Assert.Equal(reached, game.FocusedName() == "piece");
        game.Press(Key.Enter);
        // Enter is pressed in the unreachable cases too: the piece must then receive no pointer
        // call by any route.
        Assert.Equal(reached, piece.GetComponent<PointerLog>()!.Calls.Count > 0);
    }

    [Fact]
    public void A_moving_target_keeps_the_highlight_and_is_pressed_where_it_is_now()
    {
        using var game = new GameHarness();
        SceneObject ball = null!;
        game.LoadScene(() =>
        {
            // Lower than the ball, so the first Tab goes to the ball.
            Piece("still", new Vector2(0, -3));
            ball = Piece("ball", new Vector2(-2, 2));
            ball.AddComponent<Drift>();
        });
        game.Press(Key.Tab);
        Assert.Equal("ball", game.FocusedName());
        // At 0.02 a frame the ball moves 1.2 units in 60 frames, from -2 to beyond -1, well clear
        // of its old 0.8-wide box.
        game.RunFrames(60);
        Assert.Equal("ball", game.FocusedName());
        game.Press(Key.Enter);
        var (call, at) = ball.GetComponent<PointerLog>()!.Calls[0];
        Assert.Equal("down", call);
        Assert.True(at.X > -1, $"pressed at {at}, where the ball was long ago");
        // 0.4 is half the ball's size, and leaves room for its drift since the press.
        Assert.InRange(Vector2.Distance(at, ball.Transform.Position2), 0, 0.4f);
    }

    /// <summary>A piece to drag on the left; drop places to its right, further right, and above.</summary>
    static (GameHarness game, SceneObject piece) DragTable()
    {
        var game = new GameHarness();
        SceneObject piece = null!;
        game.LoadScene(() =>
        {
            // Only this piece can be picked up; the others are places to put it and take no
            // highlight while nothing is carried.
            piece = Piece("piece", new Vector2(-2, 0), KeyTargetKind.Drag);
            Piece("near", new Vector2(0, 0), KeyTargetKind.DropPlace);
            Piece("far", new Vector2(2, 0), KeyTargetKind.DropPlace);
            Piece("above", new Vector2(0, 3), KeyTargetKind.DropPlace);
        });
        return (game, piece);
    }

    [Fact]
    public void Space_picks_a_piece_up_the_arrows_carry_it_between_drop_places_and_Space_puts_it_down()
    {
        var (game, piece) = DragTable();
        using var _g = game;
        var log = piece.GetComponent<PointerLog>()!.Calls;
        game.Press(Key.Tab);
        Assert.Equal("piece", game.FocusedName());   // drop places are out of reach until a piece is carried

        game.Press(Key.Space);
        Assert.Equal(("down", new Vector2(-2, 0)), log[0]);
        // Space leaves the pointer down, and the piece counts as carried until the next Space or
        // Escape.
        Assert.Same(piece, game.Engine.Focus.Carried);
        // The first Right aims at "near" and the second at "far"; the frames that follow give the
        // pointer time to travel there.
        game.Press(Key.Right, Key.Right);
        game.RunFrames(12);
        game.Press(Key.Space);
        game.RunFrames(2);

        Assert.Null(game.Engine.Focus.Carried);
        Assert.Equal("up", log[^1].call);
        AssertNear(new Vector2(2, 0), log[^1].at);
        var drags = log.Where(c => c.call == "drag").Select(c => c.at.X).ToList();
        // The carried piece gets a drag call in each of the 12 frames run above, even though no
        // key is pressed in them.
        Assert.True(drags.Count >= 12, $"{drags.Count} drag frames");
        // Equal to its own sorted copy, so x never goes back on the way from -2 to 2.
        Assert.Equal(drags.OrderBy(x => x), drags);  // the pointer moved on steadily, through the near place
        // At least one drag falls on x = 0, the centre of the near place.
        Assert.Contains(drags, x => MathF.Abs(x) < 0.01f);
        // The whole carry is a single press; the arrows never let go and press again.
        Assert.Single(log, c => c.call == "down");
        Assert.Equal("piece", game.FocusedName());
    }

    [Fact]
    public void Escape_while_carrying_puts_the_piece_down_where_it_was_and_is_not_a_back_key()
    {
        var (game, piece) = DragTable();
        using var _g = game;
        var log = piece.GetComponent<PointerLog>()!.Calls;
        var backSeen = false;
        // The service looks at the input in every frame, and |= keeps a true from any of them
        // until the end of the test.
        game.Engine.AddFrameService(new Watch(() => backSeen |= game.Engine.Input.KeyPressed(Key.Back)));
        // "above" is the only drop place higher than the piece, so Up carries it to (0, 3).
        game.Press(Key.Tab, Key.Space, Key.Up);
        game.RunFrames(8);
        AssertNear(new Vector2(0, 3), log[^1].at);
        game.Press(Key.Back);
        // The pointer needs several frames to travel back, and the up call must come only at the
        // starting point.
        game.RunFrames(8);
        Assert.Equal("up", log[^1].call);
        AssertNear(new Vector2(-2, 0), log[^1].at);
        Assert.False(backSeen);
    }

    /// <summary>
    /// Wraps a delegate as a frame service, so a test can look at the engine each frame without
    /// adding an object to the scene.
    /// </summary>
    sealed class Watch(Action look) : IFrameService
    {
        public void OnFrame(Engine engine) => look();
    }

    /// <summary>
    /// Compares with a small tolerance, because points reached by a moving pointer carry float
    /// rounding.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
