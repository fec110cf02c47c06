/*
 * Guards the agreement between the key lists and the English and Chinese text tables. TextKeys.All
 * is the reference: its order is checked first, then both language tables must hold the same keys
 * with non-blank texts. Desktop texts have their own key list and must not leak into the main one.
 * A key added to one place only makes at least one of these tests fail.
 */
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.Tests.Content.Texts;

public class TextKeysTests
{
    /// <summary>
    /// Feeds the theory below, so each key is reported as its own test case.
    /// </summary>
    public static TheoryData<string> Keys => new(TextKeys.All);

    [Fact]
    public void The_table_has_95_distinct_keys_screen_texts_first_then_name_and_description_pairs()
    {
        Assert.Equal(95, TextKeys.All.Count);
        Assert.Equal(TextKeys.All.Count, TextKeys.All.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal("TouchToStart", TextKeys.All[0]);
        Assert.Equal("NotSelectCard", TextKeys.All[TextKeys.ScreenTextCount - 1]);
        Assert.Equal("SUPPLY40006DES", TextKeys.All[^1]);
        // Steps over name and description pairs. An odd number of entries after the screen texts
        // would make i + 1 run past the end and throw.
        for (int i = TextKeys.ScreenTextCount; i < TextKeys.All.Count; i += 2)
        {
            Assert.Equal(TextKeys.All[i] + TextKeys.DescriptionSuffix, TextKeys.All[i + 1]);
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_has_a_non_blank_text_in_both_languages(string key)
    {
        Assert.False(string.IsNullOrWhiteSpace(EnglishTexts.Table[key]), $"English text of {key} is blank");
        Assert.False(string.IsNullOrWhiteSpace(ChineseTexts.Table[key]), $"Chinese text of {key} is blank");
    }

    [Fact]
    public void Both_languages_hold_exactly_the_table_keys()
    {
        var keys = new HashSet<string>(TextKeys.All, StringComparer.Ordinal);
        Assert.True(keys.SetEquals(EnglishTexts.Table.Keys), "English keys differ from the key list");
        Assert.True(keys.SetEquals(ChineseTexts.Table.Keys), "Chinese keys differ from the key list");
    }

    [Fact]
    public void Desktop_texts_exist_in_both_languages_and_stay_out_of_the_table()
    {
        foreach (string key in DesktopTextKeys.All)
        {
            Assert.False(string.IsNullOrWhiteSpace(EnglishTexts.Desktop[key]), key);
            Assert.False(string.IsNullOrWhiteSpace(ChineseTexts.Desktop[key]), key);
            Assert.DoesNotContain(key, TextKeys.All);
        }

        // Equal counts, after each desktop key was looked up above, rule out extra entries in
        // either language.
        Assert.Equal(DesktopTextKeys.All.Count, EnglishTexts.Desktop.Count);
        Assert.Equal(DesktopTextKeys.All.Count, ChineseTexts.Desktop.Count);
    }

    [Fact]
    public void Chinese_card_texts_are_written_in_chinese()
    {
        // A card text copied over from English by mistake would have no ideograph in it.
        for (int i = TextKeys.ScreenTextCount; i < TextKeys.All.Count; i++)
        {
            string text = ChineseTexts.Table[TextKeys.All[i]];
            Assert.True(text.Any(c => c >= '\u4E00' && c <= '\u9FFF'), $"{TextKeys.All[i]}: \"{text}\"");
        }
    }
}
