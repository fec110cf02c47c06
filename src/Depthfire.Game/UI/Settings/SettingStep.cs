using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Effects;
using Depthfire.Game.Settings;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.UI.Settings;

/// <summary>What the settings pages share: a line's change applied, logged and saved, and which way a click steps.</summary>
public static class SettingStep
{
    /// <summary>Shows <paramref name="row"/> on its <paramref name="line"/> as the settings read now.</summary>
    public static void Show(SettingLine line, SettingRow row, GameSettings? current) =>
        line.Show(MenuPage.DesktopText(row.NameKey), row.Value != null && current != null ? row.Value(current, MenuPage.DesktopText) : null);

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

    /// <summary>
    /// A mouse click left of the middle of the value's text (its "‹ … ›", not the wider box it is aligned in) lowers
    /// it, anywhere else raises it; Confirm raises it. The place on the line comes through <paramref name="picks"/>,
    /// so a recording played in another layout steps the same way.
    /// </summary>
    public static int ClickDirection(InputState input, SettingLine line, UIPointerPicks? picks)
    {
        Vector2 at = picks?.PointerOn(line.Button, input.Pointer) ?? input.Pointer;
        if (!input.PointerReleased || !line.Button.Rect.Contains(at))
        {
            return 1;
        }

        return at.X < TextMiddle(line.Value) ? -1 : 1;
    }

    private static float TextMiddle(UILabel value)
    {
        UIBox box = value.Rect.CanvasBounds;
        float half = MathF.Min(value.PreferredWidth * value.Rect.WorldScale.X, box.Width) / 2f; // the text is drawn at the page's size
        return value.Align switch
        {
            TextAlign.Left => box.X + half,
            TextAlign.Right => box.Right - half,
            _ => box.Center.X,
        };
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
            rows[i].Button.onClick.Add(() => step(index, ClickDirection(input(), rows[index], rows[index].Button.Scene.Services.Find<UIPointerPicks>())));
            menu.Add(rows[i].Button, adjustable(index) ? d => step(index, d) : null);
        }
    }
}
