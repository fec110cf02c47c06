/*
 * Checks the bundled fonts and the charset file against the game's texts in both directions: no
 * text may use a character they lack, and no ideograph may stay in the charset unused. AllTexts
 * gathers the tables, bind names and sample banners as pairs of label and text; it feeds the
 * per-text theory and is walked again by the ideograph test. The fonts and the charset are lazy
 * statics, loaded on first use and then shared by tests that only read them.
 */
using System.Globalization;
using System.Text;
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.Tests.Content.Texts;

/// <summary>
/// Every character the game writes must be baked from the bundled fonts. When one fails after a text
/// change, run: bash tools/fonts/make-fonts.sh
/// </summary>
public class FontCoverageTests
{
    /// <summary>
    /// Loading inside Lazy means a missing or unreadable file fails the tests that ask for its
    /// Value, not the initialisation of the whole class.
    /// </summary>
    private static readonly Lazy<TrueTypeCmap> Cjk = new(() => TrueTypeCmap.Load(RepoRoot.File(FontFiles.Cjk)));
    private static readonly Lazy<TrueTypeCmap> Title = new(() => TrueTypeCmap.Load(RepoRoot.File(FontFiles.Title)));
    private static readonly Lazy<int[]> Charset = new(() => FontCharset.Codepoints(File.ReadAllText(RepoRoot.File(FontFiles.Charset), Encoding.UTF8)));

    /// <summary>
    /// The order in a row matters: the label comes first for failure messages, the text second,
    /// where the ideograph test picks it up as row[1].
    /// </summary>
    public static TheoryData<string, string> AllTexts()
    {
        var data = new TheoryData<string, string>();
        foreach (string key in TextKeys.All)
        {
            data.Add("en:" + key, EnglishTexts.Table[key]);
            data.Add("zh:" + key, ChineseTexts.Table[key]);
        }

        foreach (string key in DesktopTextKeys.All)
        {
            data.Add("en desktop:" + key, EnglishTexts.Desktop[key]);
            data.Add("zh desktop:" + key, ChineseTexts.Desktop[key]);
        }

        foreach (string key in PracticeTexts.All)
        {
            data.Add("en practice:" + key, PracticeTexts.English[key]);
            data.Add("zh practice:" + key, PracticeTexts.Chinese[key]);
        }

        foreach (string key in AccessTexts.All)
        {
            data.Add("en access:" + key, AccessTexts.English[key]);
            data.Add("zh access:" + key, AccessTexts.Chinese[key]);
        }

        foreach (string key in ReplayTexts.All)
        {
            data.Add("en replay:" + key, ReplayTexts.English[key]);
            data.Add("zh replay:" + key, ReplayTexts.Chinese[key]);
        }

        // Joined into one string because only the characters count, not which reason they come
        // from.
        data.Add("zh replay reasons", string.Concat(ReplayTexts.ChineseReasons));

        // The names of every bind, as prompts and the controls page show them.
        foreach (LaunguageType language in new[] { LaunguageType.English, LaunguageType.Chinese })
        {
            foreach (Bind bind in EveryBind())
            {
                data.Add($"{language} bind:{bind}", BindNames.Of(bind, language));
            }

            data.Add($"{language} sticks", BindNames.LeftStick(language) + BindNames.RightStick(language) + BindNames.Dpad(language));
        }

        data.Add("marks", TextMarks.Lower + TextMarks.Raise + TextMarks.Waiting);
        // The number holds each decimal digit once, so a banner that prints it in digits exercises
        // all ten.
        data.Add("banner", LevelBanner.Text(LaunguageType.English, 1234567890));
        data.Add("banner", LevelBanner.Text(LaunguageType.Chinese, 1234567890));
        return data;
    }

    private static IEnumerable<Bind> EveryBind()
    {
        // Starts one past None, which is no key to name. Count is an exclusive bound, so a member
        // added before it is covered without a change here.
        for (Key k = Key.None + 1; k < Key.Count; k++)
        {
            yield return Bind.Of(k);
        }

        for (MouseButton m = 0; m < MouseButton.Count; m++)
        {
            yield return Bind.Of(m);
        }

        for (PadButton b = 0; b < PadButton.Count; b++)
        {
            yield return Bind.Of(b);
        }

        for (PadAxis a = 0; a < PadAxis.Count; a++)
        {
            yield return Bind.Of(a);
        }
    }

    [Theory]
    [MemberData(nameof(AllTexts))]
    public void Every_character_of_a_text_is_in_the_charset_and_drawn_by_the_body_font(string where, string text)
    {
        var charset = new HashSet<int>(Charset.Value);
        // Runes, not chars: a character outside the basic plane is two chars but one code point,
        // and the charset and the fonts are looked up by code point.
        foreach (Rune rune in text.EnumerateRunes())
        {
            string what = $"{where}: U+{rune.Value:X4} '{rune}'";
            Assert.True(charset.Contains(rune.Value), what + " is not in charset.txt");
            Assert.True(Cjk.Value.Maps(rune.Value), what + " has no glyph in the body font");
            // White space must be mapped like the rest but may be blank, so only other characters
            // need an outline.
            Assert.True(Rune.IsWhiteSpace(rune) || Cjk.Value.HasOutline(rune.Value), what + " has an empty glyph");
        }
    }

    [Fact]
    public void The_body_font_holds_exactly_the_charset()
    {
        var charset = new HashSet<int>(Charset.Value);
        // Set equality ignores order and repeats but fails on an extra code point on either side.
        // The next check can then fail only when the charset itself holds U+9F98.
        Assert.True(charset.SetEquals(Cjk.Value.Codepoints), "the body font and charset.txt differ: regenerate them together");
        Assert.False(Cjk.Value.Maps(0x9F98), "an ideograph no text uses should have been cut from the subset");
    }

    [Fact]
    public void The_charset_has_ascii_full_width_punctuation_and_digits()
    {
        var charset = new HashSet<int>(Charset.Value);
        // Both ends are included: space to tilde, 95 characters.
        for (int c = 0x20; c <= 0x7E; c++)
        {
            Assert.True(charset.Contains(c), $"U+{c:X4} missing");
        }

        foreach (char c in "，。！？：“”（）、·—…％０１２３４５６７８９")
        {
            Assert.True(charset.Contains(c), $"'{c}' missing");
        }
    }

    [Fact]
    public void Every_ideograph_in_the_charset_is_used_by_a_text()
    {
        // Left-over ideographs mean the charset was cut from older tables.
        var used = new HashSet<int>();
        foreach (object[] row in AllTexts())
        {
            foreach (Rune rune in ((string)row[1]).EnumerateRunes())
            {
                used.Add(rune.Value);
            }
        }

        foreach (int c in Charset.Value)
        {
            // Ideographs fall in the OtherLetter category. Full-width digits, punctuation and
            // Latin letters do not, so they may stay in the charset without a text using them, as
            // the fixed set demanded by the test above needs.
            if (Rune.GetUnicodeCategory(new Rune(c)) == UnicodeCategory.OtherLetter)
            {
                Assert.True(used.Contains(c), $"U+{c:X4} '{char.ConvertFromUtf32(c)}' is in charset.txt but no text uses it");
            }
        }
    }

    [Fact]
    public void The_title_font_draws_printable_ascii_and_nothing_else()
    {
        foreach (int c in FontCharset.TitleCodepoints())
        {
            Assert.True(Title.Value.Maps(c), $"U+{c:X4} has no glyph in the title font");
            Assert.True(c == ' ' || Title.Value.HasOutline(c), $"U+{c:X4} has an empty glyph in the title font");
        }

        // The loop has shown that each expected code point is mapped; an equal count then rules
        // out extra ones, as long as TitleCodepoints repeats none.
        Assert.Equal(FontCharset.TitleCodepoints().Length, Title.Value.Codepoints.Count);
        Assert.False(Title.Value.Maps(0xE9), "é should have been cut from the title subset");
    }

    [Theory]
    [InlineData(FontFiles.Cjk, "LICENSE-WenQuanYi-MicroHei.txt")]
    [InlineData(FontFiles.Title, "LICENSE-Play.txt")]
    public void Each_font_ships_with_its_licence(string font, string licence)
    {
        string folder = Path.GetDirectoryName(RepoRoot.File(font))!;
        Assert.True(File.Exists(RepoRoot.File(font)), font);
        // The licence must lie in the font's own folder. If it is absent, this read throws before
        // the assertion is reached.
        string text = File.ReadAllText(Path.Combine(folder, licence));
        Assert.Contains("License", text, StringComparison.Ordinal);
    }
}
