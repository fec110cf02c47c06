using System.Numerics;
using Depthfire.Game.Core;

namespace Depthfire.Game.Enemies;

/// <summary>
/// Where a mover stands against the play field. The border codes are plain integers that every enemy behaviour
/// keeps in its own <c>atHBorder</c> and <c>atVBorder</c>; a position exactly on a bound counts as inside.
/// </summary>
public static class EnemyBorders
{
    /// <summary>How far beyond the field a projectile may wander before it ends itself (the view scrolls a little past the field).</summary>
    public const float ProjectileMargin = 6f;

    /// <summary>1 left of the field, 2 right of it, 0 inside.</summary>
    public static int HBorder(float x, BackGroundManager bg)
        => x < bg.bgLeftBorder ? 1 : x > bg.bgRightBorder ? 2 : 0;

    /// <summary>2 below the sea floor, 1 above the water line, 0 in the water between.</summary>
    public static int VBorder(float y, BackGroundManager bg)
        => y < bg.bgBottomBorder ? 2 : y > bg.waterLimit ? 1 : 0;

    /// <summary>True when a point lies well outside the field, where nothing can be hit or seen any more.</summary>
    public static bool FarOutside(Vector3 p)
    {
        BackGroundManager? bg = BackGroundManager._instance;
        if (bg == null)
        {
            return false;
        }

        const float m = ProjectileMargin;
        return p.X < bg.bgLeftBorder - m || p.X > bg.bgRightBorder + m
            || p.Y < bg.bgBottomBorder - m || p.Y > bg.bgTopBorder + m;
    }
}
