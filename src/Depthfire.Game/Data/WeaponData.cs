namespace Depthfire.Game.Data;

/// <summary>
/// The fixed stats of one weapon. Weapon objects copy them when they start; only the wave director
/// changes a record during a battle (enemy <see cref="atk"/>), and the next battle reset rebuilds it.
/// </summary>
public sealed class WeaponData
{
    public int weaponID;
    public string weaponName = "";
    public int weaponIconIndex;
    public string weaponDes = "";
    public WeaponQuality weaponQuality;
    public WeaponType weaponType;
    public float atk;

    /// <summary>The attack value as first set; never changed afterwards.</summary>
    public float atkOrigin;

    /// <summary>Seconds between attacks; the skills also read it as their cycle time.</summary>
    public float atkSpd;

    public float atkRange;

    /// <summary>Critical-hit chance in percent.</summary>
    public int crushRate;

    /// <summary>Skill mount index on the submarine for skill weapons; -1 for all others.</summary>
    public int posID = -1;
}
