namespace Depthfire.Game.Data;

/// <summary>Kind of craft; the damage calculation matches it against weapon types.</summary>
public enum VehicleType
{
    SUBMARINE = 0,
    SHIP = 1,
    TANK = 2,
    PLANE = 3,
    STARSHIP = 4,
}
