/*
 * Drives a real canvas panel through the states that PanelAnimation adds: closed, opening, open
 * and closing. Each test attaches the animation to the panel built in the constructor, flips the
 * open parameter, and steps time to look at the pose part way and at the end. What counts as
 * hidden is judged from outside, by what is drawn and by who receives a click.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Platform.Ui;

namespace PuzzleCabinet.Tests.Platform.Animation;

/// <summary>A panel with a background and a labelled button, opened and closed by its animator.</summary>
public class PanelAnimationTests
{
    static readonly Vector2 ButtonAt = new(0, -50);

    readonly UiFixture ui = new();
    readonly SceneObject panel;
    int clicks;

    public PanelAnimationTests()
    {
        panel = ui.Canvas.AddChild("panel");
        panel.AddComponent<Image>().Size = new Vector2(400, 400);
        var button = ui.Add<Button>(ButtonAt, new Vector2(200, 80), panel, "ok");
        button.OnClick = () => clicks++;
        button.Owner.AddComponent<Label>().Text = "OK";
    }

    /// <summary>
    /// Clicks where the button lies: the button must not count it, and a probe made for the moment
    /// must receive it, which shows that the closed panel does not swallow the press either.
    /// </summary>
    void AssertHidden()
    {
        var drawn = ui.Draw();
        Assert.Empty(drawn.Rects);
        Assert.Empty(drawn.Texts);
        var probe = new SceneObject("probe").AddComponent<PointerProbe>();
        ui.Click(ButtonAt);
        Assert.Equal(0, clicks);
        Assert.Equal(1, probe.Pressed);
        SceneObject.Destroy(probe.Owner);
    }

    [Fact]
    public void A_panel_that_starts_closed_is_not_shown_and_takes_no_press()
    {
        var animator = PanelAnimation.AddTo(panel);
        Assert.True(animator.IsInState("closed"));
        ui.Tick();
        AssertHidden();
    }

    [Fact]
    public void Opening_grows_and_fades_the_panel_in_and_then_it_works()
    {
        var animator = PanelAnimation.AddTo(panel);
        ui.Tick();
        animator.SetBool(PanelAnimation.OpenParameter, true);
        // Four ticks are about 0.07 s, early enough to catch the panel between its two poses.
        ui.Tick(4);

        Assert.True(animator.IsInState("opening"));
        // The upper bound lies above 1 because the growth may overshoot before it settles.
        Assert.InRange(panel.Transform.LocalScale.X, PanelAnimation.ClosedScale, 1.15f);
        Assert.InRange(panel.GetComponent<UiGroup>()!.Alpha, 0.01f, 0.99f);

        // The extra 0.05 s carries the time safely past the end of the clip and its transition.
        ui.Run(PanelAnimation.Seconds + 0.05f);
        Assert.True(animator.IsInState("open"));
        Assert.Equal((1f, 1f), (panel.Transform.LocalScale.X, panel.GetComponent<UiGroup>()!.Alpha));
        Assert.Equal("OK", Assert.Single(ui.Draw().Texts).Text);
        ui.Click(ButtonAt);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Closing_shrinks_and_fades_the_panel_out_and_leaves_it_hidden()
    {
        var animator = PanelAnimation.AddTo(panel, open: true);
        ui.Tick();
        Assert.Equal(1, panel.Transform.LocalScale.X);

        animator.SetBool(PanelAnimation.OpenParameter, false);
        ui.Tick(4);
        Assert.True(animator.IsInState("closing"));
        Assert.InRange(panel.Transform.LocalScale.X, PanelAnimation.ClosedScale, 0.999f);

        ui.Run(PanelAnimation.Seconds + 0.05f);
        Assert.True(animator.IsInState("closed"));
        // ClosedScale bounds the scale only while the panel moves; once closed, the scale is
        // exactly 0.
        Assert.Equal(0, panel.Transform.LocalScale.X);
        AssertHidden();
    }
}
