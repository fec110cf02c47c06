/*
 * Checks how FontCharset reduces a text to distinct codepoints, and which codepoints the title
 * font needs.
 */
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.Tests.Content.Texts;

public class FontCharsetTests
{
    /// <summary>
    /// The emoji is a surrogate pair in the string but must come out as the single codepoint
    /// 0x1F600; spaces stay, line breaks go.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("aba", new[] { 0x61, 0x62 })]
    [InlineData(" 关\n卡关\r\n", new[] { 0x20, 0x5173, 0x5361 })]
    [InlineData("x\U0001F600x", new[] { 0x78, 0x1F600 })]
    public void Codepoints_are_distinct_in_first_seen_order_without_line_breaks(string text, int[] expected)
    {
        Assert.Equal(expected, FontCharset.Codepoints(text));
    }

    [Fact]
    public void The_title_codepoints_are_printable_ascii()
    {
        int[] codepoints = FontCharset.TitleCodepoints();
        // From 0x20 to 0x7E inclusive makes 95.
        Assert.Equal(95, codepoints.Length);
        Assert.Equal(' ', codepoints[0]);
        Assert.Equal('~', codepoints[^1]);
    }
}
