using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.UI.Scaling;

/// <summary>
/// Every screen at every interface size in both languages, headless at 1280 × 720 (text measured by the
/// approximation): its buttons and the texts outside them lie inside the screen and clear of each other, each
/// text fits its box, and a larger size draws the texts larger.
/// </summary>
public sealed class InterfaceScaleLayoutTests(RecordedBattles recorded) : IClassFixture<RecordedBattles>
{
    public static TheoryData<string, int, string> Cases()
    {
        var data = new TheoryData<string, int, string>();
        foreach (string screen in ScaledScreens.Names)
        {
            foreach (int percent in (int[])[100, 125, 150])
            {
                data.Add(screen, percent, "en");
                data.Add(screen, percent, "zh");
            }
        }

        return data;
    }

    /// <summary>The screens laid out again for each size (the others only grow as far as their panel fits).</summary>
    public static TheoryData<string, string> Grown()
    {
        var data = new TheoryData<string, string>();
        foreach (string screen in (string[])["title", "settings", "accessibility", "controls", "replays", "best battles", "about", "practice", "battle start", "hud", "pause", "result", "report"])
        {
            data.Add(screen, "en");
            data.Add(screen, "zh");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void WidgetsAndTextsStayOnScreenApartAndWithinTheirBoxes(string screen, int percent, string language)
    {
        (GameHarness h, string[] roots) = ScaledScreens.Open(screen, percent, language, recorded.Folder);
        if (screen == "replays")
        {
            Assert.Contains(h.Scene.FindPath(roots[0])!.GetComponent<Game.UI.Screens.ReplaysScreen>()!.rows, r => r.Button.SceneObject.ActiveInHierarchy);
        }

        List<(string Name, UIBox Box)> items = [];
        foreach (string path in roots)
        {
            SceneObject root = h.Scene.FindPath(path) ?? throw new InvalidOperationException(path + " is missing");
            Collect(root, items, insideButton: false);
        }

        Assert.NotEmpty(items);
        foreach ((string name, UIBox b) in items)
        {
            Assert.True(b.X >= -0.5f && b.Y >= -0.5f && b.Right <= UISpace.Width + 0.5f && b.Bottom <= UISpace.Height + 0.5f, $"{name} at {b} is off the screen");
        }

        for (int i = 0; i < items.Count; i++)
        {
            for (int j = i + 1; j < items.Count; j++)
            {
                UIBox a = items[i].Box, b = items[j].Box;
                float w = MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X);
                float ht = MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y);
                Assert.False(w > 0.5f && ht > 0.5f, $"{items[i].Name} at {a} overlaps {items[j].Name} at {b}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Grown))]
    public void ALargerSizeDrawsTheTextsLarger(string screen, string language)
    {
        float at100 = MedianTextHeight(screen, 100, language);
        float at125 = MedianTextHeight(screen, 125, language), at150 = MedianTextHeight(screen, 150, language);
        Assert.True(at125 >= at100 * 1.12f, $"{screen}: {at125:0.#} px at 125 % against {at100:0.#} at 100 %");
        Assert.True(at150 >= at100 * 1.3f, $"{screen}: {at150:0.#} px at 150 % against {at100:0.#} at 100 %");
    }

    private float MedianTextHeight(string screen, int percent, string language)
    {
        (GameHarness h, string[] roots) = ScaledScreens.Open(screen, percent, language, recorded.Folder);
        var heights = new List<float>();
        foreach (string path in roots)
        {
            foreach (UILabel l in Labels(h.Scene.FindPath(path)!))
            {
                heights.Add(l.FittedHeight * l.Rect.WorldScale.Y);
            }
        }

        heights.Sort();
        return heights[heights.Count / 2];
    }

    private static List<UILabel> Labels(SceneObject root)
    {
        var all = new List<UILabel>();
        root.GetComponentsInChildren(all);
        all.RemoveAll(l => string.IsNullOrEmpty(l.Text) || !l.SceneObject.ActiveInHierarchy || !l.Enabled);
        all.ForEach(l => l.Refresh());
        return all;
    }

    /// <summary>Buttons and the texts not inside one; every text, inside a button or not, must fit its own box.</summary>
    private static void Collect(SceneObject o, List<(string, UIBox)> items, bool insideButton)
    {
        if (!o.ActiveSelf)
        {
            return;
        }

        UIRect? rect = o.GetComponent<UIRect>();
        bool button = o.GetComponent<UIButton>() is { Enabled: true };
        UILabel? label = o.GetComponent<UILabel>();
        if (rect != null && label != null && label.Enabled && !string.IsNullOrEmpty(label.Text))
        {
            label.Refresh();
            AssertFits(o.Name, label, rect);
            if (!insideButton)
            {
                items.Add(("text " + Path(o) + " '" + label.Text + "'", rect.CanvasBounds));
            }

            insideButton = true; // a text's echo under it belongs to it
        }
        else if (rect != null && button && !insideButton)
        {
            items.Add(("button " + Path(o), rect.CanvasBounds));
            insideButton = true;
        }

        for (int i = 0; i < o.Node.ChildCount; i++)
        {
            Collect(o.Node.GetChild(i).Owner, items, insideButton);
        }
    }

    private static void AssertFits(string name, UILabel l, UIRect r)
    {
        float block = l.FittedHeight * (1f + ((l.LineCount - 1) * l.LineSpacing));
        Assert.True(block <= r.LayoutSize.Y + 1f, $"{name} '{l.Text}': {l.LineCount} lines of {l.FittedHeight:0.#} do not fit {r.LayoutSize.Y:0.#} high");
        if (!l.Wrap)
        {
            ITextMeasurer measurer = l.Scene.Services.Find<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance;
            float width = 0f;
            foreach (string line in l.Text.Split('\n'))
            {
                width = MathF.Max(width, measurer.MeasureText(line, l.FittedHeight, l.Font));
            }

            Assert.True(width <= r.LayoutSize.X + 1f, $"{name} '{l.Text}' is {width:0} wide in a box of {r.LayoutSize.X:0}");
        }
    }

    private static string Path(SceneObject o) => o.Node.Parent is Node p && p.Owner.GetComponent<UICanvas>() == null ? Path(p.Owner) + "/" + o.Name : o.Name;
}
