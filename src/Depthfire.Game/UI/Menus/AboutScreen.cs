using System.Globalization;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI.Menus;

/// <summary>
/// The About page over the title: the version, who made the game, its fonts and libraries with their licences.
/// Its one entry is Back; the back action, Confirm on Back or a click on it close the page.
/// </summary>
public sealed class AboutScreen : MenuPage
{
    public UIButton? backButton;
    public UILabel? version;
    public UILabel? madeBy;
    public UILabel? fontsHeader;
    public UILabel? librariesHeader;
    public UILabel? ownLicence;

    /// <summary>One line per credit: the fonts first, then the libraries, as <see cref="Credits"/> lists them.</summary>
    public readonly List<(UILabel Name, UILabel Licence)> rows = [];

    /// <summary>"Version 0.1.0+abc1234" in the player's language; the title's corner shows the same line.</summary>
    public static string VersionLine(LaunguageManager? lm, string? version) =>
        string.Format(CultureInfo.InvariantCulture, lm?.DesktopTxt(DesktopTextKeys.AboutVersion) ?? "{0}", version ?? "?");

    // The back action clicks as the Back button does.
    protected override void Wire(MenuList menu)
    {
        if (backButton == null)
        {
            return;
        }

        menu.onBack = CloseWithClick;
        backButton.onClick.Add(CloseWithClick);
        menu.Add(backButton);
    }

    protected override string HintLine(LaunguageManager lm, BindingSet binds, InputDevice device) => MenuHints.Line(lm, binds, device);

    protected override void Fill()
    {
        title?.Text = DesktopText(DesktopTextKeys.AboutTitle);
        version?.Text = VersionLine(LaunguageManager._instance, Scene.Services.Find<GameOptions>()?.Version);
        madeBy?.Text = DesktopText(DesktopTextKeys.AboutMadeBy);
        fontsHeader?.Text = DesktopText(DesktopTextKeys.AboutFonts);
        librariesHeader?.Text = DesktopText(DesktopTextKeys.AboutLibraries);
        ownLicence?.Text = DesktopText(DesktopTextKeys.AboutOwnLicence);
        backButton?.SceneObject.Find("Txt")?.GetComponent<UILabel>()?.Text = DesktopText(DesktopTextKeys.MenuBack);
        int row = 0;
        foreach ((string name, string licence) in Credits.Fonts.Concat(Credits.Libraries))
        {
            if (row < rows.Count)
            {
                rows[row].Name.Text = DesktopText(name);
                rows[row].Licence.Text = DesktopText(licence);
            }

            row++;
        }
    }
}
