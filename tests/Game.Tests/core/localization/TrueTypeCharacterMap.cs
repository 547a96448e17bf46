/*
 * Answers from a font file's raw bytes whether a character has a glyph. The constructor finds the
 * cmap table through the table directory and keeps the first Unicode subtable of format 4, or
 * throws. HasGlyph then searches that subtable's parallel segment arrays, reading big-endian
 * numbers through U16.
 */
using System.Buffers.Binary;

namespace Game.Tests;

/// <summary>Which characters of the basic plane a TrueType font has glyphs for (its Unicode character map, format 4).</summary>
internal sealed class TrueTypeCharacterMap
{
    private readonly byte[] font;
    private readonly int subtable;
    private readonly int segmentCount;

    public TrueTypeCharacterMap(byte[] font)
    {
        this.font = font;
        var cmap = TableOffset("cmap");
        var encodings = U16(cmap + 2);
        for (var index = 0; index < encodings; index++)
        {
            var record = cmap + 4 + index * 8;
            var (platform, encoding) = (U16(record), U16(record + 2));
            // A record's offset counts from the start of the cmap table, not of the file.
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (((platform == 3 && encoding == 1) || platform == 0) && U16(offset) == 4)
            {
                subtable = offset;
                segmentCount = U16(offset + 6) / 2;
                return;
            }
        }
        throw new InvalidDataException("The font has no Unicode character map of format 4.");
    }

    public bool HasGlyph(char character)
    {
        var ends = subtable + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + segmentCount * 2 + 2;
        var deltas = starts + segmentCount * 2;
        var rangeOffsets = deltas + segmentCount * 2;
        for (var segment = 0; segment < segmentCount; segment++)
        {
            // Segments are sorted by end code, so the first that reaches the character is the only
            // candidate.
            if (character > U16(ends + segment * 2))
                continue;
            var start = U16(starts + segment * 2);
            if (character < start)
                return false;
            var delta = U16(deltas + segment * 2);
            var rangeOffsetAt = rangeOffsets + segment * 2;
            var rangeOffset = U16(rangeOffsetAt);
            // The sum wraps at 16 bits: 'A' (65) with delta 65507 gives 65572, masked to 36. Glyph
            // 0 means "missing".
            if (rangeOffset == 0)
                return ((character + delta) & 0xFFFF) != 0;
            // A range offset counts in bytes from its own place in the array.
            return U16(rangeOffsetAt + rangeOffset + (character - start) * 2) != 0;
        }
        return false;
    }

    private int TableOffset(string tag)
    {
        var tables = U16(4);
        for (var index = 0; index < tables; index++)
        {
            var record = 12 + index * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new InvalidDataException($"The font has no \"{tag}\" table.");
    }

    private int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
}
