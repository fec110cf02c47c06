/*
 * Describes the settings lines as data: how each reads its value, steps it and words the log.
 * SettingsScreen pairs its widgets with All by index, shows a line through Value and changes it
 * through Step. SettingStep.Apply runs Step twice, on a clone that Describe then reads and on the
 * stored settings, so a step must depend only on the settings and direction it is given. Toggle
 * and Choice build the lines for switches and enums, while the volumes use Volume and the frame
 * limit uses Cycle.
 */
using System.Globalization;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;

namespace Depthfire.Game.UI.Settings;

/// <summary>The settings screen's lines, in order. Values read through a text lookup so they follow the language.</summary>
public static class SettingRows
{
    /// <summary>
    /// SettingsScreen.Step compares NameKey with these three keys to open a page or close the
    /// screen, as their lines have no Step.
    /// </summary>
    public const string ControlsKey = DesktopTextKeys.SetControls;
    public const string AccessKey = AccessTexts.Entry;
    public const string BackKey = DesktopTextKeys.MenuBack;

    /// <summary>
    /// Index i here is widget line i on the screen, so adding or moving an entry needs the same
    /// change there.
    /// </summary>
    public static readonly IReadOnlyList<SettingRow> All =
    [
        new(DesktopTextKeys.SetEffectsVolume, (s, _) => Percent(s.EffectsVolume), (s, d) => s.EffectsVolume = Volume(s.EffectsVolume, d), s => "effects volume " + Percent(s.EffectsVolume)),
        new(DesktopTextKeys.SetMusicVolume, (s, _) => Percent(s.MusicVolume), (s, d) => s.MusicVolume = Volume(s.MusicVolume, d), s => "music volume " + Percent(s.MusicVolume)),
        Toggle(DesktopTextKeys.SetFullscreen, s => s.Fullscreen, (s, v) => s.Fullscreen = v, "fullscreen"),
        Toggle(DesktopTextKeys.SetVSync, s => s.VSync, (s, v) => s.VSync = v, "vsync"),
        new(DesktopTextKeys.SetFrameLimit, (s, t) => FrameLimit(s.FrameLimit, t), (s, d) => s.FrameLimit = Cycle(GameSettings.FrameLimits, s.FrameLimit, d), s => "frame limit " + (s.FrameLimit == 0 ? "display rate" : s.FrameLimit.ToString(CultureInfo.InvariantCulture))),
        Toggle(DesktopTextKeys.SetPauseOnFocus, s => s.PauseOnFocusLoss, (s, v) => s.PauseOnFocusLoss = v, "pause on focus loss"),
        Toggle(DesktopTextKeys.SetAutoFire, s => s.AutoFire, (s, v) => s.AutoFire = v, "auto-fire"),
        Toggle(DesktopTextKeys.SetShake, s => s.ScreenShake, (s, v) => s.ScreenShake = v, "screen shake"),
        Choice(DesktopTextKeys.SetQuality, s => s.EffectQuality, (s, v) => s.EffectQuality = v, "effect quality", [DesktopTextKeys.ValLow, DesktopTextKeys.ValMedium, DesktopTextKeys.ValHigh]),
        Choice(DesktopTextKeys.SetLanguage, s => s.Language, (s, v) => s.Language = v, "language", [DesktopTextKeys.ValSystem, DesktopTextKeys.ValEnglish, DesktopTextKeys.ValChinese]),
        Choice(DesktopTextKeys.SetTouchPads, s => s.TouchPads, (s, v) => s.TouchPads = v, "on-screen pads", [DesktopTextKeys.ValAutomatic, DesktopTextKeys.ValAlways, DesktopTextKeys.ValNever]),
        new(AccessKey, null, null, null),
        new(ControlsKey, null, null, null),
        new(BackKey, null, null, null),
    ];

    /// <summary>A volume one step up or down, kept within 0 to 100.</summary>
    public static int Volume(int value, int direction)
        => Math.Clamp(value + (direction * GameSettings.VolumeStep), 0, 100);

    /// <summary>The next value of a list in the given direction, wrapping round; a value not in the list starts from its first.</summary>
    public static int Cycle(int[] values, int current, int direction)
    {
        int at = Array.IndexOf(values, current);
        // An unlisted value lands on the first entry whichever way it was stepped; the list must
        // not be empty.
        if (at < 0)
        {
            return values[0];
        }

        // C#'s remainder keeps the sign, hence the added length: with 3 values, -1 from position 0
        // gives -1, then 2, the last; +1 from position 2 gives 0.
        return values[(((at + direction) % values.Length) + values.Length) % values.Length];
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Zero is shown as the display rate; other limits are put into the translated pattern.
    /// </summary>
    private static string FrameLimit(int limit, Func<string, string> text) => limit == 0
        ? text(DesktopTextKeys.ValDisplayRate)
        : string.Format(CultureInfo.InvariantCulture, text(DesktopTextKeys.ValFps), limit);

    /// <summary>
    /// The direction is ignored: left and right both flip the switch.
    /// </summary>
    private static SettingRow Toggle(string key, Func<GameSettings, bool> get, Action<GameSettings, bool> set, string what)
        => new(key, (s, t) => t(get(s) ? DesktopTextKeys.ValOn : DesktopTextKeys.ValOff), (s, _) => set(s, !get(s)), s => what + (get(s) ? " on" : " off"));

    /// <summary>
    /// Names pair with the enum's values by position, in the ascending order Enum.GetValues
    /// returns, so a new enum value needs a name at the matching place or showing it throws.
    /// </summary>
    private static SettingRow Choice<T>(string key, Func<GameSettings, T> get, Action<GameSettings, T> set, string what, string[] names)
        where T : struct, Enum
    {
        T[] values = Enum.GetValues<T>();
        // Cycle works on ints, so it is given the positions 0, 1, 2 and so on, and its result
        // indexes values.
        int[] order = new int[values.Length];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        // Describe runs after the step, so it words the new value. It uses the enum's own name,
        // which keeps the log the same in each language.
        return new(
            key,
            (s, t) => t(names[Array.IndexOf(values, get(s))]),
            (s, d) => set(s, values[Cycle(order, Array.IndexOf(values, get(s)), d)]),
            s => what + " " + get(s).ToString().ToLowerInvariant());
    }
}
