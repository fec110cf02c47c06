using Depthfire.Engine.UI;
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
public sealed class SettingsScreen : MenuPage
{
    public readonly List<SettingLine> rows = [];
    public ControlsScreen? controlsScreen;
    public AccessibilityScreen? accessibilityScreen;

    /// <summary>Adds the accessibility line and page at the first open (a scene that never opens them holds none of their widgets).</summary>
    public Action? attachAccessibility;
    public UILabel? note;

    private SettingsStore? store;
    private LanguageSetting languageAtOpen;

    /// <summary>True when the language was changed while the screen was open last.</summary>
    public bool LanguageChanged { get; private set; }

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
            CloseWithClick();
            return;
        }

        if (store == null || row.Step == null)
        {
            return;
        }

        SettingStep.Apply(store, row, direction);
        Refresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        store = Scene.Services.Find<SettingsStore>();
    }

    protected override void Opening()
    {
        languageAtOpen = store?.Current.Language ?? LanguageSetting.System;
        LanguageChanged = false;
    }

    protected override void Closed()
    {
        controlsScreen?.Close();
        accessibilityScreen?.Close();
        LanguageChanged = store != null && store.Current.Language != languageAtOpen;
    }

    protected override void Wire(MenuList menu)
    {
        if (attachAccessibility != null)
        {
            // The new line moves the others: this screen is laid out for the interface size again after it.
            Scaling.InterfaceScale.Forget(Scene, SceneObject);
            attachAccessibility();
            Scaling.InterfaceScale.Apply(Scene);
        }

        attachAccessibility = null;
        SettingStep.Wire(menu, rows, () => Scene.Input, Step, index => SettingRows.All[index].Step != null);
    }

    protected override void Fill()
    {
        title?.Text = DesktopText(DesktopTextKeys.SettingsTitle);
        GameSettings? current = store?.Current;
        for (int i = 0; i < rows.Count && i < SettingRows.All.Count; i++)
        {
            SettingStep.Show(rows[i], SettingRows.All[i], current);
        }

        note?.Text = "";
    }
}
