namespace Depthfire.Game.Data;

/// <summary>What a weapon is good against; the damage calculation matches it against craft types.</summary>
public enum WeaponType
{
    NONE = 0,
    WATER = 1,
    GROUND = 2,
    AIR = 3,
    UNIVERSE = 4,
    GROUND_AIR = 5,
    GROUND_AIR_UNI = 6,
    AIR_UNI = 7,
    ALL = 8,
}
