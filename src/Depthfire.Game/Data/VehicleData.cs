namespace Depthfire.Game.Data;

/// <summary>The fixed stats of one kind of craft; units copy them when they enter play.</summary>
public sealed class VehicleData
{
    public int vehicleID;
    public string? vehicleName;
    public int vehicleIconIndex;
    public VehicleType type;
    public VechicleQuality quality;
    public int exp;
    public int score;
    public float maxHp;
    public float maxArmor;
    public float maxEn;
    public float def;
    public float moveSpd;
    public float hpRecoverVolume;
    public float armorRecoverVolume;
    public float enRecoverVolume;
    public int iconIndex;
}
