/*
 * Builds a minimal font in memory and runs the parser over it. BuildFormat12Font writes just the
 * four tables the parser looks up, and the shared Font instance is parsed once for the lookup
 * tests. The codepoints, glyph numbers and offsets in the builder determine the expected values in
 * the theory, so they have to be changed together.
 */
using System.Buffers.Binary;

namespace Depthfire.Game.Tests.Content.Texts;

/// <summary>
/// The bundled subsets carry format 4 tables only, so the format 12 path is checked on a hand-built font:
/// two groups, one beyond the 16-bit range, and one glyph with no outline.
/// </summary>
public class TrueTypeCmapTests
{
    private static readonly TrueTypeCmap Font = TrueTypeCmap.Parse(BuildFormat12Font());

    [Theory]
    [InlineData(0x4E00, true, true)]
    [InlineData(0x4E01, true, true)]
    [InlineData(0x4E02, true, false)]
    [InlineData(0x1F600, true, true)]
    [InlineData(0x4E03, false, false)]
    [InlineData(0x41, false, false)]
    public void Format_12_groups_map_codepoints_to_glyphs(int codepoint, bool maps, bool hasOutline)
    {
        Assert.Equal(maps, Font.Maps(codepoint));
        Assert.Equal(hasOutline, Font.HasOutline(codepoint));
    }

    [Fact]
    public void Format_12_lists_every_grouped_codepoint()
    {
        Assert.Equal(new[] { 0x4E00, 0x4E01, 0x4E02, 0x1F600 }, Font.Codepoints.Order());
    }

    [Fact]
    public void Bytes_that_are_not_a_truetype_font_are_refused()
    {
        // Sixty-four zero bytes fail the signature check, before any table is searched.
        Assert.Throws<InvalidDataException>(() => TrueTypeCmap.Parse(new byte[64]));
    }

    private static byte[] BuildFormat12Font()
    {
        // A 12-byte header with one encoding record, then a 16-byte format 12 header and two
        // groups of 12 bytes.
        byte[] cmap = new byte[12 + 16 + 24];
        Put16(cmap, 2, 1);
        Put16(cmap, 4, 3);
        // Platform 3 with encoding 10 is the Windows full-range Unicode pair, which the parser
        // accepts.
        Put16(cmap, 6, 10);
        Put32(cmap, 8, 12);
        Put16(cmap, 12, 12);
        Put32(cmap, 16, 16 + 24);
        Put32(cmap, 24, 2);
        // Gives glyphs 1, 2 and 3 to 0x4E00, 0x4E01 and 0x4E02; the next group gives glyph 4 to
        // 0x1F600.
        PutGroup(cmap, 28, 0x4E00, 0x4E02, 1);
        PutGroup(cmap, 40, 0x1F600, 0x1F600, 4);

        byte[] head = new byte[54];
        // Selects 32-bit loca entries, matching the Put32 calls that fill loca below.
        Put16(head, 50, 1);
        byte[] maxp = new byte[6];
        Put16(maxp, 4, 5);
        byte[] loca = new byte[6 * 4];
        // Five glyphs need six offsets. Glyph 3 runs from 20 to 20 and is empty, so 0x4E02 is
        // mapped but has no outline; glyph 4 runs from 20 to 30.
        uint[] offsets = [0, 0, 10, 20, 20, 30];
        for (int i = 0; i < offsets.Length; i++)
        {
            Put32(loca, i * 4, offsets[i]);
        }

        (string Tag, byte[] Data)[] tables = [("cmap", cmap), ("head", head), ("loca", loca), ("maxp", maxp)];
        // Table data begins right after the directory: 12 + 4 * 16 = 76.
        int offset = 12 + (tables.Length * 16);
        var font = new byte[offset + tables.Sum(t => t.Data.Length)];
        Put32(font, 0, 0x00010000);
        Put16(font, 4, tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            int record = 12 + (i * 16);
            for (int c = 0; c < 4; c++)
            {
                font[record + c] = (byte)tables[i].Tag[c];
            }

            // The checksum field before this one stays zero, as the parser does not read it.
            Put32(font, record + 8, (uint)offset);
            Put32(font, record + 12, (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(font, offset);
            offset += tables[i].Data.Length;
        }

        return font;
    }

    private static void PutGroup(byte[] data, int at, uint start, uint end, uint glyph)
    {
        Put32(data, at, start);
        Put32(data, at + 4, end);
        Put32(data, at + 8, glyph);
    }

    private static void Put16(byte[] data, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at), (ushort)value);

    private static void Put32(byte[] data, int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), value);
}
