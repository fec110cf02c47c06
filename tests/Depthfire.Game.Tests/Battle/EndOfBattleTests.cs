/*
 * Drives a whole game through a harness to check that a battle stays settled once the player's
 * craft has died. The constructor starts a battle, stops its waves and marks spawning as over, so
 * a late kill that still counted would clear the level and show in the checks. Tests then bring
 * the death about, through KillPlayer or a charging enemy, let something happen afterwards, and
 * compare score, kills, sounds and interface with their values at death. Leaving the result view
 * for a new battle is covered too.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.Battle;

// Once the player's craft is destroyed nothing in the scene may change the battle that just ended.
public sealed class EndOfBattleTests
{
    private static readonly Vector2 ScreenCentre = new(640, 360);

    private readonly GameHarness h = new();

    public EndOfBattleTests()
    {
        h.Step();
        h.Click(ScreenCentre);
        // With the waves cancelled the enemies list holds only what a test spawns itself, which
        // the Assert.Empty checks rely on.
        Area.CancelWaves();
        Area.endSpawn = true; // the level's last wave is over: one more kill would clear it
        // This adds to the score instead of replacing it: a further call with 120 makes the result
        // 620.
        h.Battle.SetBattleScore(500);
        // Without recovery the armor a test sets to 0 stays there while frames run, so the next
        // blast goes straight to HP.
        h.PlayerUnit.armorRecoverVolume = 0;
    }

    private AreaDefence Area => h.Battle.areaDefence!;

    private BattleUI Ui => BattleUI._instance!;

    private string ResultText => Ui.rewardScoreTxt!.Text;

    /// <summary>
    /// Destroyed objects still in the scene list are skipped, and an object with no template path
    /// compares as null == true, which is false, so it isn't counted either.
    /// </summary>
    private int Count(string prefix) => h.Scene.Objects.Count(o => !o.IsDestroyed && o.TemplatePath?.StartsWith(prefix, StringComparison.Ordinal) == true);

    private Unit Enemy(string craft, Vector2 at)
    {
        Unit u = h.SpawnEnemy(craft, at).GetComponent<Unit>()!;
        u.cantAttack = true;
        return u;
    }

    private void KillPlayer()
    {
        h.PlayerUnit.SetLife(-100000);
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
    }

    /// <summary>
    /// The kill count must be read before the death. The score drops to 0 at the end of the battle
    /// while the result text keeps the 500 from the constructor, so the two are checked against
    /// different numbers.
    /// </summary>
    private void AssertNothingChanged(int killsAtDeath)
    {
        h.Run(3f); // long enough for a level-cleared banner, its card panel and the next level's banner
        Assert.Equal(1, Area.levelNum);
        Assert.False(Area.finishWave);
        Assert.Equal(0, h.Battle.score);
        Assert.Equal("0", Ui.scoreNumTxt!.Text);
        Assert.Equal(killsAtDeath, h.Battle.EnemiesKilled);
        Assert.Equal(0, h.Audio.Count("CDOver"));
        Assert.Equal(0, h.Audio.Count("LevelUp"));
        Assert.Equal(0, Count("UI/Level"));
        Assert.EndsWith("500", ResultText);
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
    }

    [Fact]
    public void SuicideSubWhoseBlastKillsThePlayerDoesNotClearTheLevel()
    {
        h.PlayerUnit.armor = 0;
        h.PlayerUnit.hp = 50;
        SceneObject sub = h.SpawnEnemy("ENSBM03", new Vector2(2.5f, 0));
        int kills = h.Battle.EnemiesKilled;

        // The cap of 600 frames, ten seconds at 60 a second, turns a charge that misses into a
        // failed assertion below instead of an endless loop.
        for (int i = 0; i < 600 && h.Battle.playerVehicle != null; i++)
        {
            h.Step();
        }

        Assert.Null(h.Battle.playerVehicle);
        h.Step();
        Assert.True(sub.IsDestroyed); // its charge took it too
        Assert.Empty(h.Battle.enemies);
        AssertNothingChanged(kills);
    }

    // The ways a craft can still die once the result view is up.
    [Theory]
    [InlineData("hit")]
    [InlineData("blast")]
    [InlineData("shot")]
    public void AnEnemyDestroyedAfterTheDeathAddsNothing(string how)
    {
        Unit last = Enemy("ENSBM01", new Vector2(4, -2));
        int kills = h.Battle.EnemiesKilled;
        KillPlayer();

        switch (how)
        {
            case "hit": last.SetLife(-100000); break;
            case "blast": last.Dead(); break;
            case "shot":
                // The gun is disabled so that only the explicit CalDamage call uses it. That call
                // is the route that would show a damage number, and the SetLife after it makes
                // sure the craft dies whatever damage was worked out.
                var gun = new Depthfire.Game.Data.Weapon { Enabled = false, atk = 100000, unit = last };
                h.Scene.Create("Gun").AddComponent(gun);
                AttackManager._instance!.CalDamage(gun, last);
                last.SetLife(-100000);
                break;
        }

        // The craft must still die and leave the list; only the score, the kill count and the
        // level stay untouched.
        Assert.True(last.isDead);
        Assert.Empty(h.Battle.enemies);
        Assert.Equal(0, Count(HitText.Path));
        AssertNothingChanged(kills);
    }

    [Fact]
    public void TheEndSweepsTheDamageNumbersAway()
    {
        HitText.Show(h.Scene, Vector2.Zero, 42);
        // Proves the number was there first, so the zero at the end means it was removed.
        Assert.Equal(1, Count(HitText.Path));

        KillPlayer();
        h.Step();

        Assert.Equal(0, Count(HitText.Path));
    }

    [Fact]
    public void ContinueClearsTheLastBattlesShotsAndMinesAndShowsAScoreOfZero()
    {
        Unit enemy = Enemy("ENSBM01", new Vector2(4, -2));
        KillPlayer();
        // These are created after the death, so it is the click on the result view that has to
        // clear them.
        h.Scene.Instantiate("Bullets/DummyMine01", new Vector3(1, -3, 0));
        h.Scene.Instantiate("Bullets/Torpedo02", new Vector3(-2, -1, 0));
        h.Scene.Instantiate("Bullets/MachineGunBullet", new Vector3(0, 1, 0));
        enemy.SetLife(-100000); // a late kill must not leave its score on the HUD either
        Assert.Equal(3, Count("Bullets/"));

        h.Click(ScreenCentre);

        Assert.Equal(BattleState.READY, h.Battle.battleState);
        Assert.Equal(0, Count("Bullets/"));
        Assert.Equal("0", Ui.scoreNumTxt!.Text);
        Assert.NotNull(h.Battle.playerVehicle);
    }

    [Fact]
    public void TheResultShowsTheScoreAtTheMomentOfDeath()
    {
        h.Battle.SetBattleScore(120);
        KillPlayer();
        Assert.EndsWith("620", ResultText);
        Assert.Equal("0", Ui.scoreNumTxt!.Text);
    }
}
