/*
 * Drives the title screen with simulated keys, clicks, pad and touch, and checks the layout,
 * focus, settings and label texts that result. Each test gets its own harness, kept on the title
 * and stepped once by the constructor. Key presses count from the menu's starting focus, so the
 * order of the items matters throughout.
 */
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.Tests.UI;

public sealed class TitleMenuTests
{
    private readonly GameHarness h = new(skipTitle: false);

    public TitleMenuTests() => h.Step();

    private MenuList Menu => h.Scene.FindPath("Canvas/StartView/Menu")!.GetComponent<MenuList>()!;

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void ConfirmOnPlayDives(Key key)
    {
        // No arrow key comes first, so this also relies on Play holding the focus at the start.
        h.Press(key);
        Assert.Equal("AreaDefence", h.Scene.CurrentLayout);
    }

    [Fact]
    public void EscFocusesQuitAndEscAgainQuits()
    {
        // This order fixes the indices used elsewhere: Settings is 3, reached by three presses of
        // Right, and Quit is 7.
        Assert.Equal(["Play", "Practice", "Daily dive", "Settings", "Replays", "Best battles", "About", "Quit"], Menu.items.Select(i => i.Button.SceneObject.GetComponentInChildren<UILabel>()!.Text));
        h.Press(Key.Escape);
        Assert.Equal(7, Menu.Focus);
        Assert.False(h.Device.QuitCalled);
        h.Press(Key.Escape);
        Assert.True(h.Device.QuitCalled);
    }

    [Fact]
    public void SettingsOpenFromTheTitleAndAClickOnThemDoesNotDive()
    {
        h.Press(Key.Right, Key.Right, Key.Right, Key.Enter);
        SettingsScreen settings = h.Scene.FindPath("Canvas/SettingsLayer/SettingsView")!.GetComponent<SettingsScreen>()!;
        Assert.True(settings.IsOpen);
        // The click lands while the settings are open; the layout staying on the title shows that
        // it did not start a dive.
        h.Click(new System.Numerics.Vector2(640, 360));
        Assert.Equal("Title", h.Scene.CurrentLayout);
        h.Press(Key.Escape);
        Assert.False(settings.IsOpen);
        Assert.Equal("Title", h.Scene.CurrentLayout);
    }

    [Fact]
    public void ALanguageChosenOnTheTitleRedrawsItInThatLanguage()
    {
        h.Press(Key.Right, Key.Right, Key.Right, Key.Enter);
        // Nine presses of Down lead from the row focused on opening to the language row, so adding
        // or moving a row above it changes this count.
        for (int i = 0; i < 9; i++)
        {
            h.Press(Key.Down);
        }

        h.Press(Key.Right, Key.Right); // system → English → Chinese
        Assert.Equal(LanguageSetting.Chinese, h.Scene.Services.Find<SettingsStore>()!.Current.Language);
        h.Press(Key.Escape);
        // The stored choice is checked while the settings are open; the manager's language and the
        // title's texts only after closing them and two more steps.
        h.Step(2);
        Assert.Equal(LaunguageType.Chinese, LaunguageManager._instance!.launguage);
        Assert.True(h.Scene.FindPath("Canvas/StartView/StartPicCH") != null);
        Assert.Equal("开始游戏", Menu.items[0].Button.SceneObject.GetComponentInChildren<UILabel>()!.Text);
    }

    [Fact]
    public void TheCallToActionNamesTheDeviceInUse()
    {
        UILabel cta = h.Scene.FindPath("Canvas/StartView/StartPicEN")!.GetComponent<UILabel>()!;
        Assert.Equal("Enter or click to dive", cta.Text);
        h.Input.GamepadConnected = true;
        h.Input.SetPad(PadButton.DpadRight, true);
        h.Step();
        Assert.Equal("A to dive", cta.Text);
        // The pad button is still held here, so the touch has to take over the text from a device
        // that was not released.
        h.Input.PointerIsTouch = true;
        h.Input.SetPointer(new System.Numerics.Vector2(20, 20), true);
        h.Step();
        Assert.Equal("Tap or click to dive", cta.Text);
    }
}
