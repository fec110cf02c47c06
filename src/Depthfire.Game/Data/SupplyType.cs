namespace Depthfire.Game.Data;

/// <summary>How a supply card is applied.</summary>
public enum SupplyType
{
    ATTRIBUTE = 0,
    WEAPON = 1,
    SKILL = 2,

    // No card uses it.
    BONUS = 3,
}
