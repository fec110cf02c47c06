/*
 * Passes entries to JsonFileFormat.Format and reads text with JsonFileParser.Parse, to check that
 * both agree on depth and size and that values keep their exact text. Format takes the entries and
 * a limit in bytes, and gives either the bytes or null with the reason in its out parameter. Raw
 * hands over ready JSON, which lets a test choose a value's exact form.
 */
using System.Text;
using Depthfire.Engine.Storage;

namespace Depthfire.Engine.Tests.Storage;

/// <summary>The JSON writer never gives what the JSON reader would refuse: the same size limit and the same depth.</summary>
public sealed class JsonFileFormatTests
{
    /// <summary>
    /// Empty arrays inside one another: Nested(2) is "[[]]".
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    private static KeyValuePair<string, JsonFileValue> Raw(string key, string json) =>
        new(key, JsonFileValue.OfRaw(Encoding.UTF8.GetBytes(json)));

    [Theory]
    [InlineData(DataFileLimits.MaxDepth - 1, true)]  // under the top object: as deep as the reader takes
    [InlineData(DataFileLimits.MaxDepth, false)]
    public void TheReaderAndTheWriterStopAtTheSameDepth(int valueDepth, bool accepted)
    {
        // The top object takes one level itself, so a value of MaxDepth - 1 just fits. "after"
        // stands behind the deep value, so its absence shows that the reader stopped there.
        string json = $"{{\"deep\": {Nested(valueDepth)}, \"after\": \"kept?\"}}";
        JsonFileContent read = JsonFileParser.Parse(Encoding.UTF8.GetBytes(json));
        byte[]? written = JsonFileFormat.Format([Raw("deep", Nested(valueDepth))], DataFileLimits.SmallFile, out string? refused);

        Assert.Equal(accepted, read.Problems.Count == 0);
        Assert.Equal(accepted, read.Values.ContainsKey("after"));
        Assert.Equal(accepted, written is not null);
        if (!accepted)
        {
            Assert.Contains($"nests deeper than {DataFileLimits.MaxDepth}", read.Problems[0], StringComparison.Ordinal);
            Assert.Contains("would not read back", refused, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AFileThatIndentingWouldPushPastTheLimitIsWrittenCompact()
    {
        string big = "\"" + new string('x', 1000) + "\"";
        KeyValuePair<string, JsonFileValue>[] entries = [Raw("a", big), Raw("b", "[1, 2]"), new("c", JsonFileValue.OfText("text"))];
        int compact = JsonFileFormat.Format(entries, int.MaxValue, out _)!.Length - 8;

        // The limit works out at 3 bytes under the length of the unlimited result (-8, then +5),
        // so that layout cannot fit and a shorter one must be chosen.
        byte[]? bytes = JsonFileFormat.Format(entries, compact + 5, out string? refused);

        Assert.Null(refused);
        Assert.True(bytes!.Length <= compact + 5);
        Assert.DoesNotContain((byte)'\n', bytes);
        JsonFileContent back = JsonFileParser.Parse(bytes);
        Assert.Empty(back.Problems);
        Assert.Equal("[1, 2]", Encoding.UTF8.GetString(back.Values["b"][0].Raw!));
        Assert.Equal("text", back.Values["c"][0].Text);
    }

    [Fact]
    public void AFileLargerThanTheLimitEvenCompactIsRefused()
    {
        // The value alone is 102 bytes with its quotes, so no layout could bring the file under
        // 64.
        byte[]? bytes = JsonFileFormat.Format([Raw("a", "\"" + new string('x', 100) + "\"")], 64, out string? refused);

        Assert.Null(bytes);
        Assert.Contains("more than the 64", refused, StringComparison.Ordinal);
    }

    [Fact]
    public void ATextWithALoneSurrogateEscapeGoesBackByteForByte()
    {
        byte[] file = "{\"odd\": \"\\udc00x\", \"n\": 1.50}"u8.ToArray();
        JsonFileContent read = JsonFileParser.Parse(file);
        Assert.Empty(read.Problems);

        // The parser holds a list of values for a key; each key occurs once here, so the first is
        // the whole of it.
        byte[] written = JsonFileFormat.Format(read.Values.Select(v => new KeyValuePair<string, JsonFileValue>(v.Key, v.Value[0])), 1024, out _)!;

        Assert.Contains("\"\\udc00x\"", Encoding.UTF8.GetString(written), StringComparison.Ordinal);
        Assert.Contains("1.50", Encoding.UTF8.GetString(written), StringComparison.Ordinal);
    }
}
