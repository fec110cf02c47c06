/*
 * Covers a size change made while the game runs, and two title screen parts whose layout depends
 * on the size. The first test walks by keys from the battle through pause and settings to the
 * accessibility page, records where the widgets are, goes 100, 125, 150 and back to 100, and
 * compares. The other two set the size in GameSettings before the harness is made, so the title is
 * built at that size from the start.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Scaling;
using Depthfire.Game.UI.Screens;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.Tests.UI.Scaling;

/// <summary>The size changed on the accessibility page, in the battle, and the title's menu read in the order it is drawn.</summary>
public sealed class InterfaceScaleChangeTests
{
    /// <summary>
    /// The index of a line on the accessibility page. It serves both as the number of Down presses
    /// from the first line and as the index into the page's helps.
    /// </summary>
    private static int Line(string key) => AccessRows.All.Select(r => r.Row.NameKey).ToList().IndexOf(key);

    [Fact]
    public void ChangingTheSizeInTheBattleLaysTheOpenScreensOutAtOnceAndBackTo100ExactlyAsBuilt()
    {
        var h = new GameHarness();
        h.Step();
        h.Press(Key.Enter);
        SceneObject level = h.Scene.FindPath("Canvas/GameStatePanel/LevelBack")!;
        // The size at 100 % is kept from before the first change, to show later that the level's
        // box was laid out anew and not only scaled.
        Vector2 built = level.GetComponent<UIRect>()!.SizeDelta;
        // Pause, settings, accessibility, down to the size line, right twice: 100 → 125 → 150.
        h.Press(Key.Escape, Key.Down, Key.Down, Key.Enter);
        // The number of presses comes from the row table, so rows added above the accessibility
        // line need no change here; it relies on the focus starting on the first row.
        for (int i = 0; i < SettingRows.All.Select(r => r.NameKey).ToList().IndexOf(SettingRows.AccessKey); i++)
        {
            h.Press(Key.Down);
        }

        h.Press(Key.Enter);
        AccessibilityScreen page = BattleUI._instance!.settingsScreen!.accessibilityScreen!;
        Assert.True(page.IsOpen);
        for (int i = 0; i < Line(AccessTexts.Size); i++)
        {
            h.Press(Key.Down);
        }

        // Every widget's place as built, the settings' lines closed up for the accessibility line included.
        Dictionary<SceneObject, Vector3> before = h.Scene.Objects.Where(o => !o.IsDestroyed && o.GetComponent<UIRect>() != null).ToDictionary(o => o, o => o.Node.WorldPosition);
        h.Press(Key.Right, Key.Right);
        Assert.Equal(150, h.Scene.Services.Find<SettingsStore>()!.Current.Access.UiScale);
        Assert.Equal(new Vector2(1.5f, 1.5f), page.GetComponent<UIRect>()!.Scale);
        // The pause view and the toast are not the page being used, so the new size has to reach
        // the other screens too.
        Assert.Equal(new Vector2(1.5f, 1.5f), h.Scene.FindPath("Canvas/PauseView")!.GetComponent<UIRect>()!.Scale);
        Assert.Equal(new Vector2(1.5f, 1.5f), BattleUI._instance.toast!.GetComponent<UIRect>()!.Scale);
        Assert.NotEqual(built, level.GetComponent<UIRect>()!.SizeDelta); // the level's box is flatter round its larger text
        UILabel focusHelp = page.SceneObject.Find("Panel/" + FocusHelp.Name)!.GetComponent<UILabel>()!;
        h.Step();
        // At 150 % one shared label shows the help of the focused line, and the helps under the
        // separate lines are hidden; back at 100 % this is reversed.
        Assert.Equal(page.helps[Line(AccessTexts.Size)].Text, focusHelp.Text);
        Assert.False(page.helps[0].SceneObject.ActiveSelf);

        // A third press goes past the largest size and wraps to the smallest.
        h.Press(Key.Right); // 150 → 100
        h.Step();
        // Objects are matched by reference, so the same widgets must survive both changes and
        // return to within a thousandth of a unit.
        foreach ((SceneObject o, Vector3 at) in before)
        {
            Assert.True(Vector3.Distance(at, o.Node.WorldPosition) < 1e-3f, $"{o.Name} is at {o.Node.WorldPosition}, built at {at}");
        }

        Assert.True(page.helps[0].SceneObject.ActiveSelf);
        Assert.False(focusHelp.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(100, 1180f)]
    [InlineData(150, 1260f)]
    public void AWideToastStaysWithinTheScreenAtEverySize(int percent, float drawnWidth)
    {
        var settings = new GameSettings();
        settings.Access.UiScale = percent;
        var h = new GameHarness(skipTitle: false, settings: settings);
        h.Step();
        SceneObject toast = h.Scene.FindPath(Game.UI.Hud.CrashNotice.TitleToastPath)!;
        toast.SetActive(true);
        toast.GetComponent<Game.UI.Hud.Toast>()!.Show("A crash report was written", 2f, Game.UI.Hud.CrashNotice.Width);
        ScaledScreens.Layout(h.Scene);
        UIBox box = toast.GetComponent<UIRect>()!.CanvasBounds;
        // 1180 × 1.5 would be 1770, but the toast is drawn 1260 wide at 150 %: its width is held
        // to the screen instead of growing in full.
        Assert.Equal(drawnWidth, box.Width, 0.5f);
        Assert.True(box.X >= 0f && box.Right <= UISpace.Width, $"the toast spans {box.X:0} to {box.Right:0}");
    }

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void TheTitlesKeysWalkItsMenuInReadingOrderPlayFirst(int percent)
    {
        var settings = new GameSettings();
        settings.Access.UiScale = percent;
        var h = new GameHarness(skipTitle: false, settings: settings);
        h.Step();
        MenuList menu = h.Scene.FindPath("Canvas/StartView/Menu")!.GetComponent<MenuList>()!;
        List<UIBox> boxes = menu.items.Select(i => i.Button.Rect.CanvasBounds).ToList();
        Assert.Equal("Play", menu.items[0].Button.SceneObject.GetComponentInChildren<UILabel>()!.Text);
        Assert.True(boxes.Skip(1).All(b => b.Width * b.Height < boxes[0].Width * boxes[0].Height), "Play is the largest");
        for (int i = 1; i < boxes.Count; i++)
        {
            // Centres less than one unit apart make a row. Within a row an entry must start right
            // of the one before; otherwise its top must be at or below the bottom of the one
            // before, as y grows downwards here.
            bool sameRow = MathF.Abs(boxes[i].Center.Y - boxes[i - 1].Center.Y) < 1f;
            Assert.True(sameRow ? boxes[i].X > boxes[i - 1].Right : boxes[i].Y >= boxes[i - 1].Bottom, $"entry {i} is not after entry {i - 1} in reading order");
        }

        // Right walks the same order, and wraps from Quit to Play.
        for (int i = 1; i <= boxes.Count; i++)
        {
            h.Press(Key.Right);
            // With five entries, presses one to four would give focus 1 to 4 and the fifth 5 % 5 =
            // 0, which is Play again.
            Assert.Equal(i % boxes.Count, menu.Focus);
        }
    }
}
