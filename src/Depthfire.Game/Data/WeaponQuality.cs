/*
 * Grades weapon records; the catalog sets the grade and each weapon object copies it at start.
 */
namespace Depthfire.Game.Data;

public enum WeaponQuality
{
    COMMON = 0,
    RARE = 1,
    EPIC = 2,
    LEGENDARY = 3,
}
