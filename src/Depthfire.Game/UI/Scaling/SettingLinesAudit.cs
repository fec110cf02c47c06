using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// The settings' and the accessibility page's lines, checked with the font's own widths: every name on one line
/// at its full size, ending clear of each value its line can take (walked from the settings in force), not only the
/// one shown. Part of <see cref="LayoutAudit"/> where the scene measures with the font; the rough widths of a run
/// without one are a quarter wider than the font's for Latin text, too wide to judge a name beside its value.
/// </summary>
internal static class SettingLinesAudit
{
    /// <summary>Canvas pixels kept between a name's end and its value's start.</summary>
    public const float Gap = 8f;

    public static void Check(SceneObject root, ITextMeasurer measurer, GameSettings current, List<string> problems)
    {
        if (!root.ActiveInHierarchy)
        {
            return;
        }

        if (root.GetComponent<SettingsScreen>() is SettingsScreen settings)
        {
            Check(settings.rows, SettingRows.All, measurer, current, problems);
        }
        else if (root.GetComponent<AccessibilityScreen>() is AccessibilityScreen access)
        {
            Check(access.rows, [.. AccessRows.All.Select(r => r.Row)], measurer, current, problems);
        }
    }

    private static void Check(IReadOnlyList<SettingLine> lines, IReadOnlyList<SettingRow> rows, ITextMeasurer measurer, GameSettings current, List<string> problems)
    {
        LaunguageManager? lm = LaunguageManager._instance;
        Func<string, string> text = key => lm?.DesktopTxt(key) ?? key;
        for (int i = 0; i < lines.Count && i < rows.Count; i++)
        {
            UILabel name = lines[i].Name, value = lines[i].Value;
            if (!name.SceneObject.ActiveInHierarchy || string.IsNullOrEmpty(name.Text))
            {
                continue;
            }

            name.Refresh();
            if (name.LineCount != 1 || name.FittedHeight < name.FontHeight - 0.01f)
            {
                problems.Add($"'{name.Text}' takes {name.LineCount} line(s) at {name.FittedHeight:0.#} of its {name.FontHeight:0.#}");
            }

            float end = name.Rect.CanvasBounds.X + (measurer.MeasureText(name.Text, name.FittedHeight, name.Font) * name.Rect.WorldScale.X);
            foreach (string shown in Values(rows[i], current, text))
            {
                float start = value.Rect.CanvasBounds.Right - (measurer.MeasureText(shown, value.FontHeight, value.Font) * value.Rect.WorldScale.X);
                if (end + Gap > start)
                {
                    problems.Add($"'{name.Text}' ends at {end:0} px, its value '{shown}' would start at {start:0} px");
                    break;
                }
            }
        }
    }

    // The values a line shows as its steps walk up a dozen and down two dozen (every choice, and a range's both ends).
    private static IEnumerable<string> Values(SettingRow row, GameSettings current, Func<string, string> text)
    {
        if (row.Value == null || row.Step == null)
        {
            yield break;
        }

        GameSettings s = current.Clone(shareBindings: true);
        for (int i = 0; i < 36; i++)
        {
            yield return TextMarks.Lower + row.Value(s, text) + TextMarks.Raise;
            row.Step(s, i < 12 ? 1 : -1);
        }
    }
}
