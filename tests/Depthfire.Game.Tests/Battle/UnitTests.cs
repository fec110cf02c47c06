using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Hud;

namespace Depthfire.Game.Tests.Battle;

public class UnitTests
{
    private readonly GameHarness h = new();

    public UnitTests() => h.Step();

    [Theory]
    [InlineData(30f, 700f, -50f, 0f, 680f)]    // armor used up, HP takes the rest
    [InlineData(300f, 700f, -50f, 250f, 700f)] // armor takes it all
    [InlineData(0f, 700f, -50f, 0f, 650f)]     // no armor: HP takes it
    [InlineData(100f, 690f, 25f, 115f, 700f)]  // heal fills HP, the rest goes to armor
    [InlineData(100f, 600f, 25f, 100f, 625f)]  // heal within HP
    [InlineData(100f, 700f, 25f, 125f, 700f)]  // full HP: armor takes the heal
    public void SetLifeSplitsBetweenArmorAndHp(float armor, float hp, float value, float armorAfter, float hpAfter)
    {
        Unit u = h.PlayerUnit;
        u.armor = armor;
        u.hp = hp;
        u.SetLife(value);
        Assert.Equal(armorAfter, u.armor, 3);
        Assert.Equal(hpAfter, u.hp, 3);
    }

    [Fact]
    public void EnemyWithoutArmorLosesTheWholeHitFromHp()
    {
        Unit u = h.SpawnEnemy("ENSBM01", new Vector2(3, -2)).GetComponent<Unit>()!;

        u.SetLife(-50);

        Assert.Equal((750f, 0f), (u.hp, u.armor));
    }

    [Theory]
    [InlineData(25f, 1)]  // a heal shows its number here
    [InlineData(-50f, 0)] // a hit's number comes from the damage calculation, not from here
    public void OnlyAHealShowsAHitNumber(float value, int shown)
    {
        Unit u = h.PlayerUnit;
        u.hp = 690;
        u.armor = 100;

        u.SetLife(value);

        HitText[] numbers = [.. h.Scene.Objects.Select(o => o.GetComponent<HitText>()).OfType<HitText>()];
        Assert.Equal(shown, numbers.Length);
        if (shown > 0)
        {
            Assert.Equal((int)value, numbers[0].num);
            // In the damage-number layer of the interface, drawn under the HUD and the result view.
            Assert.Equal("HitTexts", numbers[0].Node.Parent!.Owner.Name);
            Assert.Equal("Canvas", numbers[0].Node.Parent!.Parent!.Owner.Name);
        }
    }

    [Fact]
    public void PlayerTakesItsCatalogNumbersBeforeItsFirstFrame()
    {
        Unit u = h.PlayerUnit;
        Assert.Equal((700f, 300f, 200f, 3f), (u.maxHp, u.maxArmor, u.maxEn, u.moveSpd));
        Assert.Equal(u.maxHp, u.hp);
    }

    [Fact]
    public void GodModeRefusesHitsAndMaxLowering()
    {
        Unit u = h.PlayerUnit;
        u.godMode = true;
        u.hp = 500;
        u.SetLife(-1000);
        u.SetMaxHP(-10000);
        Assert.Equal(500, u.hp);
        Assert.Equal(700, u.maxHp);
        Assert.False(u.isDead);
        Assert.Equal(0, h.Audio.Count("ExplosionM"));
        Assert.DoesNotContain(h.Scene.Objects, o => o.Name == "ExpInWater");
    }

    // God mode refuses every lowering of the hull's numbers and lets every raise through.
    [Theory]
    [InlineData("armor", -50f, 100f, 100f)]
    [InlineData("armor", 20f, 100f, 120f)]
    [InlineData("maxArmor", -50f, 300f, 300f)]
    [InlineData("maxArmor", 50f, 300f, 350f)]
    [InlineData("maxEn", -50f, 100f, 100f)]
    [InlineData("maxEn", 50f, 100f, 150f)]
    public void GodModeRefusesLoweringArmorAndMaximums(string what, float value, float before, float after)
    {
        Unit u = h.PlayerUnit;
        u.godMode = true;
        (u.maxArmor, u.armor, u.maxEn) = (300f, 100f, 100f);
        Func<float> read = what switch
        {
            "armor" => () => u.armor,
            "maxArmor" => () => u.maxArmor,
            _ => () => u.maxEn,
        };
        Assert.Equal(before, read());
        switch (what)
        {
            case "armor": u.SetArmor(value); break;
            case "maxArmor": u.SetMaxArmor(value); break;
            default: u.SetMaxEN(value); break;
        }

        Assert.Equal(after, read());
    }

    // A recovery timer that lands exactly on zero has run out: the next frame recovers, not the one after.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void ARecoveryTimerLandingOnZeroRecoversOnTheNextFrame(int framesLeft, int healFrame)
    {
        Unit u = h.PlayerUnit;
        (u.armorRecoverVolume, u.hpRecoverVolume, u.hp) = (0f, 5f, 600f);
        u.hpRecoverTimer = framesLeft * GameHarness.Frame;
        int healedAt = -1;
        for (int f = 0; f <= framesLeft + 2 && healedAt < 0; f++)
        {
            h.Step();
            if (u.hp > 600f)
            {
                healedAt = f;
            }
        }

        Assert.Equal(healFrame, healedAt);
        Assert.Equal(605f, u.hp);
        Assert.Equal(0.5f, u.hpRecoverTimer);
    }

    [Fact]
    public void MaxSettersClampAndNeverRaiseTheCurrentValue()
    {
        Unit u = h.PlayerUnit;
        u.SetMaxHP(-10000);
        Assert.Equal((1f, 1f), (u.maxHp, u.hp));
        u.SetMaxArmor(-1000);
        Assert.Equal((0f, 0f), (u.maxArmor, u.armor));
        u.SetMaxHP(500);
        Assert.Equal((501f, 1f), (u.maxHp, u.hp));
        u.en = 80f;
        u.SetMaxEN(-1000);
        Assert.Equal((1f, 1f), (u.maxEn, u.en));
    }

    [Fact]
    public void CardPanelTimeFreezesThePlayersNumbers()
    {
        Unit u = h.PlayerUnit;
        u.armor = 100;
        u.en = 0;
        u.UITime = true;
        u.SetLife(-50);
        h.Run(2f);
        Assert.Equal((100f, 700f, 0f), (u.armor, u.hp, u.en));
    }

    // At 60 frames a second a period is its whole number of frames plus the tick's own frame, never one more.
    [Fact]
    public void RecoveryTicksLandOnTheFrameTheirPeriodGives()
    {
        Unit u = h.PlayerUnit;
        u.maxArmor = u.maxEn = 1e6f;
        var armorTicks = new List<int>();
        var enTicks = new List<int>();
        for (int i = 0; i < 200; i++)
        {
            float a = u.armor, e = u.en;
            h.Step();
            if (u.armor > a)
            {
                armorTicks.Add(i);
            }

            if (u.en > e)
            {
                enTicks.Add(i);
            }
        }

        Assert.Equal([31, 31, 31, 31, 31, 31], armorTicks.Zip(armorTicks.Skip(1), (x, y) => y - x));
        Assert.All(enTicks.Zip(enTicks.Skip(1), (x, y) => y - x), d => Assert.Equal(13, d));
        Assert.Equal(16, enTicks.Count); // frames 0, 13, …, 195
    }

    [Fact]
    public void RecoveryTicksEveryHalfSecondForArmorAndFifthForEnergy()
    {
        Unit u = h.PlayerUnit;
        u.armor = 0;
        u.en = 0;
        h.Run(2f);

        // armor 1 per tick each 0.5 s (+ a frame), energy 2 per tick each 0.2 s (+ a frame)
        Assert.InRange(u.armor, 3f, 4f);
        Assert.InRange(u.en, 16f, 20f);
    }

    [Fact]
    public void KillingAnEnemyScoresOnceRemovesItAndExplodes()
    {
        SceneObject enemy = h.SpawnEnemy("ENSBM01", new Vector2(3, -2));
        Unit u = enemy.GetComponent<Unit>()!;
        Assert.Contains(enemy.Node, h.Battle.enemies);
        Assert.Equal(800, u.maxHp);

        u.SetLife(-900);
        u.SetLife(-900); // a second hit in the same frame
        Assert.True(u.isDead);
        Assert.Equal(100, h.Battle.score);
        Assert.DoesNotContain(enemy.Node, h.Battle.enemies);
        Assert.Equal(1, h.Audio.Count("ExplosionM"));
        h.Step();
        Assert.True(enemy.IsDestroyed);
        Assert.Single(h.Scene.Objects, o => o.Name == "ExpInWater");
    }

    [Theory]
    [InlineData(true, 100, true)]   // death: the craft's score and the wave check
    [InlineData(false, 0, false)]   // removal at a reset: neither
    public void DeathScoresAndChecksTheWaveRemovalDoesNeither(bool kill, int score, bool waveEnded)
    {
        AreaDefence director = h.Battle.areaDefence!;
        director.endSpawn = true; // the last wave has spawned: this craft is all that is left
        Unit u = h.SpawnEnemy("ENSBM01", new Vector2(3, -2)).GetComponent<Unit>()!;

        if (kill)
        {
            u.SetLife(-900);
        }
        else
        {
            u.RemoveUnit();
        }

        Assert.True(u.isDead);
        Assert.Empty(h.Battle.enemies);
        Assert.Equal(score, h.Battle.score);
        Assert.Equal(waveEnded, director.finishWave);
        Assert.Equal(1, h.Audio.Count("ExplosionM"));
    }

    [Theory]
    [InlineData("ENHLC01", "ExpInAir", true)]
    [InlineData("ENShip01", "ExpInAir", true)]
    [InlineData("ENSBM02", "ExpInWater", false)]
    [InlineData("ENShip02", "ExpInWater", false)]
    public void DeathExplosionFollowsTheCraftType(string craft, string explosion, bool air)
    {
        SceneObject enemy = h.SpawnEnemy(craft, new Vector2(0, 0));
        Unit u = enemy.GetComponent<Unit>()!;
        u.SetLife(-u.hp - 1);
        SceneObject exp = h.Scene.Objects.Single(o => o.Name == explosion && !o.IsDestroyed);
        var e = exp.GetComponent<ExplosionDestroySelf>()!;
        Assert.Equal(air, e.airExp);
        Assert.Equal(u.dieExpScale, e.scale);
    }
}
