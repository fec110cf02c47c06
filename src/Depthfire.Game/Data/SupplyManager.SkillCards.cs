using Depthfire.Game.Core;
using Depthfire.Game.Player;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Data;

// The skill cards: a new skill weapon on its hatch, or an upgrade of the one the submarine already carries.
public sealed partial class SupplyManager
{
    private void DoSkillSupply(int id, SubmarrineAction action)
    {
        if (SkillIds.IsNewCard(id))
        {
            Battle?.SpawnPlayerSkillWeapon(SkillIds.Weapon(SkillIds.OfNewCard(id)));
            action.activeSkills.Add(id);
            return;
        }

        float atkUp = doDouble ? 1.2f : 1.1f;
        switch (id)
        {
            case 40001: LevelUp(SkillWeapon(action, 1), atkUp); break;
            case 40003: LevelUp(SkillWeapon(action, 3), atkUp); break;
            case 40002: Scale(SkillWeapon(action, 2), atkUp, 1f); break;
            case 40004: Scale(SkillWeapon(action, 4), atkUp, 1f); break;
            case 40005: Scale(SkillWeapon(action, 5), atkUp, 1f); break;
            case 40006: Scale(SkillWeapon(action, 6), 1f, doDouble ? 1.1f : 1.05f); break; // the shield's duration
        }
    }

    /// <summary>The weapon of skill <paramref name="k"/> (1 to 6): on its mount or below it, or null.</summary>
    private static Weapon? SkillWeapon(SubmarrineAction action, int k)
        => k - 1 < action.skillPoses.Length ? action.skillPoses[k - 1].Owner.GetComponentInChildren<Weapon>() : null;

    /// <summary>One more level for the torpedo or missile launcher (a bigger salvo by its own rule), then more attack.</summary>
    private static void LevelUp(Weapon? w, float atkUp)
    {
        if (w == null)
        {
            return;
        }

        if (w.GetComponent<SkillUpTorpedo>() is { } torpedoes)
        {
            torpedoes.skillLevel++;
            torpedoes.CheckLevelUp();
        }
        else if (w.GetComponent<SkillMissileLauncher>() is { } missiles)
        {
            missiles.skillLevel++;
            missiles.CheckLevelUp();
        }

        w.atk *= atkUp;
    }

    private static void Scale(Weapon? w, float atk, float range)
    {
        if (w == null)
        {
            return;
        }

        w.atk *= atk;
        w.atkRange *= range;
    }
}
