/*
 * Encodes a three by two picture with and without an alpha channel, reads the bytes back through
 * PngPixels and compares them with what went in. A last theory checks that a byte count or size
 * that does not fit is refused.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform.Drawing;

public class PngWriterTests
{
    // Three by two pixels, every channel different, so that a swapped channel, row or column shows.
    static readonly byte[] Rgba =
    {
        255, 0, 0, 255,   0, 255, 0, 128,   0, 0, 255, 0,
        10, 20, 30, 40,   50, 60, 70, 80,   90, 100, 110, 120,
    };

    [Fact]
    public void Pixels_with_alpha_read_back_as_written()
    {
        var read = PngPixels.Read(PngWriter.Encode(3, 2, Rgba, alpha: true));
        Assert.Equal((3, 2), (read.Width, read.Height));
        Assert.Equal(Rgba, read.Rgba);
    }

    [Fact]
    public void Pixels_without_alpha_read_back_opaque()
    {
        // Leaves out each fourth byte, so 24 bytes become 18; the expected array below puts 255
        // back in those places.
        var rgb = Rgba.Where((_, i) => i % 4 != 3).ToArray();
        var read = PngPixels.Read(PngWriter.Encode(3, 2, rgb, alpha: false));
        Assert.Equal(Rgba.Select((v, i) => i % 4 == 3 ? (byte)255 : v), read.Rgba);
    }

    /// <summary>
    /// With alpha a picture takes width * height * 4 bytes: 23 is one short of 24, and 24 falls
    /// short of 36. Zero width is refused although zero bytes would match it.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 23)]
    [InlineData(0, 2, 0)]
    [InlineData(3, 3, 24)]
    public void Pixels_that_do_not_fill_the_size_are_refused(int width, int height, int bytes)
        => Assert.Throws<ArgumentException>(() => PngWriter.Encode(width, height, new byte[bytes], alpha: true));
}
