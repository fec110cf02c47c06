/*
 * Checks that TextCache hands back one shared entry per text, holding its UTF-8 bytes and a
 * closing zero, and that its size stays bounded.
 */
using System.Text;
using Depthfire.Desktop.Rendering;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class TextCacheTests
{
    [Theory]
    [InlineData("SCORE 001230")]
    [InlineData("深海烈焰")]
    [InlineData("")]
    public void TextsAreEncodedOnceAsNullTerminatedUtf8(string text)
    {
        var cache = new TextCache();

        TextEntry first = cache.Get(text);
        // A copy of the characters, so the lookup has to match by content, not by reference.
        TextEntry again = cache.Get(new string(text.AsSpan()));

        Assert.Same(first, again);
        Assert.Equal(0, first.Utf8[^1]);
        Assert.Equal(text, Encoding.UTF8.GetString(first.Utf8, 0, first.Utf8.Length - 1));
    }

    [Fact]
    public void AFloodOfOneOffTextsEmptiesTheCacheInsteadOfGrowingIt()
    {
        var cache = new TextCache();
        for (int i = 0; i < TextCache.Capacity + 10; i++)
        {
            cache.Get($"frame {i}");
        }

        // At least 1, because the latest text is kept even after an emptying.
        Assert.InRange(cache.Count, 1, TextCache.Capacity);
    }
}
