using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.UI.Settings;

/// <summary>
/// The accessibility page, opened from the settings screen: each line a setting with its one-line explanation
/// under its name, changed with left and right, a click or Confirm, at once and saved; Back returns to the
/// settings. The note at the foot says what an assist does to the saved highest score.
/// </summary>
public sealed class AccessibilityScreen : MenuPage
{
    public readonly List<SettingLine> rows = [];
    public readonly List<UILabel> helps = [];
    public UILabel? note;

    private SettingsStore? store;

    /// <summary>Changes line <paramref name="index"/> by one step (a click or right is +1, left −1).</summary>
    public void Step(int index, int direction)
    {
        SettingRow row = AccessRows.All[index].Row;
        if (row.NameKey == AccessRows.BackKey)
        {
            CloseWithClick();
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
        base.OnCreate();
        store = Scene.Services.Find<SettingsStore>();
    }

    protected override void Wire(MenuList menu) =>
        SettingStep.Wire(menu, rows, () => Scene.Input, Step, index => AccessRows.All[index].Row.Step != null);

    protected override void Fill()
    {
        title?.Text = DesktopText(AccessTexts.Title);
        GameSettings? current = store?.Current;
        for (int i = 0; i < rows.Count && i < AccessRows.All.Count; i++)
        {
            (SettingRow row, string? help) = AccessRows.All[i];
            SettingStep.Show(rows[i], row, current);
            if (i < helps.Count)
            {
                helps[i].Text = help != null ? DesktopText(help) : "";
            }
        }

        note?.Text = DesktopText(AccessTexts.Note);
    }
}
