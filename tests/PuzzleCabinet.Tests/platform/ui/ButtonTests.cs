/*
 * Checks buttons by feeding pointer events through UiFixture and counting clicks. The constructor
 * places one button that each test starts with, and the tests add images, canvases or more buttons
 * around it. They cover which presses make a click, which element receives a press, what the game
 * sees of it, and how the button is drawn.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

public class ButtonTests
{
    /// <summary>
    /// The button measures 200 by 80 around zero, so the first point is inside it and the second
    /// far below or above it.
    /// </summary>
    static readonly Vector2 OnButton = new(10, 5), OffButton = new(0, -300);

    readonly UiFixture ui = new();
    readonly Button button;
    int clicks;

    /// <summary>
    /// The test runner builds a new instance for each test, so clicks starts at zero every time.
    /// </summary>
    public ButtonTests()
    {
        button = ui.Add<Button>(Vector2.Zero, new Vector2(200, 80));
        button.OnClick = () => clicks++;
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_button()
    {
        ui.Click(OnButton);
        Assert.Equal(1, clicks);

        // Neither half is enough: leaving before the release and arriving after the press both
        // leave the count at 1.
        ui.Press(OnButton);
        ui.Release(OffButton);
        ui.Press(OffButton);
        ui.Release(OnButton);
        Assert.Equal(1, clicks);

        // Sliding off and back before the release still counts as a click, which makes 2.
        ui.Press(OnButton);
        ui.Hold(OffButton);
        ui.Hold(OnButton);
        ui.Release(OnButton);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_not_enabled_does_nothing()
    {
        button.Interactable = false;
        ui.Click(OnButton);
        // Each block is lifted before the next is set, so every click is stopped by one cause
        // alone.
        button.Interactable = true;
        button.Enabled = false;
        ui.Click(OnButton);
        button.Enabled = true;
        button.Owner.SetActive(false);
        ui.Click(OnButton);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_on_a_button_is_hidden_from_the_game_but_a_press_elsewhere_is_not()
    {
        // The probe stands for game code that polls the pointer; it may not see a press that the
        // button has taken.
        var probe = new SceneObject("probe").AddComponent<PointerProbe>();

        ui.Press(OnButton);
        ui.Hold(OnButton);
        ui.Release(OnButton);
        Assert.Equal((0, 0, 0), (probe.Pressed, probe.Held, probe.Released));

        ui.Press(OffButton);
        ui.Release(OffButton);
        Assert.Equal((1, 1), (probe.Pressed, probe.Released));
    }

    [Fact]
    public void The_topmost_element_takes_the_press()
    {
        var order = new List<string>();
        Button At(string name, SceneObject parent)
        {
            var b = ui.Add<Button>(Vector2.Zero, new Vector2(100, 100), parent, name);
            b.OnClick = () => order.Add(name);
            return b;
        }

        At("first", ui.Canvas);
        var second = At("second", ui.Canvas);
        // A later sibling lies above an earlier one, a child above its parent, and a higher
        // sortOrder above both. The constructor's button lies below them all and gets nothing.
        ui.Click(OnButton);
        At("child", second.Owner);
        ui.Click(OnButton);
        At("upper canvas", ui.NewCanvas("upper", sortOrder: 5));
        At("lower canvas", ui.NewCanvas("lower", sortOrder: -5));
        ui.Click(OnButton);

        Assert.Equal(new[] { "second", "child", "upper canvas" }, order);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_on_an_element_that_is_not_a_target_passes_through_to_what_is_below()
    {
        var cover = ui.Add<Image>(Vector2.Zero, new Vector2(400, 400));
        // An image is no target at first, so this click reaches the button; the next one stops at
        // the cover, and the count stays 1.
        ui.Click(OnButton);
        cover.RaycastTarget = true;
        ui.Click(OnButton);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_on_a_child_image_goes_to_the_button_above_it()
    {
        // The image lies over the button and takes the hit, but as the button's child it passes
        // the press up to its parent.
        var face = ui.Add<Image>(Vector2.Zero, new Vector2(200, 80), button.Owner);
        face.RaycastTarget = true;
        ui.Click(OnButton);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void While_the_scene_is_paused_only_kept_alive_buttons_take_presses()
    {
        var keptCanvas = ui.NewCanvas("kept", sortOrder: -1);
        SceneObject.KeepAlive(keptCanvas);
        int keptClicks = 0;
        // At a height of 200 this button does not overlap the first, so each click below has only
        // one candidate.
        var kept = ui.Add<Button>(new Vector2(0, 200), new Vector2(200, 80), keptCanvas);
        kept.OnClick = () => keptClicks++;

        ui.Engine.ScenePaused = true;
        ui.Click(OnButton);
        ui.Click(new Vector2(0, 200));

        Assert.Equal((0, 1), (clicks, keptClicks));
    }

    [Fact]
    public void Its_image_is_tinted_while_pressed_and_while_not_interactable()
    {
        var image = button.Owner.AddComponent<Image>();
        image.Size = button.Size;
        image.Color = Color.Hex("#336699");
        button.TargetImage = image;
        // Single also checks that the image is the only rectangle drawn.
        Color Drawn() => ui.Draw().Rects.Single().Color;

        Assert.Equal(image.Color, Drawn());
        ui.Press(OnButton);
        Assert.Equal(image.Color.Multiply(button.PressedTint), Drawn());
        // The tint goes as soon as the pointer leaves, although the press is still held.
        ui.Hold(OffButton);
        Assert.Equal(image.Color, Drawn());
        ui.Release(OffButton);
        button.Interactable = false;
        Assert.Equal(image.Color.Multiply(button.DisabledTint), Drawn());
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_game_goes_on()
    {
        var log = PuzzleCabinet.Platform.Log.Capture();
        button.OnClick = () => throw new InvalidOperationException("boom");
        ui.Click(OnButton);
        // A further tick shows that the handler's exception did not stop the loop.
        ui.Tick();
        Assert.Contains(log, line => line.Contains("boom"));
    }
}
