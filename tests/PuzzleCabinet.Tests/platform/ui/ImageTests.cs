/*
 * Checks what an Image draws and whether it takes presses. The constructor places one 200 × 50
 * element at canvas (0, 100) through the fixture, and each test changes it, then reads the
 * recorded shapes or counts clicks. Expected rectangles are in window pixels with y growing
 * downward: the canvas centre falls at (270, 450), so the element's top left corner is (270 − 100,
 * 450 − 100 − 25) = (170, 325).
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Ui;

public class ImageTests
{
    readonly UiFixture ui = new();
    readonly Image image;

    public ImageTests()
    {
        image = ui.Add<Image>(new Vector2(0, 100), new Vector2(200, 50));
        image.Color = Color.Hex("#ff8800");
        image.Roundness = 0.5f;
    }

    [Fact]
    public void Without_a_sprite_it_is_a_rounded_rectangle_filling_the_element()
    {
        var rect = Assert.Single(ui.Draw().Rects);
        Assert.Equal((170, 325, 200, 50), Rounded(rect.Rect));
        Assert.Equal((image.Color, 0.5f), (rect.Color, rect.Roundness));
    }

    [Fact]
    public void With_a_sprite_it_draws_the_sprite_over_the_element()
    {
        image.Sprite = new Sprite("star", 1, 1, _ => { });
        var drawn = ui.Draw();
        var sprite = Assert.Single(drawn.Sprites);
        Assert.Empty(drawn.Rects);
        Assert.Same(image.Sprite, sprite.Sprite);
        // The sprite is recorded by its centre, so half its size is taken off to compare it with
        // the same corner as the plain rectangle.
        Assert.Equal((170, 325, 200, 50), Rounded(new ScreenRect(sprite.Center.X - sprite.Size.X / 2, sprite.Center.Y - sprite.Size.Y / 2, sprite.Size.X, sprite.Size.Y)));
    }

    static (float, float, float, float) Rounded(ScreenRect r)
        => (MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    [Fact]
    public void Groups_above_it_fade_it_and_a_zero_scale_or_a_clear_colour_hides_it()
    {
        // Alphas of nested groups multiply: 0.5 on the canvas times 0.5 on the image's own object
        // leaves 0.25.
        ui.Canvas.AddComponent<UiGroup>().Alpha = 0.5f;
        image.Owner.AddComponent<UiGroup>().Alpha = 0.5f;
        Assert.Equal(0.25f, ui.Draw().Rects.Single().Color.A, 4);

        image.Transform.LocalScale = new Vector3(0, 0, 1);
        Assert.Empty(ui.Draw().Rects);
        image.Transform.LocalScale = Vector3.One;
        image.Color = Color.Clear;
        Assert.Empty(ui.Draw().Rects);
    }

    [Fact]
    public void An_element_at_zero_scale_or_in_an_invisible_group_takes_no_press()
    {
        image.RaycastTarget = true;
        var probe = new SceneObject("probe").AddComponent<PointerProbe>();
        image.Transform.LocalScale = new Vector3(0, 0, 1);
        ui.Click(new Vector2(0, 100));
        // Scale is restored first, so that the second click is let through by the group's zero
        // alpha alone. The probe must count both clicks.
        image.Transform.LocalScale = Vector3.One;
        image.Owner.AddComponent<UiGroup>().Alpha = 0;
        ui.Click(new Vector2(0, 100));
        Assert.Equal(2, probe.Pressed);
    }
}
