using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Effects;
using Depthfire.Game.Settings;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.UI.Settings;

/// <summary>
/// The settings screen, over the title or the pause menu. Each line is one setting: left and right (or a click,
/// on the left of the value to lower it) change it, the change applies at once and is saved. The Accessibility and Controls lines open their pages; Back or the
/// back action closes the screen. A changed language applies at once to every screen on show.
/// </summary>
public sealed class SettingsScreen : Component
{
    public readonly List<SettingLine> rows = [];
    public MenuList? menu;
    public ControlsScreen? controlsScreen;
    public AccessibilityScreen? accessibilityScreen;

    /// <summary>Adds the accessibility line and page at the first open (a scene that never opens them holds none of their widgets).</summary>
    public Action? attachAccessibility;
    public UILabel? title;
    public UILabel? note;
    public UILabel? hint;

    private SettingsStore? store;
    private Controls? controls;
    private Action? onClosed;
    private bool wired;
    private LanguageSetting languageAtOpen;
    private int hintVersion = -1;
    private int shownLanguage = -1;
    private InputDevice hintDevice;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>True when the language was changed while the screen was open last.</summary>
    public bool LanguageChanged { get; private set; }

    public void Open(Action? closed = null)
    {
        Wire();
        onClosed = closed;
        languageAtOpen = store?.Current.Language ?? LanguageSetting.System;
        LanguageChanged = false;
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
        controlsScreen?.Close();
        accessibilityScreen?.Close();
        LanguageChanged = store != null && store.Current.Language != languageAtOpen;
        Action? closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    /// <summary>Changes line <paramref name="index"/> by one step (a click or right is +1, left −1).</summary>
    public void Step(int index, int direction)
    {
        SettingRow row = SettingRows.All[index];
        if (row.NameKey == SettingRows.ControlsKey)
        {
            SoundManager._instance?.PlayAudio("BtnClick");
            controlsScreen?.Open();
            return;
        }

        if (row.NameKey == SettingRows.AccessKey)
        {
            SoundManager._instance?.PlayAudio("BtnClick");
            accessibilityScreen?.Open();
            return;
        }

        if (row.NameKey == SettingRows.BackKey)
        {
            SoundManager._instance?.PlayAudio("BtnClick");
            Close();
            return;
        }

        if (store == null || row.Step == null)
        {
            return;
        }

        SettingStep.Apply(store, row, direction);
        Refresh();
    }

    protected override void OnFrame()
    {
        // A language picked here shows at once, on this screen as on those under it.
        if (IsOpen && LaunguageManager._instance?.Version is int v && v != shownLanguage)
        {
            Refresh();
        }

        if (controls != null && hint != null && (controls.Bindings.Version != hintVersion || controls.LastDevice != hintDevice))
        {
            RefreshHint();
        }
    }

    protected override void OnCreate()
    {
        store = Scene.Services.Find<SettingsStore>();
        controls = Scene.Services.Find<Controls>();
    }

    private void Wire()
    {
        if (wired || menu == null)
        {
            return;
        }

        wired = true;
        if (attachAccessibility != null)
        {
            // The new line moves the others: this screen is laid out for the interface size again after it.
            Scaling.InterfaceScale.Forget(Scene, SceneObject);
            attachAccessibility();
            Scaling.InterfaceScale.Apply(Scene);
        }

        attachAccessibility = null;
        menu.onBack = Close;
        for (int i = 0; i < rows.Count; i++)
        {
            int index = i;
            rows[i].Button.onClick.Add(() => Step(index, SettingStep.ClickDirection(Scene.Input, rows[index], Scene.Services.Find<Engine.UI.UIPointerPicks>())));
            Action<int>? adjust = SettingRows.All[i].Step != null ? d => Step(index, d) : null;
            menu.Add(rows[i].Button, adjust);
        }
    }

    private void Refresh()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        Func<string, string> text = key => lm?.DesktopTxt(key) ?? key;
        if (title != null)
        {
            title.Text = text(DesktopTextKeys.SettingsTitle);
        }

        GameSettings? current = store?.Current;
        for (int i = 0; i < rows.Count && i < SettingRows.All.Count; i++)
        {
            SettingRow row = SettingRows.All[i];
            rows[i].Name.Text = text(row.NameKey);
            rows[i].Value.Text = row.Value != null && current != null ? TextMarks.Lower + row.Value(current, text) + TextMarks.Raise : "";
        }

        if (note != null)
        {
            note.Text = "";
        }

        shownLanguage = lm?.Version ?? -1;

        RefreshHint();
    }

    private void RefreshHint()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        if (hint == null || lm == null)
        {
            return;
        }

        BindingSet binds = controls?.Bindings ?? BindingSet.Defaults;
        InputDevice device = controls?.LastDevice ?? InputDevice.KeyboardMouse;
        hintVersion = binds.Version;
        hintDevice = device;
        hint.Text = MenuHints.SettingsLine(lm, binds, device);
    }
}
