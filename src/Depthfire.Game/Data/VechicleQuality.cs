namespace Depthfire.Game.Data;

/// <summary>Grade of a craft; the wave director's spawn groups use the same five grades.</summary>
public enum VechicleQuality
{
    COMMON = 0,
    UNCOMMON = 1,
    RARE = 2,
    ELIT = 3,
    LEGENDARY = 4,
}
