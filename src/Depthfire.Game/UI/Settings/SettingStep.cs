using Depthfire.Engine.Input;
using Depthfire.Game.Effects;
using Depthfire.Game.Settings;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.UI.Settings;

/// <summary>What the settings pages share: a line's change applied, logged and saved, and which way a click steps.</summary>
public static class SettingStep
{
    /// <summary>Applies one step of <paramref name="row"/> to this run and to the saved settings, with a click sound.</summary>
    public static void Apply(SettingsStore store, SettingRow row, int direction)
    {
        if (row.Step == null)
        {
            return;
        }

        GameSettings preview = store.Current.Clone(shareBindings: true);
        row.Step(preview, direction);
        store.Change(s => row.Step(s, direction), row.Describe?.Invoke(preview) ?? row.NameKey);
        SoundManager._instance?.PlayAudio("BtnClick"); // at the new volume, so the player hears it
    }

    /// <summary>A mouse click left of the value's middle lowers it, anywhere else raises it; Confirm raises it.</summary>
    public static int ClickDirection(InputState input, SettingLine line)
    {
        if (!input.PointerReleased || !line.Button.Rect.Contains(input.Pointer))
        {
            return 1;
        }

        return input.Pointer.X < line.Value.Rect.CanvasBounds.Center.X ? -1 : 1;
    }

    /// <summary>
    /// Puts a page's lines into its menu: a click steps line i the way <see cref="ClickDirection"/> says, and the
    /// lines <paramref name="adjustable"/> lets through step with left and right too.
    /// </summary>
    public static void Wire(MenuList menu, IReadOnlyList<SettingLine> rows, Func<InputState> input, Action<int, int> step, Func<int, bool> adjustable)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            int index = i;
            rows[i].Button.onClick.Add(() => step(index, ClickDirection(input(), rows[index])));
            menu.Add(rows[i].Button, adjustable(index) ? d => step(index, d) : null);
        }
    }
}
