/*
 * Checks how a Slider turns its value into a filled fraction and how it follows the pointer. The
 * slider is 400 units wide and centred, so its left edge is at canvas x = −200.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

public class SliderTests
{
    readonly UiFixture ui = new();
    readonly Slider slider;

    public SliderTests() => slider = ui.Add<Slider>(Vector2.Zero, new Vector2(400, 20));

    /// <summary>
    /// The fraction is (value − min) / (max − min), held to 0–1. Reversed bounds work too: (12.5 −
    /// 20) / (10 − 20) = 0.75. Equal bounds and NaN give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.25f, 0.25f)]
    [InlineData(10, 20, 15, 0.5f)]
    [InlineData(0, 1, 3, 1)]
    [InlineData(0, 1, -2, 0)]
    [InlineData(20, 10, 12.5f, 0.75f)]
    [InlineData(5, 5, 5, 0)]
    [InlineData(0, 1, float.NaN, 0)]
    public void The_fill_is_proportional_to_the_value_and_clamped(float min, float max, float value, float fraction)
    {
        (slider.MinValue, slider.MaxValue, slider.Value) = (min, max, value);
        var rects = ui.Draw().Rects;

        Assert.Equal(fraction, slider.Fraction, 4);
        Assert.Equal(slider.Background, rects[0].Color);
        // The background is drawn first and the fill second; an empty slider draws no fill.
        if (fraction == 0) Assert.Single(rects);
        else Assert.Equal(400 * fraction, rects[1].Rect.Width, 3);
    }

    [Fact]
    public void An_interactable_slider_follows_the_pointer_and_a_display_slider_does_not()
    {
        var values = new List<float>();
        slider.OnValueChanged = values.Add;
        ui.Click(new Vector2(100, 0));
        Assert.Equal(0, slider.Value);

        slider.Interactable = true;
        ui.Press(new Vector2(100, 0));
        ui.Hold(new Vector2(-100, 0));
        ui.Release(new Vector2(-900, 0));
        // x = 100 gives (100 + 200) / 400 = 0.75, and −900 is held to 0. The earlier click on the
        // display slider must have reported nothing.
        Assert.Equal(new[] { 0.75f, 0.25f, 0f }, values.Select(v => MathF.Round(v, 4)));
    }
}
