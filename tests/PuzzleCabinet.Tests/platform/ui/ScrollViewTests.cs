/*
 * Checks scrolling by wheel, drag, fling and code, and how it affects presses on the items and
 * their drawing. The constructor fills the view with ten buttons, each counting its own clicks,
 * and runs one frame before a test starts. Scrolling down raises ScrollPosition and moves the
 * content up by the same amount, which ItemY shows.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

/// <summary>A 300 × 300 view at the centre over ten 80-high buttons, 100 apart: 990 units of content.</summary>
public class ScrollViewTests
{
    readonly UiFixture ui = new();
    readonly ScrollView view;
    readonly int[] clicks = new int[10];

    public ScrollViewTests()
    {
        view = ui.Add<ScrollView>(Vector2.Zero, new Vector2(300, 300));
        // Without gliding, the position depends on the input alone and can be compared exactly;
        // the fling test turns it back on.
        view.Inertia = false;
        view.Content = view.Owner.AddChild("content");
        for (int i = 0; i < clicks.Length; i++)
        {
            // Each handler needs its own copy, because the loop variable is shared and would be
            // 10, past the array's end, by the time a button is clicked.
            int index = i;
            var button = ui.Add<Button>(new Vector2(0, -50 - 100 * i), new Vector2(280, 80), view.Content, $"item {i}");
            button.OnClick = () => clicks[index]++;
        }
        ui.Tick();
    }

    /// <summary>Where the middle of a button is on the canvas now.</summary>
    float ItemY(int index) => view.Content!.GetChild(index).Transform.Position.Y;

    [Fact]
    public void The_content_height_is_measured_from_its_elements()
    {
        // The last button's centre is at −950 and its bottom at −990, so 990 − 300 = 690 units can
        // scroll. Setting ContentHeight to 500 overrides the measurement and leaves 200.
        Assert.Equal(690, view.MaxScroll, 3);
        Assert.Equal(100, ItemY(0), 3);
        view.ContentHeight = 500;
        Assert.Equal(200, view.MaxScroll, 3);
    }

    [Fact]
    public void The_wheel_scrolls_the_content_within_its_height()
    {
        ui.Wheel(new Vector2(0, 50), -1);
        Assert.Equal(view.WheelStep, view.ScrollPosition, 3);
        Assert.Equal(100 + view.WheelStep, ItemY(0), 3);

        ui.Wheel(new Vector2(0, 50), 5);
        Assert.Equal(0, view.ScrollPosition);
        ui.Wheel(new Vector2(0, 50), -100);
        Assert.Equal(690, view.ScrollPosition, 3);

        // The view covers y from −150 to 150, so a wheel turn at y = 300 is outside it and must
        // change nothing.
        ui.Wheel(new Vector2(0, 300), 5);
        Assert.Equal(690, view.ScrollPosition, 3);
    }

    [Fact]
    public void A_drag_scrolls_the_content_with_the_pointer_and_does_not_click()
    {
        // The press lands on item 1, whose centre is at y = 0. The item follows the pointer up to
        // y = 100, so the release is still over it, and it is the drag that must prevent the
        // click.
        ui.Press(new Vector2(0, 0));
        ui.Hold(new Vector2(0, 60));
        ui.Hold(new Vector2(0, 100));
        Assert.Equal(100, view.ScrollPosition, 3);
        ui.Release(new Vector2(0, 100));
        ui.Tick(10);

        Assert.Equal(100, view.ScrollPosition, 3);
        Assert.All(clicks, c => Assert.Equal(0, c));
    }

    [Fact]
    public void A_tap_that_hardly_moves_still_clicks_the_item()
    {
        ui.Press(new Vector2(0, 0));
        // A move of about 6 units is too short to count as a drag, so the content stays and the
        // press remains a click.
        ui.Hold(new Vector2(4, 5));
        ui.Release(new Vector2(4, 5));
        Assert.Equal(1, clicks[1]);
        Assert.Equal(0, view.ScrollPosition);
    }

    [Fact]
    public void With_inertia_the_content_glides_on_after_a_fling_and_comes_to_rest()
    {
        view.Inertia = true;
        ui.Press(new Vector2(0, -100));
        // Five steps of 20 units give the content upward speed at the moment of release.
        for (int y = -80; y <= 0; y += 20) ui.Hold(new Vector2(0, y));
        ui.Release(new Vector2(0, 0));
        float released = view.ScrollPosition;

        ui.Tick(5);
        Assert.True(view.ScrollPosition > released);
        ui.Run(3);
        float rest = view.ScrollPosition;
        ui.Tick(5);
        // Exact equality, because after three seconds the content must have stopped, not merely
        // slowed down.
        Assert.Equal(rest, view.ScrollPosition);
        Assert.InRange(rest, released, view.MaxScroll);
    }

    [Fact]
    public void Items_outside_the_view_are_not_pressed_until_scrolled_into_it()
    {
        var probe = new SceneObject("probe").AddComponent<PointerProbe>();
        // Item 5 starts at y = 100 − 500 = −400, below the view, so the press passes it by and
        // reaches the probe.
        ui.Click(new Vector2(0, ItemY(5)));
        Assert.Equal((0, 1), (clicks[5], probe.Pressed));

        // The content moves at once: ItemY on the next line already gives 100, inside the view.
        view.ScrollTo(500);
        ui.Click(new Vector2(0, ItemY(5)));
        Assert.Equal(1, clicks[5]);
    }

    [Fact]
    public void The_content_is_drawn_inside_the_view_s_clip()
    {
        foreach (var item in view.Content!.Children)
            item.AddComponent<Label>().Text = item.Name;
        var drawn = ui.Draw();

        var clip = Assert.Single(drawn.ClipsPushed);
        Assert.Equal(view.ScreenRect(ui.Engine.Viewport), clip);
        Assert.All(drawn.Texts, t => Assert.Equal(clip, t.Clip));
        Assert.Equal(0, drawn.OpenClips);
    }
}
