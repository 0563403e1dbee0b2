/*
 * Checks the line height factor read from a font's tables, and which font paths are accepted. Font
 * builds the smallest file the reader needs, so each broken case differs from a good font in one
 * known way.
 */
using System.Buffers.Binary;
using PuzzleCabinet.Platform.Desktop;

namespace PuzzleCabinet.Tests.Platform.Backends.Desktop;

public class TrueTypeMetricsTests
{
    /// <summary>The header of a font file with just the two tables that are read.</summary>
    static byte[] Font(ushort unitsPerEm, short ascender, short descender)
    {
        // A 12-byte header, two 16-byte table records, then "head" (54 bytes) at 44 and "hhea" (36
        // bytes) at 98; 134 bytes in all. Numbers in a font file are big-endian.
        var data = new byte[12 + 2 * 16 + 54 + 36];
        BinaryPrimitives.WriteUInt32BigEndian(data, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(4), 2);
        int head = 12 + 32, hhea = head + 54;
        Record(data, 12, "head", head);
        Record(data, 28, "hhea", hhea);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(head + 18), unitsPerEm);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(hhea + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(hhea + 6), descender);
        return data;
    }

    /// <summary>
    /// Writes a table record's tag and, 8 bytes in, its offset; the checksum and length stay zero.
    /// </summary>
    static void Record(byte[] data, int at, string tag, int offset)
    {
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(data, at);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at + 8), (uint)offset);
    }

    /// <summary>
    /// The descender is negative, so the span is 1901 + 483 = 2384 units, or about 1.164 em.
    /// </summary>
    [Fact]
    public void TheLineFactorIsTheAscenderToDescenderSpanInEm()
        => Assert.Equal((1901 + 483) / 2048f, TrueTypeMetrics.LineFactor(Font(2048, 1901, -483)));

    /// <summary>
    /// The cut at 60 bytes keeps both records but ends just before the units per em at 44 + 18 =
    /// 62. Swapping ascender and descender makes the span negative.
    /// </summary>
    public static IEnumerable<object[]> Broken => new[]
    {
        new object[] { "empty", Array.Empty<byte>() },
        new object[] { "cut short", Font(2048, 1901, -483)[..60] },
        new object[] { "no units per em", Font(0, 1901, -483) },
        new object[] { "upside down", Font(2048, -483, 1901) },
        new object[] { "not a font", System.Text.Encoding.ASCII.GetBytes("<html>this is not a font at all</html>") },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void DataThatIsNoUsableFontGivesNoFactor(string what, byte[] data)
        => Assert.True(TrueTypeMetrics.LineFactor(data) == null, what);

    [Theory]
    [InlineData("font.pcf.gz")]
    [InlineData("font.ttc")]
    [InlineData("")]
    [InlineData(null)]
    public void OnlyFontFilesTheLoaderReadsAreUsed(string? path)
        => Assert.Null(FontLocator.Usable(path));

    /// <summary>
    /// The name ends in .ttf, unlike those refused above, and the new GUID keeps it from matching a
    /// real file.
    /// </summary>
    [Fact]
    public void AMissingFileIsNotUsed()
        => Assert.Null(FontLocator.Usable(Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".ttf")));
}
