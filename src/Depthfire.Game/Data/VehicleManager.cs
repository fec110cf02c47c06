using Depthfire.Game.Core;

namespace Depthfire.Game.Data;

/// <summary>
/// The table of craft: the player's submarine and the ten enemy craft. Rebuilt from code at every
/// battle reset, so units created after a rebuild read fresh records.
/// </summary>
public sealed class VehicleManager
{
    public List<VehicleData> playerVehicleData = [];
    public List<VehicleData> enemyVehicleData = [];

    private readonly GameData gameData;

    public VehicleManager(GameData gameData)
    {
        this.gameData = gameData;
    }

    public void InitAllVehicles()
    {
        playerVehicleData.Clear();
        enemyVehicleData.Clear();

        Initvehicle01();

        // The same record object joins the owned vehicles on every rebuild; nothing reads that list yet.
        gameData.possessVechicles.Add(playerVehicleData[^1]);
        if (playerVehicleData.Count > 1)
        {
            SortPlayerVehicleListByID();
        }

        InitENSBM01();
        InitENSBM02();
        InitENHLC01();
        InitRobFish01();
        InitENSBM03();
        InitENSBMan01();
        InitENCrab01();
        InitENShip01();
        InitENShip02();
        InitENShip03();
    }

    /// <summary>The player record with this ID, or null.</summary>
    public VehicleData? GetVehicleDataByID(int vehicleID) => FindLast(playerVehicleData, vehicleID);

    /// <summary>The enemy record with this ID, or null.</summary>
    public VehicleData? GetEnemyDataByID(int vehicleID) => FindLast(enemyVehicleData, vehicleID);

    public void SortPlayerVehicleListByID() => playerVehicleData = SortedByID(playerVehicleData);

    public void SortEnemyVehicleListByID() => enemyVehicleData = SortedByID(enemyVehicleData);

    /// <summary>Adds the player record with this ID to the owned vehicles; an unknown ID adds nothing.</summary>
    public void AddVehicleToPossessVehicle(int vehicleID)
    {
        VehicleData? vehicle = GetVehicleDataByID(vehicleID);
        if (vehicle != null)
        {
            gameData.possessVechicles.Add(vehicle);
        }
    }

    public void Initvehicle01()
    {
        playerVehicleData.Add(new VehicleData
        {
            vehicleID = 10001,
            vehicleName = "",
            type = VehicleType.SUBMARINE,
            quality = VechicleQuality.COMMON,
            maxHp = 700,
            maxArmor = 300,
            maxEn = 200,
            def = 0,
            moveSpd = 3,
            hpRecoverVolume = 0,
            armorRecoverVolume = 1,
            enRecoverVolume = 2,
            score = 0,
        });
    }

    public void InitENSBM01() => AddEnemy(20001, VehicleType.SUBMARINE, VechicleQuality.COMMON, 800, 2, 100);

    public void InitENSBM02() => AddEnemy(20002, VehicleType.SUBMARINE, VechicleQuality.COMMON, 1000, 2.5f, 100);

    public void InitENHLC01() => AddEnemy(20003, VehicleType.PLANE, VechicleQuality.UNCOMMON, 600, 4, 150);

    public void InitRobFish01() => AddEnemy(20004, VehicleType.SUBMARINE, VechicleQuality.RARE, 1200, 2, 200);

    public void InitENSBM03() => AddEnemy(20005, VehicleType.SUBMARINE, VechicleQuality.UNCOMMON, 500, 2, 150);

    public void InitENSBMan01() => AddEnemy(20006, VehicleType.SUBMARINE, VechicleQuality.RARE, 1100, 2, 200);

    public void InitENCrab01() => AddEnemy(20007, VehicleType.SUBMARINE, VechicleQuality.UNCOMMON, 1200, 4, 150);

    public void InitENShip01() => AddEnemy(20008, VehicleType.SHIP, VechicleQuality.ELIT, 10000, 1.5f, 500);

    // Recorded as a submarine on purpose: it takes the water-weapon bonus and explodes in water.
    public void InitENShip02() => AddEnemy(20009, VehicleType.SUBMARINE, VechicleQuality.ELIT, 15000, 1.5f, 500);

    public void InitENShip03() => AddEnemy(20010, VehicleType.SHIP, VechicleQuality.LEGENDARY, 30000, 1, 1000);

    // Enemies have no armor, energy, defence or recovery; their name stays unset.
    private void AddEnemy(int vehicleID, VehicleType type, VechicleQuality quality, float maxHp, float moveSpd, int score)
    {
        enemyVehicleData.Add(new VehicleData
        {
            vehicleID = vehicleID,
            type = type,
            quality = quality,
            maxHp = maxHp,
            moveSpd = moveSpd,
            score = score,
        });
    }

    // The last match wins, as the table lookups have always done; the IDs are unique anyway.
    private static VehicleData? FindLast(List<VehicleData> list, int vehicleID)
    {
        VehicleData? found = null;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].vehicleID == vehicleID)
            {
                found = list[i];
            }
        }

        return found;
    }

    // OrderBy is stable: records with equal IDs keep their order.
    private static List<VehicleData> SortedByID(List<VehicleData> list) => [.. list.OrderBy(v => v.vehicleID)];
}
