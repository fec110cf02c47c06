/*
 * Checks the damage formula of AttackManager.CalDamage and the number it shows. The constructor
 * prepares one weapon and one enemy, and Hit sets their values and returns the damage for a single
 * shot. CalDamage leaves the target's life alone; tests that care about life pass the negated
 * result to SetLife themselves. Some tests replace the scene's random source to control or count
 * the draws for critical hits.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Hud;

namespace Depthfire.Game.Tests.Battle;

public class DamageTests
{
    private readonly GameHarness h = new();
    private readonly Weapon weapon;
    private readonly Unit target;

    public DamageTests()
    {
        h.Step();
        weapon = h.Scene.Create("Gun").AddComponent<Weapon>();
        target = h.SpawnEnemy("ENSBM01", new Vector2(2, -1)).GetComponent<Unit>()!;
    }

    /// <summary>
    /// Sets every input on each call, so nothing carries over from an earlier hit. The default
    /// types give no type bonus.
    /// </summary>
    private float Hit(float atk, float crush, float def, WeaponType wt = WeaponType.NONE, VehicleType vt = VehicleType.SUBMARINE)
    {
        weapon.atk = atk;
        weapon.crushRate = crush;
        weapon.weaponType = wt;
        target.def = def;
        target.type = vt;
        return AttackManager._instance!.CalDamage(weapon, target);
    }

    /// <summary>
    /// A critical hit doubles the attack before defence is taken off: 100 * 2 - 20 = 180, where
    /// doubling the difference would give 160.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0f, 50f)]
    [InlineData(50f, 100f, 0f, 100f)]  // every hit critical
    [InlineData(10f, 0f, 15f, -5f)]    // defence above attack: a heal
    [InlineData(100f, 99f, 20f, 180f)] // 99 covers every draw 0..99
    public void DamageIsAttackMinusDefence(float atk, float crush, float def, float expected)
        => Assert.Equal(expected, Hit(atk, crush, def));

    /// <summary>
    /// The bonus is a factor of 1.5 on the difference: (100 - 20) * 1.5 = 120, against 80 without
    /// it.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.WATER, VehicleType.SHIP, true)]
    [InlineData(WeaponType.WATER, VehicleType.SUBMARINE, true)]
    [InlineData(WeaponType.WATER, VehicleType.PLANE, false)]
    [InlineData(WeaponType.GROUND_AIR, VehicleType.PLANE, true)]
    [InlineData(WeaponType.GROUND_AIR_UNI, VehicleType.STARSHIP, true)]
    [InlineData(WeaponType.AIR_UNI, VehicleType.TANK, false)]
    [InlineData(WeaponType.ALL, VehicleType.TANK, true)]
    [InlineData(WeaponType.NONE, VehicleType.SHIP, false)]
    public void TypeBonusMultipliesTheDifference(WeaponType wt, VehicleType vt, bool bonus)
        => Assert.Equal(bonus ? 120f : 80f, Hit(100, 0, 20, wt, vt));

    [Fact]
    public void CriticalChanceIsTheRateRoundedDownPlusOnePercent()
    {
        // The fixed seed makes the measured share the same on each run. A rate of 10 is met by the
        // draws 0 to 10, which is 11 of 100.
        h.Scene.Random = new SeededRandom(99);
        int crits = 0;
        for (int i = 0; i < 20000; i++)
        {
            crits += Hit(50, 10, 0) == 100 ? 1 : 0;
        }

        Assert.InRange(crits / 20000.0, 0.10, 0.12); // 11 chances in 100
    }

    /// <summary>
    /// A draw of 0 would meet a rate of 0, so the draw has to be skipped for such weapons to never
    /// hit critically. Skipping it also leaves the random sequence where it was.
    /// </summary>
    [Fact]
    public void NoRandomDrawWithoutACriticalRate()
    {
        var counting = new CountingRandom();
        h.Scene.Random = counting;
        Hit(50, 0, 0);
        Assert.Equal(0, counting.Draws);
    }

    /// <summary>
    /// Doubling comes first, then defence, then the type bonus: 100 * 2 = 200, 200 - 20 = 180, 180
    /// * 1.5 = 270.
    /// </summary>
    [Fact]
    public void CriticalOnMatchingTypeFollowsTheOrderOfSteps() => Assert.Equal(270f, Hit(100, 100, 20, WeaponType.WATER, VehicleType.SHIP));

    [Fact]
    public void DefenceAboveAttackHealsThroughSetLife()
    {
        target.hp = 700;
        float d = Hit(10, 0, 15);
        // The damage is -5, so its negation adds 5 to the life.
        target.SetLife(-d);
        Assert.Equal(705f, target.hp);
    }

    [Theory]
    [InlineData(35.7f, 0f, false, 35.7f, 35)]
    [InlineData(10f, 15f, false, -5f, -5)]
    [InlineData(120f, 0f, true, 120f, 0)] // god mode only changes the number shown
    public void TheDamageNumberShowsTheTruncatedResult(float atk, float def, bool god, float damage, int shown)
    {
        target.godMode = god;
        target.hp = 700;

        float d = Hit(atk, 0, def);
        HitText number = Assert.Single(h.Scene.Objects.Select(o => o.GetComponent<HitText>()).OfType<HitText>());
        target.SetLife(-d); // a heal shows a number of its own
        Assert.Equal(damage, d, 4);
        Assert.Equal(shown, number.num);
        // In god mode CalDamage still returns 120, and it is SetLife that leaves the life at 700.
        Assert.Equal(god ? 700f : 700f - d, target.hp, 3);
    }

    private sealed class CountingRandom : IRandomSource
    {
        public int Draws;

        /// <summary>
        /// Counts the draw, while the product with zero keeps the value at 0.
        /// </summary>
        public float Value => Draws++ * 0f;

        public int Range(int min, int maxExclusive)
        {
            Draws++;
            return min;
        }

        public float Range(float min, float maxInclusive)
        {
            Draws++;
            return min;
        }
    }
}
