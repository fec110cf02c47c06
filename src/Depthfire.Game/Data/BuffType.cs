/*
 * Chooses which effect BuffManager.Make wires into a live buff; a value with no case there
 * produces no buff at all.
 */
namespace Depthfire.Game.Data;

/// <summary>The effect of a buff.</summary>
public enum BuffType
{
    AddHp = 0,
    AddMaxHp = 1,
    SubHp = 2,
    SubMaxHp = 3,
    AddVertigo = 4,
    AddFloated = 5,
    AddRepel = 6,
    AddSprint = 7,
    AddDamageFloated = 8,
    AddIsIgnoreGravity = 9,
    AddGodMode = 10,
    AddArmor = 11,
    AddMaxArmor = 12,
    AddHPRecover = 13,
    AddArmorRecover = 14,
    AddDEF = 15,
    AddSPD = 16,
}
