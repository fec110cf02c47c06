/*
 * Works the pause menu and the settings above it by keyboard, gamepad and mouse, as a player in a
 * fight would. The constructor leaves the start view, and each test then opens the pause itself
 * and follows one path: continue, restart, quit or settings. Results are read from the game state,
 * the scene's clock and layout, the labels on screen and the SettingsStore. Key presses move a
 * focus that starts on the first entry, so the order of the presses matters.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Screens;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.Tests.UI;

/// <summary>
/// xUnit builds the class anew for each test, so every test has its own harness and no focus,
/// setting or pause carries over.
/// </summary>
public sealed class MenuTests
{
    private readonly GameHarness h = new();

    public MenuTests()
    {
        h.Step();
        h.Press(Key.Enter);
        Assert.Equal(BattleState.START, h.Battle.battleState);
    }

    /// <summary>
    /// Looked up at each use, so that after a restart the tests read the instance then current.
    /// </summary>
    private BattleUI Ui => BattleUI._instance!;

    private MenuList Pause => Ui.pauseMenu!;

    private SettingsScreen SettingsView => Ui.settingsScreen!;

    [Fact]
    public void ThePauseMenuHoldsItsFourEntriesWithTheFirstFocused()
    {
        h.Press(Key.Escape);
        Assert.True(h.Game.pauseGame);
        Assert.Equal(["Continue", "Restart", "Settings", "Quit to title"], Pause.items.Select(i => i.Button.SceneObject.GetComponentInChildren<UILabel>()!.Text));
        Assert.Equal(0, Pause.Focus);
        // The focus shows in the outline colour alone here: the first entry must have it and its
        // neighbour must not.
        Assert.Equal(MenuList.FocusEdge, Pause.items[0].Frame!.OutlineColor);
        Assert.NotEqual(MenuList.FocusEdge, Pause.items[1].Frame!.OutlineColor);
        Assert.Equal("Enter: select    Esc: back", Ui.menuHintTxt!.Text);
    }

    /// <summary>
    /// Each key must close the pause completely: flag, view and clock, since a time scale left at 0
    /// would freeze the fight.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    [InlineData(Key.Backspace)]
    public void BackOrPauseAgainContinuesTheFight(Key key)
    {
        h.Press(Key.Escape);
        h.Press(key);
        Assert.False(h.Game.pauseGame);
        Assert.False(Ui.pauseView!.ActiveSelf);
        Assert.Equal(1f, h.Scene.Clock.TimeScale);
    }

    [Fact]
    public void RestartAsksFirstAndForgetsTheQuestionWhenTheFocusMoves()
    {
        h.Press(Key.Escape);
        h.Press(Key.Down, Key.Enter);
        // Spare frames give a restart time to happen, so that still being paused proves that one
        // Enter only asked.
        h.Step(2);
        Assert.True(h.Game.pauseGame);
        Assert.Equal("Restart?", Ui.restartBtn!.SceneObject.GetComponentInChildren<UILabel>()!.Text);

        h.Press(Key.Down, Key.Up); // away and back: asked again
        Assert.Equal("Restart", Ui.restartBtn.SceneObject.GetComponentInChildren<UILabel>()!.Text);
        // The question was dropped, so this Enter counts as a first press again and must not
        // restart.
        h.Press(Key.Enter);
        h.Step(2);
        Assert.True(h.Game.pauseGame);
    }

    [Fact]
    public void RestartPressedTwiceBeginsANewFightAtOnce()
    {
        h.Run(3f);
        // A score above zero marks the old fight; finding 0 afterwards shows that a new one began.
        h.Battle.score = 500;
        h.Press(Key.Escape);
        // The first Enter asks and the second, with the focus unmoved, confirms.
        h.Press(Key.Down, Key.Enter, Key.Enter);
        h.Step(2);
        Assert.Equal("AreaDefence", h.Scene.CurrentLayout);
        Assert.Equal(BattleState.START, h.Battle.battleState);
        Assert.Equal(0, h.Battle.score);
        Assert.False(h.Game.pauseGame);
        Assert.Equal(1f, h.Scene.Clock.TimeScale);
        Assert.False(Ui.pauseView!.ActiveSelf);
    }

    [Fact]
    public void QuitToTitleGoesBackToTheTitleUnpaused()
    {
        h.Press(Key.Escape);
        h.Press(Key.Up, Key.Enter); // the focus wraps from the first entry to the last
        h.Step(2);
        Assert.Equal("Title", h.Scene.CurrentLayout);
        Assert.False(h.Game.pauseGame);
        Assert.Equal(1f, h.Scene.Clock.TimeScale);
    }

    [Fact]
    public void SettingsOpenOverThePauseAndEscGoesBackOneLevelAtATime()
    {
        h.Press(Key.Escape);
        h.Press(Key.Down, Key.Down, Key.Enter);
        Assert.True(SettingsView.IsOpen);

        h.Press(Key.Escape);
        Assert.False(SettingsView.IsOpen);
        Assert.True(h.Game.pauseGame); // still paused, back in the pause menu
        // Entry 2 is Settings: the pause menu keeps its focus while the settings lie over it.
        Assert.Equal(2, Pause.Focus);

        h.Press(Key.Escape);
        Assert.False(h.Game.pauseGame);
    }

    [Fact]
    public void TheGamepadWorksTheMenusToo()
    {
        h.Press(PadButton.Start);
        Assert.True(h.Game.pauseGame);
        // The hint names pad buttons as soon as the pause was opened by one.
        Assert.Equal("A: select    B: back", Ui.menuHintTxt!.Text);
        h.Press(PadButton.DpadDown, PadButton.DpadDown, PadButton.South);
        Assert.True(SettingsView.IsOpen);
        h.Press(PadButton.East);
        Assert.False(SettingsView.IsOpen);
        h.Press(PadButton.East);
        Assert.False(h.Game.pauseGame);
    }

    [Fact]
    public void TheMouseClicksAnEntryAndFocusesItOnTheWay()
    {
        h.Press(Key.Escape);
        UIRect quit = Ui.quitToTitleBtn!.Rect;
        Vector2 at = quit.CanvasBounds.Center;
        // Two different positions in two frames make the pointer move onto the entry without a
        // press.
        h.Input.SetPointer(at + new Vector2(0, 3), false);
        h.Step();
        h.Input.SetPointer(at, false);
        h.Step();
        // Hovering alone has moved the focus to the last entry, before the click.
        Assert.Equal(3, Pause.Focus);
        h.Click(at);
        h.Step(2);
        Assert.Equal("Title", h.Scene.CurrentLayout);
    }

    [Fact]
    public void ASettingChangedByKeysAppliesAtOnce()
    {
        h.Press(Key.Escape);
        h.Press(Key.Down, Key.Down, Key.Enter);
        SettingsStore store = h.Scene.Services.Find<SettingsStore>()!;

        Assert.Equal("← →: change    Enter: select    Esc: back", SettingsView.hint!.Text);
        h.Press(Key.Left, Key.Left, Key.Left); // effects volume 100 → 70
        Assert.Equal(70, store.Current.EffectsVolume);
        // Current and Saved agree while the page is still open, so a change does not wait for
        // closing to be stored.
        Assert.Equal(70, store.Saved.EffectsVolume);
        Assert.Equal("‹  70%  ›", SettingsView.rows[0].Value.Text);

        // Earlier presses clicked too; without clearing them Assert.Single would find several
        // sounds.
        h.Audio.OneShots.Clear();
        h.Press(Key.Right); // the click of the step itself plays at the new volume
        Assert.Equal(0.8f, Assert.Single(h.Audio.OneShots, o => o.Clip == "BtnClick").Volume, 3);

        // Two rows down from effects volume is row 2, where Enter flips the switch.
        h.Press(Key.Down, Key.Down, Key.Enter); // fullscreen
        Assert.True(store.Current.Fullscreen);
        Assert.True(h.Host.Window.Fullscreen);
    }

    [Fact]
    public void TheSettingsDrawAboveEveryScreenOfTheFight()
    {
        UICanvas layer = h.Scene.FindPath("Canvas/SettingsLayer")!.GetComponent<UICanvas>()!;
        Assert.True(layer.SortOrder > Depthfire.Game.Player.JoystickWidgets.CrosshairSortOrder);
    }

    [Fact]
    public void OpenMenusAllocateNothingFrameByFrame()
    {
        h.Press(Key.Escape);
        // Opening a menu may allocate; five frames let that pass before the measuring starts.
        h.Step(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(120);
        long pauseBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        h.Press(Key.Down, Key.Down, Key.Enter);
        h.Step(5);
        // Read again after the settings have opened, so the cost of opening them is not counted.
        before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(120);
        long settingsBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Compared as a pair so that a failure shows both byte counts.
        Assert.Equal((0L, 0L), (pauseBytes, settingsBytes));
    }

    [Fact]
    public void AClickLeftOfAValueLowersItAndRightOfItRaisesIt()
    {
        h.Press(Key.Escape);
        h.Press(Key.Down, Key.Down, Key.Enter);
        SettingsStore store = h.Scene.Services.Find<SettingsStore>()!;
        UILabel label = SettingsView.rows[1].Value; // music volume, 70%, right-aligned in a wider box
        UIBox value = label.Rect.CanvasBounds;
        // This makes the clicks below tell: the text lies wholly in the right half of the box, so
        // its ‹ is right of the box's middle.
        Assert.True(label.PreferredWidth < value.Width / 2f, "the box should be wider than twice the text for this test");
        // The right-aligned text begins at Right minus its width, and 4 further is on the ‹. It
        // must lower the value although it is right of the box's middle, so the text decides the
        // side. The clicks go 70, 60, 50, then back to 60 and 70.
        h.Click(new Vector2(value.Right - label.PreferredWidth + 4, value.Center.Y)); // on the ‹
        Assert.Equal(60, store.Current.MusicVolume);
        h.Click(new Vector2(value.X + 4, value.Center.Y)); // left of the text altogether
        Assert.Equal(50, store.Current.MusicVolume);
        h.Click(new Vector2(value.Right - 4, value.Center.Y));
        h.Click(new Vector2(value.Right - 4, value.Center.Y));
        Assert.Equal(70, store.Current.MusicVolume);
    }
}
