/*
 * Brings the game to a named screen by the route a player would take or a short cut, for the
 * layout tests to measure. Open builds a harness with the size already in its settings, then goes
 * one of two ways: title pages through LayoutAudit, battle screens through key presses and the
 * helpers below. It ends with two steps and a forced layout, so the bounds are current when the
 * caller reads them.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Report;
using Depthfire.Game.UI.Scaling;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI.Scaling;

/// <summary>Each screen opened headless at an interface size and language, with the roots its widgets lie under.</summary>
internal static class ScaledScreens
{
    /// <summary>
    /// The order matters: Open takes all names before "battle start" for title pages, so a new
    /// title page goes ahead of it and a new battle screen after it, with its own case in the
    /// switch.
    /// </summary>
    public static readonly string[] Names =
    [
        "title", "settings", "accessibility", "controls", "replays", "best battles", "about", "practice", "practice cards",
        "battle start", "hud", "card panel", "pause", "result", "report",
    ];

    /// <summary>Opens <paramref name="screen"/> and returns the harness and the roots of what it shows.</summary>
    public static (GameHarness H, string[] Roots) Open(string screen, int percent, string language, string? recordings = null)
    {
        var settings = new GameSettings();
        settings.Access.UiScale = percent;
        bool title = Array.IndexOf(Names, screen) < Array.IndexOf(Names, "battle start");
        var h = new GameHarness(skipTitle: !title, language: language, settings: settings, recording: recordings != null ? Game.Replays.ReplayTarget.Folder(recordings) : null);
        h.Step();
        string[] roots;
        if (title)
        {
            // LayoutAudit knows this page under a shorter name.
            string page = screen == "best battles" ? "best" : screen;
            Assert.True(LayoutAudit.OpenTitlePage(h.Scene, page));
            roots = LayoutAudit.TitlePages[page];
        }
        else
        {
            roots = screen switch
            {
                "battle start" => ["Canvas/StartView"],
                "hud" => Do(() => h.Press(Engine.Input.Key.Enter), "Canvas/GameStatePanel", "Canvas/MuteNote"),
                "card panel" => Do(() => OfferCards(h), "Canvas/SelectCardPanel"),
                "pause" => Do(() => h.Press(Engine.Input.Key.Enter, Engine.Input.Key.Escape), "Canvas/PauseView"),
                "result" => Do(() => Lose(h), "Canvas/RewardView"),
                "report" => Do(() => { Lose(h); BattleUI._instance!.SceneObject.GetComponent<BattleReportScreen>()!.Open(); }, "Canvas/ReportLayer/ReportView"),
                _ => throw new ArgumentException(screen),
            };
        }

        h.Step(2);
        Layout(h.Scene);
        return (h, roots);
    }

    /// <summary>Lays every canvas of the scene out now.</summary>
    public static void Layout(Scene scene)
    {
        foreach (UICanvas canvas in Canvases(scene))
        {
            canvas.Layout();
        }
    }

    /// <summary>
    /// Runs the opening steps and hands the roots back, so that a switch arm can do both in one
    /// expression.
    /// </summary>
    private static string[] Do(Action open, params string[] roots)
    {
        open();
        return roots;
    }

    private static void OfferCards(GameHarness h)
    {
        h.Press(Engine.Input.Key.Enter);
        Game.Data.SupplyManager supply = Game.Data.SupplyManager._instance!;
        // The offer is replaced by a fixed set of cards before the panel opens, so each size and
        // language is measured on the same ones.
        supply.suppliesCanUse.Clear();
        foreach (int id in Cards.PanelRig.LevelTwo)
        {
            supply.suppliesCanUse.Add(supply.GetSupplyDataByID(id)!);
        }

        BattleUI._instance!.ShowCardSelectPanel();
    }

    private static void Lose(GameHarness h)
    {
        h.Press(Engine.Input.Key.Enter);
        h.PlayerUnit.SetLife(-100000);
        // The step lets the battle act on the lost life before the caller looks at the result or
        // opens the report.
        h.Step();
    }

    private static List<UICanvas> Canvases(Scene scene)
    {
        var all = new List<UICanvas>();
        foreach (SceneObject o in scene.Objects)
        {
            if (!o.IsDestroyed && o.GetComponent<UICanvas>() is UICanvas c)
            {
                all.Add(c);
            }
        }

        return all;
    }
}
