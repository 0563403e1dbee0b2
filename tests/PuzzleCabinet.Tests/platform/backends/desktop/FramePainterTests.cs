using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Desktop;

namespace PuzzleCabinet.Tests.Platform.Backends.Desktop;

public class FramePainterTests
{
    // The face the game itself finds on Debian (the CI installs it); glyphs are made without a window.
    const string Face = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    static readonly Color Background = Color.Hex("#f5f1ea"), Bars = Color.Hex("#1c1d22"), Red = Color.Hex("#ff0000");
    static readonly Sprite Square = BasicSprites.Gradient("square", 1, 1, Red, Red);

    /// <summary>Paints the frame as the window's first frame is painted ahead: its sprites and
    /// glyphs prepared, then the picture painted; the pixels as (r, g, b) rows, or null.</summary>
    static (byte r, byte g, byte b)[,]? Paint(Action<FrameRecording> calls, int width = 900, int height = 900)
    {
        var frame = new FrameRecording();
        calls(frame);
        var viewport = new Viewport(width, height);
        var sprites = new SpriteTextures();
        var fonts = new FontBook(Task.FromResult(new FontFiles(Face, Face)));
        frame.Replay(new FramePreparer(viewport, sprites, fonts));
        using var picture = FramePainter.Paint(frame, viewport, width, height, Background, Bars, sprites, fonts);
        if (picture == null) return null;
        var pixels = new (byte, byte, byte)[height, width];
        var bytes = picture.Bytes;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[y, x] = (bytes[(y * width + x) * 4], bytes[(y * width + x) * 4 + 1], bytes[(y * width + x) * 4 + 2]);
        return pixels;
    }

    static (byte, byte, byte) Rgb(Color c) => ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    [Fact]
    public void Bars_lie_beside_the_picture_and_a_sprite_covers_its_rectangle_over_the_background()
    {
        // A 900 x 900 window: the 540 x 900 picture from column 180 to 720.
        var pixels = Paint(f => f.Sprite(Square, new Vector2(450, 450), new Vector2(100, 60), 0, Color.White))!;
        Assert.Equal(Rgb(Bars), pixels[450, 10]);
        Assert.Equal(Rgb(Bars), pixels[450, 890]);
        Assert.Equal(Rgb(Background), pixels[100, 200]);
        Assert.Equal(Rgb(Red), pixels[450, 450]);
        Assert.Equal(Rgb(Red), pixels[422, 402]);           // just inside its corner
        Assert.Equal(Rgb(Background), pixels[418, 398]);    // just outside
    }

    [Fact]
    public void A_sprite_as_tall_as_the_window_is_painted_across_every_band_without_a_seam()
    {
        var pixels = Paint(f => f.Sprite(Square, new Vector2(450, 450), new Vector2(40, 900), 0, Color.White))!;
        for (int y = 0; y < 900; y++) Assert.Equal(Rgb(Red), pixels[y, 450]);
    }

    [Fact]
    public void A_clip_keeps_what_is_drawn_inside_it()
    {
        var pixels = Paint(f =>
        {
            f.PushClip(new ScreenRect(400, 400, 50, 50));
            f.Sprite(Square, new Vector2(450, 450), new Vector2(300, 300), 0, Color.White);
            f.PopClip();
            f.Rect(new ScreenRect(600, 100, 40, 40), Red);
        })!;
        Assert.Equal(Rgb(Red), pixels[420, 420]);
        Assert.Equal(Rgb(Background), pixels[460, 460]);
        Assert.Equal(Rgb(Background), pixels[390, 420]);
        Assert.Equal(Rgb(Red), pixels[120, 620]);            // the clip was popped
    }

    [Fact]
    public void A_tinted_sprite_turned_a_quarter_covers_its_turned_rectangle()
    {
        var half = new Color(1, 1, 1, 0.5f);
        var pixels = Paint(f => f.Sprite(Square, new Vector2(450, 450), new Vector2(200, 20), 90, half))!;
        var (r, g, b) = pixels[530, 450];                    // 80 px below the centre: inside once turned
        Assert.InRange(r, 248, 252);                         // half red over the background
        Assert.InRange(g, 119, 123);
        Assert.Equal(Rgb(Background), pixels[450, 530]);     // 80 px to the right: outside
    }

    [Fact]
    public void Text_is_painted_from_its_glyphs_inside_its_line()
    {
        var pixels = Paint(f => f.Text("Quit", new Vector2(300, 300), 40, Color.Black, false))!;
        int dark = 0;
        for (int y = 0; y < 900; y++)
            for (int x = 180; x < 720; x++)   // the picture, between the bars
                if (pixels[y, x].r < 100)
                {
                    dark++;
                    Assert.InRange(x, 300, 400);
                    Assert.InRange(y, 295, 360);
                }
        Assert.True(dark > 200, $"{dark} dark pixels");
    }

    [Fact]
    public void A_frame_with_a_picture_file_is_left_to_the_window()
    {
        Assert.Null(Paint(f => f.Picture("/nonexistent.png", new ScreenRect(0, 0, 100, 100))));
    }
}
