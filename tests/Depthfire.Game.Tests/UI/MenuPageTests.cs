/*
 * Opens pages reachable from the title by key presses and checks how they close and how they
 * follow changes. The Pages table holds, for each page, the keys that lead to it, its path in the
 * scene, the menu beneath it, the key that moves that menu's focus and the key of its title text.
 * Open plays those keys on a new harness that stays on the title, and both theories continue from
 * the page it returns. A page added to the table is picked up by both.
 */
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Menus;
using static Depthfire.Engine.Input.Key;

namespace Depthfire.Game.Tests.UI;

/// <summary>
/// The pages over the title, each opened by the keys as a player opens it: the back action returns to the screen
/// it was opened from, whose menu takes the keys again, and an open page follows the language and the device.
/// </summary>
public sealed class MenuPageTests
{
    /// <summary>
    /// Scene path of the title's own menu, the opener of the pages that lie one level deep.
    /// </summary>
    private const string TitleMenu = "Canvas/StartView/Menu";

    // The title's menu: Play, Practice, Daily dive, Settings, Replays, Best battles, About, Quit, in a row.
    private static readonly Dictionary<string, (Key[] Keys, string View, string Opener, Key Walk, string TitleKey)> Pages = new()
    {
        ["settings"] = ([Right, Right, Right, Enter], "Canvas/SettingsLayer/SettingsView", TitleMenu, Right, DesktopTextKeys.SettingsTitle),
        ["accessibility"] = ([Right, Right, Right, Enter, .. Enumerable.Repeat(Down, 11), Enter], "Canvas/SettingsLayer/AccessibilityView", "Canvas/SettingsLayer/SettingsView", Down, AccessTexts.Title),
        ["practice"] = ([Right, Enter], "Canvas/PracticeLayer/PracticeView", TitleMenu, Right, PracticeTexts.Title),
        ["practice cards"] = ([Right, Enter, .. Enumerable.Repeat(Down, PracticeScreen.CardsLine), Enter], "Canvas/PracticeLayer/PracticeCardsView", "Canvas/PracticeLayer/PracticeView", Down, PracticeTexts.CardsTitle),
        ["replays"] = ([Right, Right, Right, Right, Enter], "Canvas/ReplaysLayer/ReplaysView", TitleMenu, Right, ReplayTexts.ListTitle),
        ["about"] = ([Right, Right, Right, Right, Right, Right, Enter], "Canvas/AboutLayer/AboutView", TitleMenu, Right, DesktopTextKeys.AboutTitle),
    };

    /// <summary>
    /// Gives two cases a page, false for Escape and true for the pad's East button.
    /// </summary>
    public static TheoryData<string, bool> EveryPageByKeysAndPad()
    {
        var data = new TheoryData<string, bool>();
        foreach (string page in Pages.Keys)
        {
            data.Add(page, false);
            data.Add(page, true);
        }

        return data;
    }

    public static TheoryData<string> EveryPage() => [.. Pages.Keys];

    [Theory]
    [MemberData(nameof(EveryPageByKeysAndPad))]
    public void BackReturnsToTheOpenerWhoseMenuTakesTheKeysAgain(string name, bool pad)
    {
        (GameHarness h, MenuPage page) = Open(name);
        MenuList opener = h.Scene.FindPath(Pages[name].Opener)!.GetComponent<MenuList>()!;
        // Taken while the page is still open: Settings, for instance, was reached by three Rights,
        // so the title's focus is 3 and must be 4 after one more.
        int focus = opener.Focus;

        if (pad)
        {
            h.Press(PadButton.East);
        }
        else
        {
            h.Press(Escape);
        }

        Assert.False(page.IsOpen);
        Assert.True(opener.SceneObject.ActiveInHierarchy, "the screen under the page closed with it");
        // One back press must close one level only and not leave the title as well.
        Assert.Equal("Title", h.Scene.CurrentLayout);
        // Walk follows the opener's layout, Right along the title's row and Down in a column; a
        // key across it would not show that the focus moves.
        h.Press(Pages[name].Walk);
        Assert.Equal(focus + 1, opener.Focus);
    }

    [Theory]
    [MemberData(nameof(EveryPage))]
    public void AnOpenPageFollowsTheLanguageAndTheDevice(string name)
    {
        (GameHarness h, MenuPage page) = Open(name);
        string key = Pages[name].TitleKey;
        string english = page.title!.Text;
        // Words reads the language in force, so this must run before the change below and gives
        // another text after it.
        Assert.Equal(Words(key), english);

        h.Scene.Services.Find<SettingsStore>()!.Change(s => s.Language = LanguageSetting.Chinese, "language Chinese");
        h.Step();
        Assert.True(page.IsOpen);
        Assert.Equal(LaunguageType.Chinese, LaunguageManager._instance!.launguage);
        Assert.Equal(Words(key), page.title.Text);
        Assert.NotEqual(english, page.title.Text);

        if (page.hint == null)
        {
            return; // the recordings name no keys
        }

        // The pad is both connected and named as the last device used, since no pad button is
        // pressed here to do either.
        h.Input.GamepadConnected = true;
        h.Scene.Services.Find<Controls>()!.LastDevice = InputDevice.Gamepad;
        h.Step();
        // The expected name is asked of Prompts with the default bindings, so the test holds if
        // the wording of the button changes.
        string back = Prompts.First(BindingSet.Defaults, InputAction.Back, true, LaunguageType.Chinese);
        Assert.True(page.hint.Text.Contains(back, StringComparison.Ordinal), $"'{page.hint.Text}' names no '{back}'");
        Assert.DoesNotContain("Esc", page.hint.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The keys count steps from the first entry, so a new or moved title entry changes the Keys in
    /// Pages; the assertion then names the page that failed to open.
    /// </summary>
    private static (GameHarness H, MenuPage Page) Open(string name)
    {
        var h = new GameHarness(skipTitle: false);
        h.Step();
        h.Press(Pages[name].Keys);
        MenuPage page = h.Scene.FindPath(Pages[name].View)!.GetComponent<MenuPage>()!;
        Assert.True(page.IsOpen, name + " did not open");
        return (h, page);
    }

    // The words of a page's title in the language in force.
    private static string Words(string key)
    {
        // Replay titles live in a table of their own, and other keys go through the
        // LaunguageManager; both branches use its current language.
        LaunguageManager lm = LaunguageManager._instance!;
        return ReplayTexts.All.Contains(key) ? ReplayTexts.Get(key, lm.launguage) : lm.DesktopTxt(key);
    }
}
