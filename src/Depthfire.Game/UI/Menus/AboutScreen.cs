using System.Globalization;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Effects;

namespace Depthfire.Game.UI.Menus;

/// <summary>
/// The About page over the title: the version, who made the game, its fonts and libraries with their licences.
/// Its one entry is Back; the back action, Confirm on Back or a click on it close the page.
/// </summary>
public sealed class AboutScreen : Component
{
    public MenuList? menu;
    public UIButton? backButton;
    public UILabel? title;
    public UILabel? version;
    public UILabel? madeBy;
    public UILabel? fontsHeader;
    public UILabel? librariesHeader;
    public UILabel? ownLicence;
    public UILabel? hint;

    /// <summary>One line per credit: the fonts first, then the libraries, as <see cref="Credits"/> lists them.</summary>
    public readonly List<(UILabel Name, UILabel Licence)> rows = [];

    private Controls? controls;
    private Action? onClosed;
    private bool wired;
    private int hintVersion = -1;
    private InputDevice hintDevice;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open(Action? closed = null)
    {
        Wire();
        onClosed = closed;
        SceneObject.SetActive(true);
        menu?.FocusOn(0);
        Fill();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        SceneObject.SetActive(false);
        Action? closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    protected override void OnCreate() => controls = Scene.Services.Find<Controls>();

    protected override void OnFrame()
    {
        if (controls != null && (controls.Bindings.Version != hintVersion || controls.LastDevice != hintDevice))
        {
            RefreshHint();
        }
    }

    private void Wire()
    {
        if (wired || menu == null || backButton == null)
        {
            return;
        }

        wired = true;
        menu.onBack = Back;
        backButton.onClick.Add(Back);
        menu.Add(backButton);
    }

    private void Back()
    {
        SoundManager._instance?.PlayAudio("BtnClick");
        Close();
    }

    private void Fill()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        Func<string, string> text = key => lm?.DesktopTxt(key) ?? key;
        Set(title, text(DesktopTextKeys.AboutTitle));
        Set(version, VersionLine(lm, Scene.Services.Find<GameOptions>()?.Version));
        Set(madeBy, text(DesktopTextKeys.AboutMadeBy));
        Set(fontsHeader, text(DesktopTextKeys.AboutFonts));
        Set(librariesHeader, text(DesktopTextKeys.AboutLibraries));
        Set(ownLicence, text(DesktopTextKeys.AboutOwnLicence));
        Set(backButton?.SceneObject.Find("Txt")?.GetComponent<UILabel>(), text(DesktopTextKeys.MenuBack));
        int row = 0;
        foreach ((string name, string licence) in Credits.Fonts.Concat(Credits.Libraries))
        {
            if (row < rows.Count)
            {
                rows[row].Name.Text = text(name);
                rows[row].Licence.Text = text(licence);
            }

            row++;
        }

        RefreshHint();
    }

    /// <summary>"Version 0.1.0+abc1234" in the player's language; the title's corner shows the same line.</summary>
    public static string VersionLine(LaunguageManager? lm, string? version) =>
        string.Format(CultureInfo.InvariantCulture, lm?.DesktopTxt(DesktopTextKeys.AboutVersion) ?? "{0}", version ?? "?");

    private void RefreshHint()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        if (hint == null || lm == null)
        {
            return;
        }

        BindingSet binds = controls?.Bindings ?? BindingSet.Defaults;
        hintDevice = controls?.LastDevice ?? InputDevice.KeyboardMouse;
        hintVersion = binds.Version;
        hint.Text = MenuHints.Line(lm, binds, hintDevice);
    }

    private static void Set(UILabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
