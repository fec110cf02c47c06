using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

/// <summary>
/// The HUD's hit-point marks and the level banners are built again from those that ended: one comes back field
/// for field as the template built it, whatever its last life changed (its text, colour, size, switches, place).
/// </summary>
public class KeptWidgetTests
{
    public static TheoryData<string> Widgets => ["UI/HPPoint", "UI/LevelCountTxt", "UI/LevelEndTxt", "UI/StartTxt"];

    [Theory]
    [MemberData(nameof(Widgets))]
    public void AReusedWidgetStartsAsTheTemplateBuiltIt(string template)
    {
        var h = new GameHarness();
        h.Step();
        SceneObject layer = BattleUI._instance!.BannerRoot;
        SceneObject first = h.Scene.Instantiate(template, Vector3.Zero, 0f, layer);
        h.Step(); // started: what it prepares once (an animator's bindings) is kept with it
        var built = TreeState.Of(first);
        h.Step(10);

        // A life that changes what its users change.
        foreach (UIGraphic g in All<UIGraphic>(first))
        {
            g.Color = new Engine.Graphics.Rgba(1, 2, 3);
        }

        foreach (UIRect r in All<UIRect>(first))
        {
            r.SizeDelta += new Vector2(7, 7);
            r.AnchoredPosition += new Vector2(5, 5);
        }

        foreach (UILabel l in All<UILabel>(first))
        {
            (l.Text, l.FontHeight, l.FitStep) = ("LEVEL 9", l.FontHeight * 2, 0.5f);
        }

        if (first.Node.ChildCount > 0)
        {
            first.Node.GetChild(first.Node.ChildCount - 1).Owner.SetActive(false); // an HP point's light
        }
        else
        {
            first.GetComponent<UILabel>()!.Enabled = false;
        }

        h.Step();
        h.Scene.Destroy(first);
        h.Step();

        SceneObject again = h.Scene.Instantiate(template, Vector3.Zero, 0f, layer);
        h.Step();

        Assert.Same(first, again);
        var stale = TreeState.Differences(TreeState.Of(again), built, sameTree: true).Select(d => $"{d.Key}: {d.Value}").ToList();
        Assert.True(stale.Count == 0, string.Join("\n", stale));
    }

    private static List<T> All<T>(SceneObject o)
        where T : class
    {
        var list = new List<T>();
        o.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
