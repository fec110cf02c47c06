using Depthfire.Game.Core;
using Depthfire.Game.Core.Practice;
using Depthfire.Game.Data;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// Gives the submarine what its battle starts with (<see cref="BattleStart"/>): each skill through its own card and
/// then one upgrade card a level, and the cards taken before the start, all as the card panel applies them (so the
/// panel offers the mounted skills' upgrades and counts the cards' uses).
/// </summary>
public static class StartLoadout
{
    public static void Apply(BattleManager battle)
    {
        BattleStart start = BattleStart.Of(battle.Scene);
        SubmarrineAction? sub = battle.playerVehicle is { IsDestroyed: false } p ? p.GetComponent<SubmarrineAction>() : null;
        SupplyManager? cards = SupplyManager._instance;
        if (sub == null || cards == null || (start.Skills.Count == 0 && start.Cards.Count == 0))
        {
            return;
        }

        for (int i = 0; i < start.Skills.Count; i++)
        {
            (int k, int level) = start.Skills[i];
            if (k < 1 || k > SkillIds.Count || sub.activeSkills.Contains(SkillIds.NewCard(k)) || cards.GetSupplyDataByID(SkillIds.NewCard(k)) is not { } card)
            {
                continue;
            }

            cards.Take(card);
            SupplyData? upgrade = cards.GetLvUpSupplyDataByID(SkillIds.FirstUpgradeCard + k);
            for (int l = 1; l < level && upgrade != null; l++)
            {
                cards.Take(upgrade);
            }
        }

        for (int i = 0; i < start.Cards.Count; i++)
        {
            if (cards.GetSupplyDataByID(start.Cards[i]) is { type: not SupplyType.SKILL, useLimit: not 0 } card)
            {
                cards.Take(card);
            }
        }
    }
}
