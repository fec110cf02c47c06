/*
 * Parses the few font tables needed to tell whether a character can be drawn. Load reads a file
 * and hands its bytes to Parse, which collects codepoint-to-glyph pairs from the cmap table and
 * glyph positions from the loca table. Maps and HasOutline then answer from these two results
 * without touching the bytes again. Numbers in the file are big-endian, so reads go through U16
 * and U32.
 */
using System.Buffers.Binary;

namespace Depthfire.Game.Tests.Content.Texts;

/// <summary>
/// Reads which codepoints a TrueType font maps to glyphs (Unicode cmap subtables of format 4 and 12)
/// and whether a glyph has an outline, straight from the file's bytes.
/// </summary>
internal sealed class TrueTypeCmap
{
    private readonly Dictionary<int, int> glyphByCodepoint;
    /// <summary>
    /// Holds one entry more than there are glyphs: glyph g occupies the bytes from entry g up to
    /// entry g + 1.
    /// </summary>
    private readonly uint[] glyphOffsets;

    private TrueTypeCmap(Dictionary<int, int> glyphByCodepoint, uint[] glyphOffsets)
    {
        this.glyphByCodepoint = glyphByCodepoint;
        this.glyphOffsets = glyphOffsets;
    }

    /// <summary>
    /// Can include codepoints that a format 4 subtable maps to glyph 0, so being listed here does
    /// not imply that Maps returns true.
    /// </summary>
    public IReadOnlyCollection<int> Codepoints => glyphByCodepoint.Keys;

    public static TrueTypeCmap Load(string path) => Parse(File.ReadAllBytes(path));

    public static TrueTypeCmap Parse(byte[] font)
    {
        uint version = U32(font, 0);
        // Other signatures are refused before any table is looked up.
        if (version != 0x00010000 && version != 0x74727565)
        {
            throw new InvalidDataException($"not a TrueType font (version 0x{version:X8})");
        }

        var glyphs = new Dictionary<int, int>();
        int cmap = TableOffset(font, "cmap");
        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + (i * 8);
            int platform = U16(font, record);
            int encoding = U16(font, record + 2);
            // Platform 0 is Unicode; on platform 3 (Windows), encoding 1 covers the 16-bit range
            // and 10 the full range. Subtables for other encodings use different character codes
            // and would mix wrong keys into the map.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }

            // The offset in the record counts from the start of the cmap table, not of the file.
            int subtable = cmap + (int)U32(font, record + 4);
            switch (U16(font, subtable))
            {
                case 4:
                    ReadFormat4(font, subtable, glyphs);
                    break;
                case 12:
                    ReadFormat12(font, subtable, glyphs);
                    break;
            }
        }

        return new TrueTypeCmap(glyphs, ReadGlyphOffsets(font));
    }

    /// <summary>The codepoint maps to a real glyph (not glyph 0, the missing-character box).</summary>
    public bool Maps(int codepoint) => glyphByCodepoint.TryGetValue(codepoint, out int glyph) && glyph != 0;

    /// <summary>The codepoint's glyph has outline data (spaces legitimately have none).</summary>
    public bool HasOutline(int codepoint)
    {
        // The last entry of glyphOffsets is only an end mark, so a glyph needs a following entry
        // to have a measurable length.
        if (!glyphByCodepoint.TryGetValue(codepoint, out int glyph) || glyph + 1 >= glyphOffsets.Length)
        {
            return false;
        }

        return glyphOffsets[glyph + 1] > glyphOffsets[glyph];
    }

    private static void ReadFormat4(byte[] font, int at, Dictionary<int, int> glyphs)
    {
        // The header stores twice the segment count. Four parallel arrays of 16-bit values follow,
        // with two bytes of padding between the ends and the starts.
        int segments = U16(font, at + 6) / 2;
        int ends = at + 14;
        int starts = ends + (segments * 2) + 2;
        int deltas = starts + (segments * 2);
        int rangeOffsets = deltas + (segments * 2);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + (s * 2));
            int start = U16(font, starts + (s * 2));
            int delta = (short)U16(font, deltas + (s * 2));
            int rangeOffsetAt = rangeOffsets + (s * 2);
            int rangeOffset = U16(font, rangeOffsetAt);
            // The closing segment of a format 4 table ends at 0xFFFF, which is not a character, so
            // the loop stops before it.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits: with c = 0x4E00 and delta = -0x4DFF the glyph is
                    // 1.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from the position of its own array entry, which is
                    // why that address is kept. A 0 found there means no glyph and must not have
                    // the delta added.
                    glyph = U16(font, rangeOffsetAt + rangeOffset + ((c - start) * 2));
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                // The first subtable to name a codepoint wins; later ones only fill gaps.
                glyphs.TryAdd(c, glyph);
            }
        }
    }

    private static void ReadFormat12(byte[] font, int at, Dictionary<int, int> glyphs)
    {
        uint groups = U32(font, at + 12);
        for (int g = 0; g < groups; g++)
        {
            int group = at + 16 + (g * 12);
            uint start = U32(font, group);
            uint end = U32(font, group + 4);
            uint glyph = U32(font, group + 8);
            // Glyph numbers rise in step with the codepoints: a group from 0x4E00 with first glyph
            // 1 gives 0x4E02 glyph 3.
            for (uint c = start; c <= end; c++)
            {
                glyphs.TryAdd((int)c, (int)(glyph + (c - start)));
            }
        }
    }

    private static uint[] ReadGlyphOffsets(byte[] font)
    {
        int head = TableOffset(font, "head");
        int maxp = TableOffset(font, "maxp");
        int loca = TableOffset(font, "loca");
        bool longOffsets = U16(font, head + 50) == 1;
        // One more than the glyph count, for the end mark of the last glyph.
        int count = U16(font, maxp + 4) + 1;
        var offsets = new uint[count];
        for (int i = 0; i < count; i++)
        {
            // Short offsets are stored halved, so they are doubled to give byte positions in the
            // same unit as the long form.
            offsets[i] = longOffsets ? U32(font, loca + (i * 4)) : (uint)U16(font, loca + (i * 2)) * 2;
        }

        return offsets;
    }

    private static int TableOffset(byte[] font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            // The directory starts after a 12-byte header; each 16-byte record holds tag,
            // checksum, offset and length, and the offset counts from the start of the file.
            int record = 12 + (i * 16);
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
            {
                return (int)U32(font, record + 8);
            }
        }

        throw new InvalidDataException($"font has no '{tag}' table");
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
