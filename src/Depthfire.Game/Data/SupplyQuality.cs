namespace Depthfire.Game.Data;

/// <summary>Grade of a supply card; also the sprite number of the card's background.</summary>
public enum SupplyQuality
{
    COMMON = 0,
    RARE = 1,
    EPIC = 2,
    LEGENDARY = 3,
}
