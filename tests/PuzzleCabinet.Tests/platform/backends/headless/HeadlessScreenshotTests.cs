/*
 * Saves a headless screenshot and reads the PNG back by hand, chunk by chunk, to check its format
 * and size without an image library.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using PuzzleCabinet.Platform.Headless;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform.Backends.Headless;

public class HeadlessScreenshotTests
{
    [Theory]
    [InlineData(540, 900)]
    [InlineData(3, 2)]
    public void The_screenshot_is_a_png_of_the_screen_size_in_8_bit_rgb(int width, int height)
    {
        using var folder = new TempFolder();
        var path = folder.File("shot.png");
        Assert.True(new HeadlessBackend(width, height).SaveScreenshot(path));

        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, bytes[..8]);
        // A chunk is a 4-byte length, a 4-byte type, its data and a 4-byte checksum, so the first
        // type stands at 8 + 4.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        Assert.Equal(8, bytes[24]);
        // Colour type 2 is RGB without alpha.
        Assert.Equal(2, bytes[25]);

        // The 13-byte IHDR chunk takes 25 bytes, so the next begins at 8 + 25 = 33.
        int dataLength = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(33));
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(bytes, 37, 4));
        using var zlib = new ZLibStream(new MemoryStream(bytes, 41, dataLength), CompressionMode.Decompress);
        var pixels = new MemoryStream();
        zlib.CopyTo(pixels);
        // Each row has a filter byte before its pixels: 3 x 2 gives 2 * (1 + 9) = 20.
        Assert.Equal(height * (1 + 3 * width), pixels.Length);
    }
}
