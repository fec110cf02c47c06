using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Effects;

namespace Depthfire.Game.UI.Menus;

/// <summary>
/// What every page over a screen shares (settings, accessibility, practice and its cards, the recordings, About):
/// its menu wired at the first open, with the back action (Esc, pad B) closing the page; the focus on the first
/// entry at each open; the screen it was opened from told when it closes, once, to take its focus back; the texts
/// written again when the language changes while the page is open; and the key hint in the words of the device
/// used last. A page keeps only its own lines: what they show (<see cref="Fill"/>) and what they do.
/// </summary>
public abstract class MenuPage : Component
{
    /// <summary>The desktop text of a key in the language in force; the key itself while no language is loaded.</summary>
    public static readonly Func<string, string> DesktopText = key => LaunguageManager._instance?.DesktopTxt(key) ?? key;

    public MenuList? menu;
    public UILabel? title;
    public UILabel? hint;

    private Controls? controls;
    private Action? onClosed;
    private bool wired;
    private int shownLanguage = -1;
    private int hintVersion = -1;
    private InputDevice hintDevice;

    public bool IsOpen => SceneObject.ActiveSelf;

    protected Controls? Controls => controls;

    /// <summary>Opens the page; <paramref name="closed"/> is called once when it closes.</summary>
    public void Open(Action? closed = null)
    {
        if (!wired && menu != null)
        {
            wired = true;
            menu.onBack = Close;
            Wire(menu);
        }

        onClosed = closed;
        Opening();
        SceneObject.SetActive(true);
        menu?.FocusOn(0);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        SceneObject.SetActive(false);
        Closed();
        Action? closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    /// <summary>A page's own Back entry: the click, then <see cref="Close"/>.</summary>
    protected void CloseWithClick()
    {
        SoundManager._instance?.PlayAudio("BtnClick");
        Close();
    }

    /// <summary>Puts the page's entries into its menu, once, before the first open.</summary>
    protected abstract void Wire(MenuList menu);

    /// <summary>Before the page shows: what it reads afresh at each open.</summary>
    protected virtual void Opening()
    {
    }

    /// <summary>After the page is hidden, before its opener is told: the pages opened from it close too.</summary>
    protected virtual void Closed()
    {
    }

    /// <summary>Writes the page's texts in the language in force.</summary>
    protected abstract void Fill();

    /// <summary>The key hint for <paramref name="device"/>: change, select and back, as the settings pages say it.</summary>
    protected virtual string HintLine(LaunguageManager lm, BindingSet binds, InputDevice device) => MenuHints.SettingsLine(lm, binds, device);

    /// <summary>Every text of the page again, the hint with them.</summary>
    protected void Refresh()
    {
        Fill();
        shownLanguage = LaunguageManager._instance?.Version ?? -1;
        RefreshHint();
    }

    protected override void OnCreate() => controls = Scene.Services.Find<Controls>();

    protected override void OnFrame()
    {
        // A language picked on the settings shows at once on every page on show.
        if (IsOpen && LaunguageManager._instance?.Version is int v && v != shownLanguage)
        {
            Refresh();
        }

        if (controls != null && hint != null && (controls.Bindings.Version != hintVersion || controls.LastDevice != hintDevice))
        {
            RefreshHint();
        }
    }

    private void RefreshHint()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        if (hint == null || lm == null)
        {
            return;
        }

        BindingSet binds = controls?.Bindings ?? BindingSet.Defaults;
        hintVersion = binds.Version;
        hintDevice = controls?.LastDevice ?? InputDevice.KeyboardMouse;
        hint.Text = HintLine(lm, binds, hintDevice);
    }
}
