using System.Buffers.Binary;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// The vertical extent of a TrueType or OpenType face, read from its 'head' and 'hhea' tables:
/// how many em the space from the highest ascender to the lowest descender spans. The native
/// loader sizes glyphs so that this space is the requested size, while our sizes are em sizes.
/// </summary>
static class TrueTypeMetrics
{
    /// <summary>(ascender − descender) / units per em, or null when the data is no such font.</summary>
    public static float? LineFactor(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int? head = null, hhea = null;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            if (record + 16 > font.Length) return null;
            var tag = font.Slice(record, 4);
            int offset = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]));
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head is not int h || hhea is not int v || h > font.Length - 20 || v > font.Length - 8) return null;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(h + 18)..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(v + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(font[(v + 6)..]);
        if (unitsPerEm == 0 || ascender <= descender) return null;
        return (ascender - descender) / (float)unitsPerEm;
    }
}
