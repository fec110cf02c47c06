using Depthfire.Game.Core;
using Depthfire.Game.Replays;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Replays;

/// <summary>The damage by weapon of the battle report: every weapon that hit is credited, and only with what the craft lost.</summary>
public sealed class WeaponDamageTests
{
    [Fact]
    public void WithEverySkillEachDamagingWeaponIsCreditedAndTheSumIsWhatTheCraftLost()
    {
        var h = new GameHarness(seed: 5, autopilot: true, startLevel: 10, skills: [1, 2, 3, 4, 5, 6]);
        var last = new Dictionary<Unit, float>();
        double lost = 0;
        for (int f = 0; f < 180 * 60; f++)
        {
            h.Step();
            foreach (Engine.Scenes.Node e in h.Battle.enemies)
            {
                if (e.Owner.GetComponent<Unit>() is { } u && !last.ContainsKey(u))
                {
                    last[u] = u.maxHp + u.maxArmor; // a craft enters whole; it may be hit on the frame it arrives
                }
            }

            // A craft destroyed or gone keeps its last numbers, so what it lost on its last frame is counted too.
            foreach ((Unit u, float before) in last)
            {
                float now = u.hp + u.armor;
                if (now < before)
                {
                    lost += before - now;
                }

                last[u] = now;
            }
        }

        WeaponDamage damage = h.Scene.Services.Find<BattleLog>()!.Damage;
        string dealt = string.Join(", ", damage.Dealt.ToArray()) + $" level {h.Battle.areaDefence?.levelNum} kills {h.Battle.EnemiesKilled} state {h.Battle.battleState}";
        for (int slot = 0; slot <= 5; slot++)
        {
            Assert.True(damage.Dealt[slot] > 0, $"weapon slot {slot} dealt nothing: {dealt}");
        }

        Assert.Equal(0f, damage.Dealt[6]); // the shield hurts nobody
        Assert.True(h.Battle.EnemiesKilled > 0);
        Assert.Equal(lost, damage.Total, lost * 1e-4);
    }

    public static TheoryData<int, int> Slots() => new()
    {
        { WeaponDamage.MainGunID, 0 },
        { 21001, 1 },
        { 21005, 5 },
        { 21006, 6 },
        { 21007, -1 },
        { 21000, -1 },
        { 20001, -1 }, // an enemy's weapon
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void APlayerWeaponHasASlotAndNoOtherDoes(int weaponID, int slot) => Assert.Equal(slot, WeaponDamage.SlotOf(weaponID));

    [Fact]
    public void AHitCountsOnlyWhatTheCraftLost()
    {
        var d = new WeaponDamage();
        d.Add(21003, 500f, 380f); // armor and HP both hit
        d.Add(21003, 40f, 0f); // a killing blow of 300 asked: 40 left to lose
        d.Add(WeaponDamage.MainGunID, 0f, 0f); // a craft already dead
        d.Add(WeaponDamage.MainGunID, 100f, 104f); // defence above attack heals: nothing dealt
        d.Add(20001, 900f, 100f); // not the player's
        Assert.Equal([0f, 0f, 0f, 160f, 0f, 0f, 0f], d.Dealt.ToArray());
        d.Clear();
        Assert.Equal(0f, d.Total);
    }
}
