using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Core;

namespace Depthfire.Game.Data;

/// <summary>
/// The table of weapons: the player's main weapons, the player's skill weapons and the enemies' weapons.
/// Rebuilt from code at every battle reset, which undoes the wave director's attack raises.
/// </summary>
public sealed class WeaponManager
{
    /// <summary>Player weapon IDs from here up are skills; below it, main weapons.</summary>
    public const int FirstSkillID = 21000;

    public List<WeaponData> playerWeaponData = [];
    public List<WeaponData> playerSkillData = [];
    public List<WeaponData> enemyWeaponData = [];

    private readonly GameData gameData;

    public WeaponManager(GameData gameData)
    {
        this.gameData = gameData;
    }

    public void InitAllWeapons()
    {
        playerWeaponData.Clear();
        playerSkillData.Clear();
        enemyWeaponData.Clear();

        InitMachineGun01();
        if (playerWeaponData.Count > 1)
        {
            SortPlayerWeaponListByID();
        }

        InitENSBM01Launcher();
        InitENSBM02Launcher();
        InitENMachineGun01();
        InitENBomberLauncher01();
        InitENDriller01();
        InitENRobFishLauncher();
        InitENSelfBomber();
        InitENSBManGun();
        InitGrabGun();
        InitUpLauncher01();
        InitShip01BottomGun();
        InitShip01UperGun();
        InitShip01MainGun1();
        InitShip01MainGun2();
        InitShip01Missile1();
        InitShip01Missile2();
        InitShip02EyeGun();
        InitShip02TopGun();
        InitShip02TopedoLauncher();
        InitShip02MainGunLauncher();
        InitShip02Driller();
        InitShip03LazerCannon();
        InitShip03MainCannon();

        InitSkillUpTorpedo();
        InitDummyMineLauncher();
        InitMissileLauncher();
        InitLazerLauncher();
        InitLightningLauncher();
        InitShieldLauncher();
    }

    public WeaponData? GetPlayerWeaponDataByID(int id) => FindLast(playerWeaponData, id);

    public WeaponData? GetPlayerSkillDataByID(int id) => FindLast(playerSkillData, id);

    public WeaponData? GetEnemyWeaponDataByID(int id) => FindLast(enemyWeaponData, id);

    /// <summary>
    /// The record a weapon object copies when it starts, chosen by its owner's tag: a player weapon below
    /// <see cref="FirstSkillID"/> among the main weapons, from it up among the skills; an enemy weapon
    /// among the enemy weapons. With neither tag, or an ID missing from the chosen list (an asset fault),
    /// a new blank record, so the weapon ends with all values zero.
    /// </summary>
    public WeaponData GetWeaponDataForOwner(string? ownerTag, int weaponID)
    {
        WeaponData? found;
        if (ownerTag == "Player")
        {
            found = weaponID < FirstSkillID ? GetPlayerWeaponDataByID(weaponID) : GetPlayerSkillDataByID(weaponID);
        }
        else if (ownerTag == "Enemy")
        {
            found = GetEnemyWeaponDataByID(weaponID);
        }
        else
        {
            return new WeaponData();
        }

        if (found == null)
        {
            Log.Warning($"Weapon {weaponID} of a {ownerTag} unit has no catalog record");
            return new WeaponData();
        }

        return found;
    }

    public void SortPlayerWeaponListByID() => playerWeaponData = SortedByID(playerWeaponData);

    public void SortPlayerSkillListByID() => playerSkillData = SortedByID(playerSkillData);

    public void SortEnemyWeaponListByID() => enemyWeaponData = SortedByID(enemyWeaponData);

    /// <summary>Adds the main-weapon record with this ID to the owned weapons; an unknown ID adds nothing.</summary>
    public void AddWeaponToPossessWeapon(int id)
    {
        WeaponData? weapon = GetPlayerWeaponDataByID(id);
        if (weapon != null)
        {
            gameData.possessWeapons.Add(weapon);
        }
    }

    // Main weapons.
    public void InitMachineGun01() => playerWeaponData.Add(Record(10001, WeaponQuality.COMMON, 100, 0.15f, 6, 1, -1));

    // Enemy weapons: all common, no critical hits, no mount.
    public void InitENSBM01Launcher() => AddEnemyWeapon(20001, 50, 3, 20);

    public void InitENSBM02Launcher() => AddEnemyWeapon(20002, 100, 4, 0);

    public void InitENMachineGun01() => AddEnemyWeapon(20003, 30, 5, 20);

    public void InitENBomberLauncher01() => AddEnemyWeapon(20004, 100, 5, 20);

    public void InitENDriller01() => AddEnemyWeapon(20005, 100, 1, 0);

    public void InitENRobFishLauncher() => AddEnemyWeapon(20006, 50, 0, 20);

    public void InitENSelfBomber() => AddEnemyWeapon(20007, 200, 0, 0);

    public void InitENSBManGun() => AddEnemyWeapon(20008, 50, 4, 20);

    public void InitGrabGun() => AddEnemyWeapon(20009, 20, 4, 20);

    public void InitUpLauncher01() => AddEnemyWeapon(20010, 100, 2, 20);

    public void InitShip01BottomGun() => AddEnemyWeapon(20011, 20, 1, 20);

    public void InitShip01UperGun() => AddEnemyWeapon(20012, 20, 1, 20);

    public void InitShip01MainGun1() => AddEnemyWeapon(20013, 30, 1, 20);

    public void InitShip01MainGun2() => AddEnemyWeapon(20014, 50, 3, 20);

    public void InitShip01Missile1() => AddEnemyWeapon(20015, 30, 3, 20);

    public void InitShip01Missile2() => AddEnemyWeapon(20016, 50, 1, 20);

    public void InitShip02EyeGun() => AddEnemyWeapon(20017, 10, 3, 20);

    public void InitShip02TopGun() => AddEnemyWeapon(20018, 30, 1, 20);

    public void InitShip02TopedoLauncher() => AddEnemyWeapon(20019, 50, 1, 20);

    public void InitShip02MainGunLauncher() => AddEnemyWeapon(20020, 200, 5, 20);

    public void InitShip02Driller() => AddEnemyWeapon(20021, 200, 1, 20);

    public void InitShip03LazerCannon() => AddEnemyWeapon(20022, 300, 5, 20);

    public void InitShip03MainCannon() => AddEnemyWeapon(20023, 50, 1, 20);

    // Skill weapons, each on its own mount of the submarine.
    public void InitSkillUpTorpedo() => playerSkillData.Add(Record(21001, WeaponQuality.COMMON, 100, 2, 25, 0, 0));

    public void InitDummyMineLauncher() => playerSkillData.Add(Record(21002, WeaponQuality.COMMON, 200, 3, 0, 0, 1));

    public void InitMissileLauncher() => playerSkillData.Add(Record(21003, WeaponQuality.EPIC, 80, 5, 15, 0, 2));

    public void InitLazerLauncher() => playerSkillData.Add(Record(21004, WeaponQuality.EPIC, 350, 5, 20, 0, 3));

    public void InitLightningLauncher() => playerSkillData.Add(Record(21005, WeaponQuality.LEGENDARY, 10, 0.1f, 5, 0, 4));

    public void InitShieldLauncher() => playerSkillData.Add(Record(21006, WeaponQuality.LEGENDARY, 0, 5, 5, 0, 5));

    private void AddEnemyWeapon(int weaponID, float atk, float atkSpd, float atkRange) =>
        enemyWeaponData.Add(Record(weaponID, WeaponQuality.COMMON, atk, atkSpd, atkRange, 0, -1));

    private static WeaponData Record(int weaponID, WeaponQuality quality, float atk, float atkSpd, float atkRange, int crushRate, int posID) =>
        new()
        {
            weaponID = weaponID,
            weaponQuality = quality,
            weaponType = WeaponType.NONE,
            atk = atk,
            atkOrigin = atk,
            atkSpd = atkSpd,
            atkRange = atkRange,
            crushRate = crushRate,
            posID = posID,
        };

    // The last match wins, as the table lookups have always done; the IDs are unique anyway.
    private static WeaponData? FindLast(List<WeaponData> list, int id)
    {
        WeaponData? found = null;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].weaponID == id)
            {
                found = list[i];
            }
        }

        return found;
    }

    // OrderBy is stable: records with equal IDs keep their order.
    private static List<WeaponData> SortedByID(List<WeaponData> list) => [.. list.OrderBy(w => w.weaponID)];
}
