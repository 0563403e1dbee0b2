using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PuzzleCabinet.Platform.Headless;

/// <summary>A PNG of one colour: 8-bit red, green and blue without alpha, the format of the
/// game's screenshots, for a backend that has no pixels to read.</summary>
static class BlankPng
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, Color color)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;   // bits per channel
        header[9] = 2;   // truecolour
        var png = new MemoryStream();
        png.Write(Signature);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Pixels(width, height, color));
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    static byte[] Pixels(int width, int height, Color color)
    {
        byte[] rgb = { Channel(color.R), Channel(color.G), Channel(color.B) };
        var row = new byte[1 + 3 * width];   // filter byte 0, then the pixels
        for (int x = 0; x < width; x++) rgb.CopyTo(row, 1 + 3 * x);
        var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            for (int y = 0; y < height; y++) zlib.Write(row);
        return packed.ToArray();
    }

    static byte Channel(float value) => (byte)Math.Round(Math.Clamp(value, 0, 1) * 255);

    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        png.Write(number);
    }

    static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
