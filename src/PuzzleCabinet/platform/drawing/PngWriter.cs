/*
 * Encode checks the buffer's size, then writes the signature and three chunks into memory in the
 * order PNG demands: header, pixel data, end marker. Compress packs the rows into one zlib stream,
 * and Chunk frames each payload with its length, type and checksum. The checksums come from a
 * table built once, when the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PuzzleCabinet.Platform;

/// <summary>Encodes 8-bit pixels as a PNG: rows of red, green, blue and, with alpha, opacity
/// (not premultiplied), top row first.</summary>
public static class PngWriter
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels, bool alpha)
    {
        int channels = alpha ? 4 : 3;
        // The length must match exactly, with no padding between rows: 2 x 3 pixels with alpha
        // take 24 bytes.
        if (width <= 0 || height <= 0 || pixels.Length != width * height * channels)
            throw new ArgumentException($"{pixels.Length} bytes are not {width} x {height} pixels of {channels} channels");
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;                    // bits per channel
        header[9] = (byte)(alpha ? 6 : 2); // truecolour, with or without alpha
        var png = new MemoryStream();
        png.Write(Signature);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Compress(width * channels, height, pixels));
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    static byte[] Compress(int rowBytes, int height, ReadOnlySpan<byte> pixels)
    {
        var packed = new MemoryStream();
        // The block must end before the bytes are read, since disposing the zlib stream writes its
        // last data and checksum; leaveOpen keeps the memory stream usable after that.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0);   // no filter on this row
                zlib.Write(pixels.Slice(y * rowBytes, rowBytes));
            }
        return packed.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        // Covers type and data but not the length. The running value passes from one call into the
        // next, starting at all ones and inverted at the end.
        uint crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        png.Write(number);
    }

    static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Each entry is a byte value taken through eight single-bit steps, so Crc advances a whole
    /// byte per lookup: 128 shifts down to 1 in seven steps, and the eighth gives 0xEDB88320.
    /// </summary>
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
