/*
 * Checks how Charset.Load turns a text file into the code points to bake: merged with printable
 * ASCII, sorted and without repeats, or ASCII alone when the file does not exist.
 */
using Depthfire.Desktop.Rendering;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class CharsetTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void ListedCharactersJoinPrintableAsciiOnceEach()
    {
        string file = Path.Combine(temp.Path, "charset.txt");
        File.WriteAllText(file, "深海\r\n烈焰深A\t😀");

        int[] codepoints = Charset.Load(file);

        // 95 for codes 32 to 126, plus 深, 海, 烈, 焰 and the emoji; the second 深 and the A add
        // nothing.
        Assert.Equal(95 + 5, codepoints.Length);
        Assert.Equal(codepoints.Distinct().Order(), codepoints);
        Assert.Contains('深', codepoints);
        Assert.Contains(0x1F600, codepoints);
        Assert.DoesNotContain('\n', codepoints);
        Assert.DoesNotContain('\t', codepoints);
    }

    [Fact]
    public void WithoutAListOnlyAsciiIsBaked()
    {
        int[] codepoints = Charset.Load(Path.Combine(temp.Path, "missing.txt"));

        Assert.Equal(Enumerable.Range(32, 95), codepoints);
    }
}
