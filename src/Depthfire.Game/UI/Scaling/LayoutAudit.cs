using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Settings;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// Checks a screen as laid out: its buttons and the texts outside them inside the canvas and clear of each other,
/// every text within its box as the scene's own text measure has it (the real font in the window). Used by the
/// tests, headless and, through a hidden option, in the real program; the title's pages open by name for it.
/// With the font's own widths it checks the settings' lines' names too (<see cref="SettingLinesAudit"/>).
/// </summary>
public static class LayoutAudit
{
    /// <summary>The title's pages by name, with the roots of what each shows.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> TitlePages = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["title"] = ["Canvas/StartView", "Canvas/VersionTxt"],
        ["settings"] = ["Canvas/SettingsLayer/SettingsView"],
        ["accessibility"] = ["Canvas/SettingsLayer/AccessibilityView"],
        ["controls"] = ["Canvas/SettingsLayer/ControlsView"],
        ["replays"] = ["Canvas/ReplaysLayer/ReplaysView"],
        ["best"] = ["Canvas/ReplaysLayer/ReplaysView"],
        ["about"] = ["Canvas/AboutLayer/AboutView"],
        ["practice"] = ["Canvas/PracticeLayer/PracticeView"],
        ["practice cards"] = ["Canvas/PracticeLayer/PracticeCardsView"],
    };

    /// <summary>Opens a page of the title by its name in <see cref="TitlePages"/>; false when the scene is not the title.</summary>
    public static bool OpenTitlePage(Scene scene, string page)
    {
        if (scene.FindPath("Canvas/StartView")?.GetComponent<StartView>() is not StartView start || start.settingsScreen == null)
        {
            return false;
        }

        switch (page)
        {
            case "settings": start.settingsScreen.Open(); break;
            case "accessibility": start.settingsScreen.Open(); start.settingsScreen.accessibilityScreen?.Open(); break;
            case "controls": start.settingsScreen.Open(); start.settingsScreen.controlsScreen?.Open(); break;
            case "replays": start.replaysScreen?.Open(null, false); break;
            case "best": start.replaysScreen?.Open(null, true); break;
            case "about": start.aboutScreen?.Open(); break;
            case "practice": start.practiceScreen?.Open(); break;
            case "practice cards": start.practiceScreen?.Open(); start.practiceScreen?.cardsScreen?.Open(null); break;
        }

        return true;
    }

    /// <summary>
    /// What is wrong with the widgets under <paramref name="roots"/> as last laid out; empty when nothing is.
    /// <paramref name="fontWidths"/> says the scene's widths are the font's (by default: when what draws measures).
    /// </summary>
    public static List<string> Problems(Scene scene, IReadOnlyList<string> roots, bool? fontWidths = null)
    {
        var problems = new List<string>();
        var items = new List<(string Name, UIBox Box)>();
        ITextMeasurer measurer = scene.Services.Find<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance;
        GameSettings? settings = scene.Services.Find<SettingsStore>()?.Current;
        bool font = fontWidths ?? measurer is IRenderer;
        foreach (string path in roots)
        {
            if (scene.FindPath(path) is SceneObject root)
            {
                Collect(root, items, problems, measurer, insideButton: false);
                if (font && settings != null)
                {
                    SettingLinesAudit.Check(root, measurer, settings, problems);
                }
            }
            else
            {
                problems.Add(path + " is missing");
            }
        }

        foreach ((string name, UIBox b) in items)
        {
            if (b.X < -0.5f || b.Y < -0.5f || b.Right > UISpace.Width + 0.5f || b.Bottom > UISpace.Height + 0.5f)
            {
                problems.Add($"{name} at {Describe(b)} is off the screen");
            }
        }

        for (int i = 0; i < items.Count; i++)
        {
            for (int j = i + 1; j < items.Count; j++)
            {
                UIBox a = items[i].Box, b = items[j].Box;
                if (MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > 0.5f && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y) > 0.5f)
                {
                    problems.Add($"{items[i].Name} at {Describe(a)} overlaps {items[j].Name} at {Describe(b)}");
                }
            }
        }

        if (items.Count == 0)
        {
            problems.Add("nothing is shown");
        }

        return problems;
    }

    // Buttons, and texts not inside one; every text, inside a button or not, must fit its own box.
    private static void Collect(SceneObject o, List<(string, UIBox)> items, List<string> problems, ITextMeasurer measurer, bool insideButton)
    {
        if (!o.ActiveSelf)
        {
            return;
        }

        UIRect? rect = o.GetComponent<UIRect>();
        UILabel? label = o.GetComponent<UILabel>();
        if (rect != null && label != null && label.Enabled && !string.IsNullOrEmpty(label.Text))
        {
            label.Refresh();
            Fit(Path(o), label, rect, problems, measurer);
            if (!insideButton)
            {
                items.Add(("text " + Path(o) + " '" + label.Text + "'", rect.CanvasBounds));
            }

            insideButton = true; // a text's echo under it belongs to it
        }
        else if (rect != null && o.GetComponent<UIButton>() is { Enabled: true } && !insideButton)
        {
            items.Add(("button " + Path(o), rect.CanvasBounds));
            insideButton = true;
        }

        for (int i = 0; i < o.Node.ChildCount; i++)
        {
            Collect(o.Node.GetChild(i).Owner, items, problems, measurer, insideButton);
        }
    }

    private static void Fit(string name, UILabel l, UIRect r, List<string> problems, ITextMeasurer measurer)
    {
        float block = l.FittedHeight * (1f + ((l.LineCount - 1) * l.LineSpacing));
        if (block > r.LayoutSize.Y + 1f)
        {
            problems.Add($"{name} '{l.Text}': {l.LineCount} lines of {l.FittedHeight:0.#} do not fit {r.LayoutSize.Y:0.#} high");
        }

        if (!l.Wrap)
        {
            float width = 0f;
            foreach (string line in l.Text.Split('\n'))
            {
                width = MathF.Max(width, measurer.MeasureText(line, l.FittedHeight, l.Font));
            }

            if (width > r.LayoutSize.X + 1f)
            {
                problems.Add($"{name} '{l.Text}' is {width:0} wide in a box of {r.LayoutSize.X:0}");
            }
        }
    }

    private static string Describe(UIBox b) => $"({b.X:0},{b.Y:0} {b.Width:0}x{b.Height:0})";

    private static string Path(SceneObject o) => o.Node.Parent is Node p && p.Owner.GetComponent<UICanvas>() == null ? Path(p.Owner) + "/" + o.Name : o.Name;
}
