using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Data;

/// <summary>
/// Carried by every weapon object: its catalog ID, the unit that owns it, and its own copy of the record's
/// numbers (upgrades change this copy, never the catalog).
/// </summary>
public class Weapon : Component
{
    private GameManager? gameMgr;

    public Unit? unit;
    public int weaponID;
    public WeaponQuality weaponQuality;
    public WeaponType weaponType;
    public float atk;
    public float atkSpd;
    public float crushRate;
    public float atkRange;
    public int posID;

    /// <summary>Shots from this weapon still flying (see <see cref="WeaponHold"/>).</summary>
    public int ShotsOut { get; internal set; }

    protected override bool InUse => ShotsOut > 0;

    /// <summary>Built again from a kept one: its firer is given by the spawner and its numbers come from the catalog at the start.</summary>
    protected override void OnReused()
    {
        gameMgr = null;
        unit = null;
    }

    protected override void BeforeFirstFrame()
    {
        gameMgr = GameManager._instance;
        InitWeaponData();
    }

    /// <summary>Copies the record for the owner's side once, when the weapon enters play.</summary>
    public void InitWeaponData()
    {
        if (gameMgr == null)
        {
            return;
        }

        WeaponData d = gameMgr.weaponMgr.GetWeaponDataForOwner(unit?.Tag, weaponID);
        weaponQuality = d.weaponQuality;
        weaponType = d.weaponType;
        atk = d.atk;
        atkSpd = d.atkSpd;
        crushRate = d.crushRate;
        atkRange = d.atkRange;
    }
}
