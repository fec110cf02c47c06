using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Player;

namespace Depthfire.Game.Data;

// Which cards the next offer may draw from, and what a chosen card does to the player's submarine.
public sealed partial class SupplyManager
{
    /// <summary>
    /// Rebuilds <see cref="suppliesCanUse"/> for level <paramref name="waveNum"/>, in catalog order: every card
    /// with uses left whose level window holds the level. Upgrade cards reach the panel by replacing an owned
    /// skill's card, never from here.
    /// </summary>
    public void RefreshAreaDefenceCards(int waveNum)
    {
        suppliesCanUse.Clear();
        for (int i = 0; i < supplies.Count; i++)
        {
            SupplyData s = supplies[i];
            bool usedUp = s.useLimit == 0;
            bool tooEarly = s.waveLimit.X != 0 && s.waveLimit.X > waveNum;
            bool tooLate = s.waveLimit.Y != 0 && s.waveLimit.Y < waveNum;
            if (!usedUp && !tooEarly && !tooLate)
            {
                suppliesCanUse.Add(s);
            }
        }
    }

    /// <summary>
    /// Applies <see cref="selectedSupply"/> to the player's submarine: an attribute card as the buff of the same
    /// ID, a weapon card to every main weapon, a skill card by spawning or upgrading its skill weapon. Doubled
    /// while <see cref="doDouble"/> is set.
    /// </summary>
    public void DoSupply()
    {
        SupplyData? s = selectedSupply;
        if (s == null)
        {
            return; // nothing confirmed
        }

        Log.Debug($"DoSupply:{s.name};ID:{s.supplyID}");
        SceneObject? vehicle = Battle?.playerVehicle;
        if (vehicle == null || vehicle.IsDestroyed)
        {
            return;
        }

        Log.Debug($"DoSupply1:{s.name}");
        if (s.useLimit > 0)
        {
            s.useLimit--;
            Log.Debug($"DoSupply2:{s.name}");
        }

        if (s.type != SupplyType.WEAPON && s.type != SupplyType.SKILL)
        {
            vehicle.GetComponent<ActorBuff>()?.DoBuff(s.supplyID);
            return;
        }

        Log.Debug($"DoSupply3:{s.name}");
        SubmarrineAction? action = vehicle.GetComponent<SubmarrineAction>();
        if (action == null)
        {
            return;
        }

        if (s.type == SupplyType.WEAPON)
        {
            DoWeaponSupply(s.supplyID, action);
        }
        else
        {
            DoSkillSupply(s.supplyID, action);
        }
    }

    /// <summary>Applies <paramref name="card"/> as the panel would, without the favour and leaving the panel's choice as it was (a battle's start cards).</summary>
    public void Take(SupplyData card)
    {
        (SupplyData? chosen, bool doubled) = (selectedSupply, doDouble);
        (selectedSupply, doDouble) = (card, false);
        DoSupply();
        (selectedSupply, doDouble) = (chosen, doubled);
    }

    // Each gun card's amount is its own rule here, doubled by the favour; the record's num is not read.
    private void DoWeaponSupply(int id, SubmarrineAction action)
    {
        for (int i = 0; i < action.weaponPoses.Length; i++)
        {
            Weapon? w = action.weaponPoses[i].Owner.GetComponentInChildren<Weapon>();
            if (w == null)
            {
                continue;
            }

            switch (id)
            {
                case 20001: w.atk *= doDouble ? 1.1f : 1.05f; break;
                case 20002: w.atk *= doDouble ? 1.2f : 1.1f; break;
                case 20003: w.atk *= doDouble ? 1.3f : 1.15f; break;
                case 20004: w.atkSpd *= doDouble ? 0.8f : 0.9f; break;
                case 20005:
                    Log.Debug($"Weapon:{w.SceneObject.Name}Range:{w.atkRange}");
                    w.atkRange += doDouble ? 2f : 1f;
                    Log.Debug("DOSupply:20005");
                    break;
                case 20006: w.crushRate += doDouble ? 1f : 0.5f; break;
            }
        }
    }
}
