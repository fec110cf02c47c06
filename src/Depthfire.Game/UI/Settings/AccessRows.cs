/*
 * Builds the fixed table behind the accessibility page. Each entry pairs a help key with a row of
 * delegates that read, step and describe one setting, taking the settings as an argument, so the
 * table itself holds no current values. AccessibilityScreen walks the table by index to fill its
 * lines, and looks up the same index when a line is stepped. Two helpers build the on/off and
 * percentage rows; rows with named values or their own steps are written out in full.
 */
using System.Globalization;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;

namespace Depthfire.Game.UI.Settings;

/// <summary>The accessibility page's lines, in order, each with the key of its one-line explanation.</summary>
public static class AccessRows
{
    /// <summary>
    /// Marks the closing line: AccessibilityScreen.Step compares a row's name key with this before
    /// it touches the store, so no setting here may use the same key.
    /// </summary>
    public const string BackKey = DesktopTextKeys.MenuBack;

    /// <summary>Strengths go in steps of a quarter.</summary>
    public const int StrengthStep = 25;

    /// <summary>
    /// Indexed by the numeric value of ColourVision, so the order must follow that enum; a further
    /// value needs a name here and a number in the Cycle list below.
    /// </summary>
    private static readonly string[] VisionNames = [AccessTexts.ValStandard, AccessTexts.ValProtan, AccessTexts.ValDeutan, AccessTexts.ValTritan];

    /// <summary>
    /// Position matters: entry i fills line i and help label i on the page. Percentages stop at
    /// their limits, so speed 50 stepped left gives 40 and is clamped back to 50. The last row has
    /// no delegates, only a name.
    /// </summary>
    public static readonly IReadOnlyList<(SettingRow Row, string? HelpKey)> All =
    [
        (new SettingRow(
            AccessTexts.Vision,
            (s, t) => t(VisionNames[(int)s.Access.ColourVision]),
            (s, d) => s.Access.ColourVision = (ColourVision)SettingRows.Cycle([0, 1, 2, 3], (int)s.Access.ColourVision, d),
            s => "colour vision " + s.Access.ColourVision.ToString().ToLowerInvariant()), AccessTexts.VisionHelp),
        (Percent(AccessTexts.VisionStrength, a => a.ColourVisionStrength, (a, d) => a.ColourVisionStrength = Math.Clamp(a.ColourVisionStrength + (d * StrengthStep), 0, 100), "colour vision strength"), AccessTexts.VisionStrengthHelp),
        (Toggle(AccessTexts.Flashing, a => a.ReduceFlashing, (a, v) => a.ReduceFlashing = v, "reduce flashing"), AccessTexts.FlashingHelp),
        (Percent(AccessTexts.Shake, a => a.ShakeStrength, (a, d) => a.ShakeStrength = Math.Clamp(a.ShakeStrength + (d * StrengthStep), 0, 100), "shake strength"), AccessTexts.ShakeHelp),
        (Toggle(AccessTexts.Motion, a => a.ReduceMotion, (a, v) => a.ReduceMotion = v, "reduce motion"), AccessTexts.MotionHelp),
        (new SettingRow(
            AccessTexts.Size,
            (s, _) => s.Access.UiScale.ToString(CultureInfo.InvariantCulture) + "%",
            (s, d) => s.Access.UiScale = SettingRows.Cycle(AccessSettings.UiScales, s.Access.UiScale, d),
            s => "interface size " + s.Access.UiScale.ToString(CultureInfo.InvariantCulture) + "%"), AccessTexts.SizeHelp),
        (Percent(AccessTexts.Speed, a => a.GameSpeed, (a, d) => a.GameSpeed = Math.Clamp(a.GameSpeed + (d * 10), 50, 100), "game speed"), AccessTexts.SpeedHelp),
        (Toggle(AccessTexts.AutoAim, a => a.AutoAim, (a, v) => a.AutoAim = v, "auto-aim"), AccessTexts.AutoAimHelp),
        (Toggle(AccessTexts.Armor, a => a.ArmorAssist, (a, v) => a.ArmorAssist = v, "armor regeneration"), AccessTexts.ArmorHelp),
        (Toggle(AccessTexts.NoGameOver, a => a.NoGameOver, (a, v) => a.NoGameOver = v, "no game over"), AccessTexts.NoGameOverHelp),
        (Toggle(AccessTexts.Warnings, a => a.OffscreenWarnings, (a, v) => a.OffscreenWarnings = v, "off-screen warnings"), AccessTexts.WarningsHelp),
        (new SettingRow(
            AccessTexts.Fire,
            (s, t) => t(s.Access.FireToggle ? AccessTexts.ValToggle : AccessTexts.ValHold),
            (s, _) => s.Access.FireToggle = !s.Access.FireToggle,
            s => "fire " + (s.Access.FireToggle ? "toggles" : "is held")), AccessTexts.FireHelp),
        (Percent(AccessTexts.Rumble, a => a.Rumble, (a, d) => a.Rumble = Math.Clamp(a.Rumble + (d * StrengthStep), 0, 100), "rumble"), AccessTexts.RumbleHelp),
        (new SettingRow(BackKey, null, null, null), null),
    ];

    /// <summary>
    /// The direction is ignored, so left and right both flip the value.
    /// </summary>
    private static SettingRow Toggle(string key, Func<AccessSettings, bool> get, Action<AccessSettings, bool> set, string what)
        => new(
            key,
            (s, t) => t(get(s.Access) ? DesktopTextKeys.ValOn : DesktopTextKeys.ValOff),
            (s, _) => set(s.Access, !get(s.Access)),
            s => what + (get(s.Access) ? " on" : " off"));

    /// <summary>
    /// Checks no range itself: the step delegate gets the direction (+1 or -1) and must clamp the
    /// result.
    /// </summary>
    private static SettingRow Percent(string key, Func<AccessSettings, int> get, Action<AccessSettings, int> step, string what)
        => new(
            key,
            (s, _) => get(s.Access).ToString(CultureInfo.InvariantCulture) + "%",
            (s, d) => step(s.Access, d),
            s => what + " " + get(s.Access).ToString(CultureInfo.InvariantCulture) + "%");
}
