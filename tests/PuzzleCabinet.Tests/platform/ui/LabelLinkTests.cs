/*
 * Checks that a Label finds the link under a point and reports clicks on it. The constructor
 * builds a label with one link between plain words, and PointOn turns a word into a window point
 * by way of the label's layout. FindLinkAt takes such window points directly, while the fixture's
 * clicks need them converted to canvas units.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

public class LabelLinkTests
{
    readonly UiFixture ui = new();
    readonly Label label;

    public LabelLinkTests()
    {
        label = ui.Add<Label>(new Vector2(0, 100), new Vector2(400, 100));
        label.FontSize = 24;
        label.Text = "Read the <link=\"privacy\">privacy policy</link> today";
    }

    /// <summary>The window point in the middle of the laid-out piece of text that starts with these words.</summary>
    Vector2 PointOn(string words)
    {
        var rect = label.ScreenRect(ui.Engine.Viewport);
        // Run positions are unscaled offsets from the label's top left corner, so they are
        // multiplied by the draw scale before the corner is added. Without that, the points would
        // miss on the label scaled by 1.5.
        var scale = label.DrawScale;
        var run = label.Layout(ui.Engine.Viewport).Lines.SelectMany(l => l.Runs).First(r => r.Text.TrimStart().StartsWith(words));
        return new Vector2(rect.X, rect.Y) + new Vector2(run.X + run.Width / 2, run.Top + run.PixelSize / 2) * scale;
    }

    [Fact]
    public void The_link_under_a_point_is_found_and_other_text_has_none()
    {
        Assert.Equal("privacy", label.FindLinkAt(PointOn("privacy")));
        Assert.Null(label.FindLinkAt(PointOn("Read")));
        Assert.Null(label.FindLinkAt(PointOn("today")));
        // The label covers canvas y from 50 to 150, so this point is outside it.
        Assert.Null(label.FindLinkAt(ui.Screen(new Vector2(0, -300))));
    }

    [Fact]
    public void Links_are_found_on_a_scaled_label()
    {
        label.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        Assert.Equal("privacy", label.FindLinkAt(PointOn("privacy")));
        Assert.Null(label.FindLinkAt(PointOn("Read")));
    }

    [Fact]
    public void Links_are_not_underlined_unless_tagged()
    {
        Assert.Empty(ui.Draw().Lines);
        label.Text = "Read the <u><link=privacy>policy</link></u>";
        Assert.Single(ui.Draw().Lines);
    }

    [Fact]
    public void A_press_and_release_on_a_link_runs_the_link_handler()
    {
        var clicked = new List<string>();
        label.RaycastTarget = true;
        label.OnLinkClicked = clicked.Add;
        var onLink = ui.Engine.Viewport.ScreenToCanvas(PointOn("privacy"));
        var offLink = ui.Engine.Viewport.ScreenToCanvas(PointOn("Read"));

        ui.Click(onLink);
        ui.Click(offLink);
        // Pressing on the link and releasing on plain text must not count, which leaves the first
        // click as the only entry.
        ui.Press(onLink);
        ui.Release(offLink);

        Assert.Equal(new[] { "privacy" }, clicked);
    }
}
