using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Effects;
using Depthfire.Game.Settings;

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

    /// <summary>
    /// A mouse click left of the value's middle lowers it, anywhere else raises it; Confirm raises it. The place on
    /// the line comes through <paramref name="picks"/>, so a recording played in another layout steps the same way.
    /// </summary>
    public static int ClickDirection(InputState input, SettingLine line, UIPointerPicks? picks)
    {
        Vector2 at = picks?.PointerOn(line.Button, input.Pointer) ?? input.Pointer;
        if (!input.PointerReleased || !line.Button.Rect.Contains(at))
        {
            return 1;
        }

        return at.X < line.Value.Rect.CanvasBounds.Center.X ? -1 : 1;
    }
}
