/*
 * Opens the about page from the title menu by keyboard, pad and mouse, and checks what it lists
 * and where closing it leads. Each test gets its own harness from Title, which runs one frame
 * before any input is sent, so no scene state passes from one test to the next. About and
 * TitleMenu then look the components up by scene path, and a moved or renamed object makes them
 * throw. Key and pad tests depend on the About entry's place in the menu, the mouse test on its
 * button's bounds.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.Tests.UI;

public sealed class AboutPageTests
{
    /// <summary>
    /// The part after the plus sign belongs to the expected text: the page and the title's corner
    /// must both show the string whole.
    /// </summary>
    private const string Version = "1.2.3+abcdef0";

    private static GameHarness Title(string language = "en")
    {
        var h = new GameHarness(skipTitle: false, language: language, version: Version);
        h.Step();
        return h;
    }

    private static AboutScreen About(GameHarness h) => h.Scene.FindPath("Canvas/AboutLayer/AboutView")!.GetComponent<AboutScreen>()!;

    private static MenuList TitleMenu(GameHarness h) => h.Scene.FindPath("Canvas/StartView/Menu")!.GetComponent<MenuList>()!;

    [Theory]
    [InlineData("en", "About Depthfire", "Version 1.2.3+abcdef0", "MIT License")]
    [InlineData("zh", "关于深海烈焰", "版本 1.2.3+abcdef0", "MIT 许可证")]
    public void TheKeysOpenItWithEveryCreditInThePlayersLanguage(string language, string title, string version, string mit)
    {
        GameHarness h = Title(language);
        // Six steps right put the focus on index 6, the value the Escape test reads back, and
        // Enter opens that entry. Moving About within the menu means changing the count here, in
        // the Escape test and in the pad test.
        h.Press(Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter);

        AboutScreen about = About(h);
        Assert.True(about.IsOpen);
        Assert.Equal(title, about.title!.Text);
        Assert.Equal(version, about.version!.Text);

        // The title's corner shows the same line as the page.
        Assert.Equal(version, h.Scene.FindPath("Canvas/VersionTxt")!.GetComponent<UILabel>()!.Text);

        // One line per font and library, each with its licence.
        Assert.Equal(Credits.Fonts.Count + Credits.Libraries.Count, about.rows.Count);
        Assert.All(about.rows, r => Assert.False(string.IsNullOrWhiteSpace(r.Name.Text) || string.IsNullOrWhiteSpace(r.Licence.Text)));
        // Rows hold the fonts first and the libraries after them, so skipping the font count
        // leaves the libraries. ToDictionary throws on a repeated key, so two libraries with the
        // same name would also fail here.
        var libraries = about.rows.Skip(Credits.Fonts.Count).ToDictionary(r => r.Name.Text, r => r.Licence.Text);
        Assert.Equal(mit, libraries["System.CommandLine"]);
        Assert.Equal(libraries["Raylib-cs"], libraries["raylib"]);
        Assert.Contains("zlib", libraries["raylib"], StringComparison.Ordinal);
        // These two fonts are checked by position, so reordering the font credits breaks the test
        // even when every licence is right.
        Assert.Contains("Apache", about.rows[0].Licence.Text, StringComparison.Ordinal);
        Assert.Contains("SIL", about.rows[1].Licence.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void EscClosesItBackOnTheTitleWithAboutFocused()
    {
        GameHarness h = Title();
        h.Press(Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter);
        h.Press(Key.Escape);

        Assert.False(About(h).IsOpen);
        Assert.Equal("Title", h.Scene.CurrentLayout);
        Assert.Equal(6, TitleMenu(h).Focus);
        // The Escape that closes the page must be used up by it and not also quit the game from
        // the title behind.
        Assert.False(h.Device.QuitCalled);
    }

    [Fact]
    public void ThePadOpensAndClosesIt()
    {
        GameHarness h = Title();
        h.Press(PadButton.DpadRight, PadButton.DpadRight, PadButton.DpadRight, PadButton.DpadRight, PadButton.DpadRight, PadButton.DpadRight, PadButton.South);
        Assert.True(About(h).IsOpen);
        h.Press(PadButton.East);
        Assert.False(About(h).IsOpen);
    }

    [Fact]
    public void TheMouseOpensItAndItsBackButtonClosesItWithoutADive()
    {
        GameHarness h = Title();
        UIButton aboutButton = h.Scene.FindPath("Canvas/StartView/Menu/AboutBtn")!.GetComponent<UIButton>()!;
        h.Click(aboutButton.Rect.CanvasBounds.Center);
        AboutScreen about = About(h);
        Assert.True(about.IsOpen);

        // A click on the page, away from Back, neither closes it nor dives.
        h.Click(new Vector2(640, 360));
        Assert.True(about.IsOpen);
        Assert.Equal("Title", h.Scene.CurrentLayout);

        h.Click(about.backButton!.Rect.CanvasBounds.Center);
        Assert.False(about.IsOpen);
        Assert.Equal("Title", h.Scene.CurrentLayout);
    }
}
