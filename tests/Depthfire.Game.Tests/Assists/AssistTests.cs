/*
 * Changes AccessSettings and checks the effect on a headless game's clock, aiming, HP, armor and
 * saved score. Most fights come from Fight, which fills in the settings, starts a battle through
 * MenuDriver and cancels the waves; the test then steps frames by hand. The title test builds its
 * own harness, and the naming test needs no game at all. BattleAssists holds the mark that a
 * battle was assisted, which outlasts the setting that caused it.
 */
using System.Numerics;
using Depthfire.Game.Core;
using Depthfire.Game.Core.Assists;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.UI;

namespace Depthfire.Game.Tests.Assists;

/// <summary>Each assist of the accessibility page in a real headless fight, on and off.</summary>
public sealed class AssistTests
{
    /// <summary>
    /// The assists are set before the game is built, so they are in force from the first frame. The
    /// state check stops a test early if the battle did not start.
    /// </summary>
    private static GameHarness Fight(Action<AccessSettings> assists)
    {
        var settings = new GameSettings();
        assists(settings.Access);
        GameHarness h = MenuDriver.FightWith(settings);
        Assert.Equal(BattleState.START, h.Battle.battleState);
        h.Battle.areaDefence!.CancelWaves(); // only the craft a test spawns
        return h;
    }

    [Theory]
    [InlineData(100, 1f)]
    [InlineData(90, 0.9f)]
    [InlineData(50, 0.5f)]
    public void GameSpeedScalesTheSimulatedTimeOfAFrame(int speed, float share)
    {
        GameHarness h = Fight(a => a.GameSpeed = speed);
        double before = h.Scene.Clock.Time;
        h.Step(60);
        // 60 frames are one second at full speed, so a game speed of 50 must advance the clock by
        // 0.5 s.
        Assert.Equal(share, (float)(h.Scene.Clock.Time - before), 3);
        Assert.Equal(share * GameHarness.Frame, h.Scene.Clock.FrameDelta, 5);

        h.Game.PauseGame();
        h.Step();
        Assert.Equal(0f, h.Scene.Clock.FrameDelta); // a pause still stops it
        // Leaving the pause must bring back the chosen share: at 50 the frame is half of
        // GameHarness.Frame again, not a full one.
        h.Game.CancelPause();
        h.Step();
        Assert.Equal(share * GameHarness.Frame, h.Scene.Clock.FrameDelta, 5);
    }

    [Fact]
    public void TheTitleRunsAtFullSpeedWhateverTheGameSpeed()
    {
        var settings = new GameSettings();
        settings.Access.GameSpeed = 50;
        var h = new GameHarness(skipTitle: false, settings: settings);
        h.Step(3);
        Assert.Equal("Title", h.Scene.CurrentLayout);
        Assert.Equal(GameHarness.Frame, h.Scene.Clock.FrameDelta, 5);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AutoAimHitsALoneEnemyWithNoAimInput(bool autoAim, bool hit)
    {
        GameHarness h = Fight(a => a.AutoAim = autoAim);
        // Above and ahead, off the gun's straight line, so only an aimed shot reaches it.
        Unit enemy = h.SpawnEnemy("ENSBM01", new Vector2(4f, 2.5f)).GetComponent<Unit>()!;
        enemy.cantAttack = true;
        float full = enemy.hp;
        h.Run(3f);
        // An enemy that was destroyed counts as hit as well, whatever its HP reads by then.
        Assert.Equal(hit, enemy.hp < full || enemy.IsDestroyed);
    }

    [Theory]
    [InlineData(true, BattleState.START)]
    [InlineData(false, BattleState.REWARD)]
    public void NoGameOverKeepsTheSubmarineAfloatWithOneHp(bool noGameOver, BattleState after)
    {
        GameHarness h = Fight(a => a.NoGameOver = noGameOver);
        h.Step();
        Unit sub = h.PlayerUnit;
        // Five deadly blows, one a frame, so the last HP must hold repeatedly and not just against
        // the first blow. Without the assist the battle moves on to REWARD.
        for (int i = 0; i < 5; i++)
        {
            sub.SetLife(-100000);
            h.Step();
        }

        Assert.Equal(after, h.Battle.battleState);
        if (noGameOver)
        {
            Assert.Equal(1f, sub.hp);
            sub.SetLife(200); // a heal still heals
            // 1 + 200: the assist sets a floor and does not pin the HP at 1.
            Assert.Equal(201f, sub.hp);
        }
    }

    /// <summary>
    /// The expected extra is 1 armor a second plus two ticks of ArmorPerTick; without the assist it
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1f + (2 * BattleAssists.ArmorPerTick))]
    [InlineData(false, 0f)]
    public void ArmorAssistRegeneratesArmorFaster(bool assist, float extraPerSecond)
    {
        GameHarness h = Fight(a => a.ArmorAssist = assist);
        h.Step();
        Unit sub = h.PlayerUnit;
        sub.SetLife(-(sub.armor + 10)); // no armor left, HP just below full
        h.Run(2f);
        // The hull's own regeneration is 1 every half second; the assist adds its ticks on top.
        float own = 4f;
        // Over 2 s the expected armor is 4 + 2 * extraPerSecond. The range allows one assist tick
        // and 1 armor less, or 1 armor more, since the run may begin or end between ticks.
        Assert.InRange(sub.armor, own + (extraPerSecond * 2f) - BattleAssists.ArmorPerTick - 1f, own + (extraPerSecond * 2f) + 1f);
    }

    /// <summary>
    /// 700 beats the fresh save's 0, so the assist alone decides whether it is stored.
    /// </summary>
    [Theory]
    [InlineData(false, 700)]
    [InlineData(true, 0)]
    public void OnlyAnUnassistedBattleRaisesTheSavedHighestScore(bool noGameOver, int saved)
    {
        GameHarness h = Fight(a => a.NoGameOver = noGameOver);
        h.Battle.SetBattleScore(700);
        h.Battle.SetData_HighestScore();
        Assert.Equal(saved, h.Game.gameData.highestScore);
    }

    [Fact]
    public void AnAssistTurnedOnMidBattleMarksTheWholeBattleAndTheNextStartsClean()
    {
        GameHarness h = Fight(_ => { });
        BattleAssists assists = h.Battle.GetComponent<BattleAssists>()!;
        Assert.False(assists.Assisted);
        h.Host.Settings.Change(s => s.Access.GameSpeed = 70, "game speed 70%");
        // A step between the two changes lets the battle see 70%. The speed is back at 100% before
        // the check, so the mark has to be remembered and not read from the current settings.
        h.Step();
        h.Host.Settings.Change(s => s.Access.GameSpeed = 100, "game speed 100%");
        h.Step();
        Assert.True(assists.Assisted);

        h.PlayerUnit.SetLife(-100000);
        h.Step();
        Assert.True(assists.Assisted); // the result view still shows it
        // Entering READY stands for the next battle; the mark is cleared in the step that follows,
        // not when the old battle ends.
        h.Battle.battleState = BattleState.READY;
        h.Step();
        Assert.False(assists.Assisted);
    }

    /// <summary>
    /// A speed of 100 is the normal one and is not named. The others join with commas in a fixed
    /// order, and "none" stands for an empty list.
    /// </summary>
    [Theory]
    [InlineData(100, false, false, false, "none")]
    [InlineData(60, true, false, true, "game speed 60%, auto-aim, no game over")]
    [InlineData(100, false, true, false, "armor regeneration")]
    public void TheAssistsInForceAreNamed(int speed, bool aim, bool armor, bool afloat, string expected)
    {
        var a = new AccessSettings { GameSpeed = speed, AutoAim = aim, ArmorAssist = armor, NoGameOver = afloat };
        Assert.Equal(expected, AssistNames.Describe(a));
    }
}
