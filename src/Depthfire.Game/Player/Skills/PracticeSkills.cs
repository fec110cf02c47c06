using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The practice loadout: the skills asked for at launch are mounted when each battle starts, as if their cards had
/// been taken (so the card panel offers their upgrades instead).
/// </summary>
public static class PracticeSkills
{
    public static void Mount(BattleManager battle)
    {
        Core.Practice.PracticePlan? practice = battle.Scene.Services.Find<Core.Practice.PracticePlan>();
        IReadOnlyList<int>? skills = practice is { Active: true } ? practice.SkillNumbers() : battle.Scene.Services.Find<GameOptions>()?.Skills;
        SubmarrineAction? sub = battle.playerVehicle is { IsDestroyed: false } p ? p.GetComponent<SubmarrineAction>() : null;
        if (skills == null || sub == null)
        {
            return;
        }

        for (int i = 0; i < skills.Count; i++)
        {
            int k = skills[i];
            if (k < 1 || k > SkillIds.Count || sub.activeSkills.Contains(SkillIds.NewCard(k)))
            {
                continue;
            }

            battle.SpawnPlayerSkillWeapon(SkillIds.Weapon(k));
            sub.activeSkills.Add(SkillIds.NewCard(k));
        }
    }
}
