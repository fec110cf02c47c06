/*
 * Runs the battle interface through whole fights in a harness: starting, hull points, pausing,
 * toasts, level banners, hit numbers and the result screen. The constructor steps one frame so the
 * start view is up, and tests that need a fight call Start first. Tests then act through input,
 * through the interface's own handlers or directly on units, let time pass with Step (frames) or
 * Run (seconds), and read back scene objects, recorded sounds and the battle state. Expected times
 * are bracketed by two runs or given some slack, so changing a delay in the game can break them.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Cards;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

public class BattleScreenTests
{
    private readonly GameHarness h = new();

    public BattleScreenTests() => h.Step();

    /// <summary>
    /// Read through the static instance at each use, so the tests hold no reference of their own to
    /// the interface.
    /// </summary>
    private BattleUI Ui => BattleUI._instance!;

    private static readonly Vector2 ScreenCentre = new(640, 360);

    /// <summary>
    /// Works from the start view only, where a click in mid-screen begins the fight. The assertion
    /// makes a failed start show up here and not in the test's own checks.
    /// </summary>
    private void Start()
    {
        h.Click(ScreenCentre);
        Assert.Equal(BattleState.START, h.Battle.battleState);
    }

    [Fact]
    public void AClickOnTheStartViewStartsLevelOneWithTheHud()
    {
        Assert.True(Ui.startView!.ActiveSelf);
        Assert.False(Ui.gameStatePanel!.ActiveSelf);
        Start();
        Assert.False(Ui.startView.ActiveSelf);
        Assert.True(Ui.gameStatePanel.ActiveSelf);
        Assert.Equal(1, h.Battle.areaDefence!.levelNum);
        Assert.Equal("LEVEL: 1", Ui.levelNumTxt!.Text);
        Assert.Contains(("BtnClick", 1f), h.Audio.OneShots);
        Assert.Contains(("GameStart", 1f), h.Audio.OneShots);
    }

    /// <summary>
    /// A point stands for 50 units and part of a point is dropped. In the first case the maximum
    /// 300 + 100 gives 8 points, hull and armor 120 + 60 = 180 light 3 of them, and 120 alone makes
    /// the first 2 green. In the last case 40 is less than one point, so none are drawn while the
    /// text still reads 40/40.
    /// </summary>
    [Theory]
    [InlineData(300f, 100f, 120f, 60f, 8, 2, 3, "180/400")]
    [InlineData(700f, 300f, 700f, 300f, 20, 14, 20, "1000/1000")]
    [InlineData(30f, 10f, 30f, 10f, 0, 0, 0, "40/40")]
    public void HpPointsCountAndColour(float maxHp, float maxArmor, float hp, float armor, int points, int green, int lit, string text)
    {
        Start();
        Unit u = h.PlayerUnit;
        u.armorRecoverVolume = 0; // no regeneration while the points are read
        u.maxHp = maxHp;
        u.maxArmor = maxArmor;
        u.hp = hp;
        u.armor = armor;
        // The fields are written directly, which redraws nothing by itself, so the bar is told to
        // redraw.
        Ui.SetHPBar();
        h.Step();

        Assert.Equal(points, Ui.hpPts.Count);
        for (int i = 0; i < points; i++)
        {
            SceneObject fg = Ui.hpPts[i].Find("PointFg")!;
            Assert.Equal(i < lit, fg.ActiveSelf);
            if (i < lit)
            {
                Assert.Equal(i < green ? UiColors.HpPoint : UiColors.ArmorPoint, fg.GetComponent<UIImage>()!.Color);
                Assert.Equal(i < green ? UiColors.HpCellInset : UiColors.ArmorCellInset, fg.GetComponent<UIRect>()!.SizeDelta); // told apart by shape too
            }
        }

        Assert.Equal(text, Ui.hpTxt!.Text);
        if (points > 0)
        {
            // The row is 600 wide and each cell gives up 2 for the gap: 8 points make cells of 73,
            // 20 points make cells of 28. With no points there is no width to check and the
            // division has no meaning.
            Assert.Equal((600f / points) - 2f, Ui.hpBar!.Owner.GetComponent<UIGridLayout>()!.CellSize.X, 3);
        }
    }

    // Every change of the hull's numbers redraws the points: hits, heals and a new maximum.
    [Fact]
    public void TheHullsChangesRedrawTheHpPoints()
    {
        Start();
        Unit u = h.PlayerUnit;
        u.armorRecoverVolume = 0;
        (int Points, int Green, int Lit) Read()
        {
            int green = 0, lit = 0;
            foreach (SceneObject p in Ui.hpPts)
            {
                SceneObject fg = p.Find("PointFg")!;
                lit += fg.ActiveSelf ? 1 : 0;
                // Only lit points are counted by colour, since the colour of an unlit one says
                // nothing about the hull.
                green += fg.ActiveSelf && fg.GetComponent<UIImage>()!.Color == UiColors.HpPoint ? 1 : 0;
            }

            return (Ui.hpPts.Count, green, lit);
        }

        Assert.Equal((20, 14, 20), Read()); // 700 HP and 300 armor, 50 a point
        u.SetHP(-300);
        // 700 - 300 leaves 400 HP, which is 8 green points; with 300 armor, 700 / 50 lights 14.
        Assert.Equal((20, 8, 14), Read());
        u.SetArmor(-100);
        // Armor falls to 200, so 600 / 50 lights 12 while the green ones stay at 8.
        Assert.Equal((20, 8, 12), Read());
        u.SetMaxHP(100);
        h.Step();
        // SetMaxHP adds to the maximum: 800 + 300 is 22 points. HP and armor stay as they were, so
        // the lit points do not change.
        Assert.Equal((22, 8, 12), Read());
    }

    [Theory]
    [InlineData(0, "HIGHEST SCORE: 0")]
    [InlineData(1500, "HIGHEST SCORE: 1500")]
    public void HighestScoreLine(int best, string expected)
    {
        // The record is set directly, so the line is checked without playing for a score.
        h.Game.gameData.highestScore = best;
        Ui.SetHighestScore();
        Assert.Equal(expected, Ui.highestScoreTxt!.Text);
    }

    [Fact]
    public void PressingPauseTwiceResumesAndTheOverlayFollows()
    {
        Start();
        Ui.OnPauseBtnClick();
        Assert.Equal(0f, h.Scene.Clock.TimeScale);
        Assert.True(Ui.pauseView!.ActiveSelf);
        Ui.cancelPauseBtn!.Click();
        Assert.Equal(1f, h.Scene.Clock.TimeScale);
        Assert.False(Ui.pauseView.ActiveSelf);
    }

    [Fact]
    public void SeveralPauseKeysInOneFrameToggleOnce()
    {
        Start();
        // Both keys go down before the same step. One toggle per key would pause and resume within
        // that frame and leave the game running.
        h.Input.SetKey(Key.Escape, true);
        h.Input.SetKey(Key.P, true);
        h.Step();
        h.Input.SetKey(Key.Escape, false);
        h.Input.SetKey(Key.P, false);
        Assert.True(h.Game.pauseGame);
        Assert.True(Ui.pauseView!.ActiveSelf);
        Assert.Equal(0f, h.Scene.Clock.TimeScale);
    }

    [Fact]
    public void LevelBannersAreDrawnUnderThePauseBoxAndTheCardPanel()
    {
        Start();
        Ui.ShowAreaDefenceStartTxt("LEVEL 1");
        Ui.OnPauseBtnClick();
        h.Step();

        Engine.Scenes.Node canvas = Ui.Node;
        // Finds the place of a direct child of the canvas by name, or -1 if there is none. Later
        // children are drawn over earlier ones, so comparing places compares what covers what.
        int Index(string name)
        {
            for (int i = 0; i < canvas.ChildCount; i++)
            {
                if (canvas.GetChild(i).Owner.Name == name)
                {
                    return i;
                }
            }

            return -1;
        }

        Engine.Scenes.Node banners = Ui.SceneObject.Find("Banners")!.Node;
        Assert.True(banners.ChildCount > 0, "the banner was not put in its layer");

        // The "START" that the level banner's animation shows goes into the same layer.
        int before = banners.ChildCount;
        banners.GetChild(0).Owner.GetComponentInChildren<AnimEvents>(true)!.ShowStartTxt();
        Assert.Equal(before + 1, banners.ChildCount);
        // From the bottom up the order must be hit numbers, HUD, banners, then the pause box and
        // the card panel.
        Assert.True(Index("Banners") > Index("GameStatePanel"));
        Assert.True(Index("Banners") < Index("PauseView"));
        Assert.True(Index("Banners") < Index("SelectCardPanel"));
        Assert.True(Index("HitTexts") < Index("GameStatePanel"));
    }

    [Fact]
    public void LosingFocusPausesTheFightOnce()
    {
        Start();
        h.Input.WindowFocused = false;
        // Three frames without focus show that the pause is not toggled again on each frame the
        // window stays in the background.
        h.Step(3);
        Assert.True(h.Game.pauseGame);
        h.Input.WindowFocused = true;
        h.Step(3);
        Assert.True(h.Game.pauseGame); // the player resumes it
    }

    [Fact]
    public void UnpluggingThePadPausesAndPluggingItBackKeepsThePause()
    {
        Start();
        h.Input.GamepadConnected = true;
        // The pad has to be seen connected before it is unplugged: it is the loss of a pad that
        // pauses, and plugging one in must not.
        h.Step(2);
        Assert.False(h.Game.pauseGame);

        h.Input.GamepadConnected = false;
        h.Step(2);
        Assert.True(h.Game.pauseGame);

        h.Input.GamepadConnected = true;
        h.Step(2);
        h.Input.GamepadConnected = false;
        h.Step(2);
        Assert.True(h.Game.pauseGame); // unplugged again while paused: still paused, not toggled back
        Assert.Equal(0f, h.Scene.Clock.TimeScale);
    }

    [Fact]
    public void DeathShowsTheFinalScoreAndATouchReturnsToTheStartView()
    {
        Start();
        h.Battle.SetBattleScore(120);
        // The damage is far beyond the hull and armor, so the unit dies at once whatever its
        // numbers.
        h.PlayerUnit.SetLife(-99999);
        Assert.True(Ui.rewardView!.ActiveSelf);
        Assert.Equal("SCORE 120", Ui.rewardScoreTxt!.Text);
        Assert.Equal("SCORE 120", Ui.rewardScoreBgTxt!.Text);
        // The running score is already back to 0 here, while the result view keeps the 120 it was
        // given.
        Assert.Equal("0", Ui.scoreNumTxt!.Text);
        Assert.Equal("GAME OVER", Ui.rewardTitle!.Text);
        Assert.Contains(("RewardOut", 1f), h.Audio.OneShots);

        h.Step();
        h.Click(ScreenCentre);
        Assert.Equal(BattleState.READY, h.Battle.battleState);
        Assert.True(Ui.startView!.ActiveSelf);
        Assert.False(Ui.rewardView.ActiveSelf);
        // Returning to the start view must leave a submarine in place for the next fight.
        Assert.NotNull(h.Battle.playerVehicle);
        Assert.Equal("HIGHEST SCORE: 120", Ui.highestScoreTxt!.Text);
    }

    [Fact]
    public void ToastHidesAfterItsTimeAndStaysWhilePaused()
    {
        Start();
        Ui.ShowToast("Please select a supply");
        Assert.True(Ui.toast!.ActiveSelf);
        Assert.Contains(("TipOut", 1f), h.Audio.OneShots);
        h.Game.PauseGame();
        // Three paused seconds are longer than the toast's life, so it stays only because paused
        // time does not count. After that it is still there at 1.4 s and gone at 1.6 s.
        h.Run(3f);
        Assert.True(Ui.toast.ActiveSelf);
        h.Game.CancelPause();
        h.Run(1.4f);
        Assert.True(Ui.toast.ActiveSelf);
        h.Run(0.2f);
        Assert.False(Ui.toast.ActiveSelf);
    }

    [Fact]
    public void AHiddenToastGetsItsSizeBack()
    {
        Start();
        UIRect box = Ui.toast!.GetComponent<UIRect>()!;
        UIRect text = Ui.toast.GetComponentInChildren<UILabel>(true)!.GetComponent<UIRect>()!;
        Ui.ShowToast("Please select a supply");
        // The sizes are enlarged by hand so that the reset made on hiding shows up whatever text
        // was given.
        box.SizeDelta = new Vector2(800f, 140f); // as a long message would have it
        text.SizeDelta = new Vector2(780f, 140f);

        h.Run(1.6f);

        Assert.False(Ui.toast.ActiveSelf);
        Assert.Equal(Toast.BoxSize, box.SizeDelta);
        Assert.Equal(Toast.TextSize, text.SizeDelta);
    }

    [Fact]
    public void ClearedLevelShowsTheBannerAndStartsTheNextLevel()
    {
        Start();
        AreaDefence d = h.Battle.areaDefence!;
        h.Run(12f);
        // The loop runs over a copy, so it stays valid if a kill changes the battle's list of
        // enemies. The 12 seconds before it give the level time to bring its enemies in.
        foreach (Node e in h.Battle.enemies.ToArray())
        {
            e.Owner.GetComponent<Unit>()!.SetLife(-99999);
        }

        h.Run(0.6f);
        Assert.Contains(("CDOver", 1f), h.Audio.OneShots);
        Assert.Equal(2, d.levelNum);
        h.Run(3f); // the banner's event opens the card offer for level 2
        Assert.Contains(("LevelUp", 1f), h.Audio.OneShots);
        BattleUI ui = BattleUI._instance!;
        Assert.True(ui.CardPanelOpen);
        Assert.Equal(3, ui.supplyCards.Count);

        // Taking a card that waits for continue closes the panel, and level 2 starts a second later.
        SupplyCard card = ui.supplyCards.First(c => c.supply!.canDouble);
        card.OnCardClick();
        ui.OnConfirmCardBtnClick();
        ui.OnContinueBtnClick();
        h.Run(1.2f);
        Assert.False(ui.CardPanelOpen);
        // With finishWave cleared the new wave is under way, so the level has started and not only
        // changed its number.
        Assert.False(d.finishWave);
        Assert.Equal("LEVEL: 2", ui.levelNumTxt!.Text);
    }

    [Fact]
    public void StartTextEventPutsTheStartBannerMidScreenAndTheBannerEventRemovesIt()
    {
        // The events sit on a bare object and are called by hand, so no animation has to play to
        // reach them.
        var events = h.Scene.Create("Banner").AddComponent<AnimEvents>();

        events.ShowStartTxt();

        // Destroyed objects are passed over, so Single fails only if there is no live start text
        // or more than one.
        SceneObject start = h.Scene.Objects.Single(o => o.Name == "StartTxt" && !o.IsDestroyed);
        Assert.Same(Ui.BannerRoot.Node, start.Node.Parent); // the banner layer of the interface
        Assert.Equal(new Vector3(640, 360, 0), start.Node.WorldPosition);
        Assert.Equal(LaunguageManager._instance!.SetTxt("StartTxt"), start.GetComponent<UILabel>()!.Text);

        events.DestroyGameObj();
        // The removal is checked after a frame has run, not straight after the call.
        h.Step();
        Assert.True(events.IsDestroyed);
    }

    [Fact]
    public void HitNumbersRiseAndGo()
    {
        Start();
        SceneObject enemy = h.SpawnEnemy("ENSBM01", new Vector2(3, -1));
        var gun = h.Scene.Create("Gun").AddComponent<Depthfire.Game.Data.Weapon>();
        gun.atk = 35;
        AttackManager._instance!.CalDamage(gun, enemy.GetComponent<Unit>()!);
        h.Step();
        HitText hit = h.Scene.Objects.Select(o => o.GetComponent<HitText>()).Single(t => t != null)!;
        Assert.Equal("-35", hit.txt!.Text);
        // The scale grows by 4 per second from zero, so one frame of the harness gives 4 times the
        // frame's length.
        Assert.Equal(4 * GameHarness.Frame, hit.Node.LocalScale.X, 4); // grown from nothing for one frame

        // It goes on the first frame that finds it 90 units up, short of the 100 it aims at.
        float risen = 0f;
        // The height is read before each step, so the last value kept is the one from just before
        // the number went. The limit of 300 frames turns a number that never goes into a failed
        // assertion instead of an endless loop.
        for (int frame = 0; frame < 300 && !Spares.Gone(hit.SceneObject); frame++)
        {
            risen = hit.Node.WorldPosition.Y - hit.stPos.Y;
            h.Step();
        }

        Assert.True(Spares.Gone(hit.SceneObject));
        Assert.InRange(risen, 90f, 100f);
    }

    [Fact]
    public void DyingJustAfterClearingALevelShowsNoBannerOnTheResultScreen()
    {
        Start();
        h.Run(12f);
        foreach (Node e in h.Battle.enemies.ToArray())
        {
            e.Owner.GetComponent<Unit>()!.SetLife(-99999);
        }

        h.Run(0.2f); // the level-cleared banner is still due
        h.PlayerUnit.SetLife(-99999);
        // Counted after the death, so the start sound of this fight is left out and only a later
        // one would change the number. Four seconds are well past the time at which the banner
        // would have come.
        int starts = h.Audio.Count("GameStart");
        h.Run(4f);
        Assert.Equal(0, h.Audio.Count("CDOver"));
        Assert.Equal(starts, h.Audio.Count("GameStart"));
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
    }

    [Fact]
    public void EnterStartsTheFightAndContinuesFromTheResult()
    {
        // The key is held for one frame and released for another, so that the second Enter further
        // down counts as a new press.
        h.Input.SetKey(Key.Enter, true);
        h.Step();
        h.Input.SetKey(Key.Enter, false);
        h.Step();
        Assert.Equal(BattleState.START, h.Battle.battleState);
        Assert.False(h.Game.pauseGame); // the start key is not a pause key

        h.PlayerUnit.SetLife(-99999);
        h.Input.SetKey(Key.Enter, true);
        h.Step();
        h.Input.SetKey(Key.Enter, false);
        h.Step();
        Assert.Equal(BattleState.READY, h.Battle.battleState);
    }
}
