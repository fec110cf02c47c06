/*
 * Applies supply cards through the SupplyManager and checks what they do to the submarine's
 * mounted skills. Take() plays one card from lookup to effect, and the first two tests build on it
 * with and without the skill in place. The last test uses a GameHarness of its own, because the
 * loadout is given when the harness is made and is mounted only once a battle starts.
 */
using System.Numerics;
using Depthfire.Game.Data;
using Depthfire.Game.Player.Skills;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Player.Skills;

/// <summary>The level-up cards of the two salvo skills, and the practice loadout of the command line.</summary>
public class SkillCardTests
{
    private readonly SkillRig rig = new();

    private static SupplyManager Supply => SupplyManager._instance!;

    private void Take(int id, bool doubled = false)
    {
        // Skill cards and upgrade cards come from two lookups; the second is tried only when the
        // first finds nothing.
        Supply.selectedSupply = Supply.GetSupplyDataByID(id) ?? Supply.GetLvUpSupplyDataByID(id);
        Supply.doDouble = doubled;
        Supply.DoSupply();
        rig.H.Step();
    }

    // Taken four times, normal then doubled: the level, the salvo by the skill's own rule, the attack.
    [Theory]
    [InlineData(40001, 30001, false, new[] { 2, 4, 4, 6 })]
    [InlineData(40003, 30003, true, new[] { 3, 5, 5, 7 })]
    public void EachUpgradeRaisesTheLevelTheSalvoAndTheAttack(int card, int skillCard, bool doubled, int[] salvos)
    {
        Take(skillCard);
        // Card 30001 belongs to pose 0 and 30003 to pose 2. The skill card must be taken first, or
        // there is no weapon here to read.
        Weapon w = rig.Sub.skillPoses[(skillCard - 30001)].Owner.GetComponentInChildren<Weapon>()!;
        float atk = w.atk;
        for (int i = 0; i < salvos.Length; i++)
        {
            Take(card, doubled);
            (int level, int salvo) = card == 40001
                ? (w.GetComponent<SkillUpTorpedo>()!.skillLevel, w.GetComponent<SkillUpTorpedo>()!.BulletCount)
                : (w.GetComponent<SkillMissileLauncher>()!.skillLevel, w.GetComponent<SkillMissileLauncher>()!.bulletCount);
            // The skill starts at level 1, so the first upgrade gives 2 and the fourth 5. A
            // doubled card also adds one level.
            Assert.Equal((i + 2, salvos[i]), (level, salvo));
            // The raises compound: four normal cards multiply the attack by 1.1 four times, about
            // 1.46.
            atk *= doubled ? 1.2f : 1.1f;
            Assert.Equal(atk, w.atk, 2);
        }
    }

    [Fact]
    public void AnUpgradeWithoutItsSkillChangesNothing()
    {
        Take(40001);
        Take(40003);
        Assert.Empty(rig.Sub.activeSkills);
        Assert.All(rig.Sub.skillPoses, p => Assert.Equal(0, p.ChildCount));
    }

    [Fact]
    public void ThePracticeLoadoutIsMountedWhenEachBattleStarts()
    {
        var h = new GameHarness(skills: [1, 3, 6]);
        h.Step();
        var sub = h.Battle.playerVehicle!.GetComponent<Depthfire.Game.Player.SubmarrineAction>()!;
        Assert.Empty(sub.activeSkills); // not on the start view

        // This click leaves the start view and begins the battle.
        h.Click(new Vector2(640, 360));
        // Loadout number n becomes skill 30000 + n and sits on pose n - 1, so 6 is skill 30006 on
        // pose 5.
        Assert.Equal([30001, 30003, 30006], sub.activeSkills);
        Assert.NotNull(sub.skillPoses[0].Owner.GetComponentInChildren<SkillUpTorpedo>());
        Assert.NotNull(sub.skillPoses[2].Owner.GetComponentInChildren<SkillMissileLauncher>());
        Assert.NotNull(sub.skillPoses[5].Owner.GetComponentInChildren<SkillShield>());
        Assert.Equal(0, sub.skillPoses[1].ChildCount);

        h.Battle.StartGame(); // the same battle again adds nothing twice
        Assert.Equal(3, sub.activeSkills.Count);
    }
}
