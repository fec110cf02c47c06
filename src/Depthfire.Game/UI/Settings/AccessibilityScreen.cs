using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Effects;
using Depthfire.Game.Settings;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.UI.Settings;

/// <summary>
/// The accessibility page, opened from the settings screen: each line a setting with its one-line explanation
/// under its name, changed with left and right, a click or Confirm, at once and saved; Back returns to the
/// settings. The note at the foot says what an assist does to the saved highest score.
/// </summary>
public sealed class AccessibilityScreen : Component
{
    public readonly List<SettingLine> rows = [];
    public readonly List<UILabel> helps = [];
    public MenuList? menu;
    public UILabel? title;
    public UILabel? note;
    public UILabel? hint;

    private SettingsStore? store;
    private Controls? controls;
    private bool wired;
    private int hintVersion = -1;
    private InputDevice hintDevice;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        Wire();
        SceneObject.SetActive(true);
        menu?.FocusOn(0);
        Refresh();
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>Changes line <paramref name="index"/> by one step (a click or right is +1, left −1).</summary>
    public void Step(int index, int direction)
    {
        SettingRow row = AccessRows.All[index].Row;
        if (row.NameKey == AccessRows.BackKey)
        {
            SoundManager._instance?.PlayAudio("BtnClick");
            Close();
            return;
        }

        if (store != null)
        {
            SettingStep.Apply(store, row, direction);
            if (row.NameKey == AccessTexts.Size)
            {
                Scaling.InterfaceScale.Apply(Scene);
            }

            Refresh();
        }
    }

    protected override void OnCreate()
    {
        store = Scene.Services.Find<SettingsStore>();
        controls = Scene.Services.Find<Controls>();
    }

    protected override void OnFrame()
    {
        if (controls != null && (controls.Bindings.Version != hintVersion || controls.LastDevice != hintDevice))
        {
            RefreshHint();
        }
    }

    private void Wire()
    {
        if (wired || menu == null)
        {
            return;
        }

        wired = true;
        menu.onBack = Close;
        for (int i = 0; i < rows.Count; i++)
        {
            int index = i;
            rows[i].Button.onClick.Add(() => Step(index, SettingStep.ClickDirection(Scene.Input, rows[index], Scene.Services.Find<Engine.UI.UIPointerPicks>())));
            Action<int>? adjust = AccessRows.All[i].Row.Step != null ? d => Step(index, d) : null;
            menu.Add(rows[i].Button, adjust);
        }
    }

    private void Refresh()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        Func<string, string> text = key => lm?.DesktopTxt(key) ?? key;
        if (title != null)
        {
            title.Text = text(AccessTexts.Title);
        }

        GameSettings? current = store?.Current;
        for (int i = 0; i < rows.Count && i < AccessRows.All.Count; i++)
        {
            (SettingRow row, string? help) = AccessRows.All[i];
            rows[i].Name.Text = text(row.NameKey);
            rows[i].Value.Text = row.Value != null && current != null ? TextMarks.Lower + row.Value(current, text) + TextMarks.Raise : "";
            if (i < helps.Count)
            {
                helps[i].Text = help != null ? text(help) : "";
            }
        }

        if (note != null)
        {
            note.Text = text(AccessTexts.Note);
        }

        RefreshHint();
    }

    private void RefreshHint()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        if (hint == null || lm == null)
        {
            return;
        }

        hintVersion = controls?.Bindings.Version ?? 0;
        hintDevice = controls?.LastDevice ?? InputDevice.KeyboardMouse;
        hint.Text = MenuHints.SettingsLine(lm, controls?.Bindings ?? BindingSet.Defaults, hintDevice);
    }
}
