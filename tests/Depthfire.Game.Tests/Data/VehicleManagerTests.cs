/*
 * Checks the vehicle records a VehicleManager builds in memory and what it adds to the player's
 * owned vehicles in GameData. xUnit makes a new instance of the class for each case, so a case
 * starts with an empty manager and its own GameData. Tests that read table records call
 * InitAllVehicles first, while the duplicate and sort tests put handmade records straight into the
 * public lists. Table values are repeated here as literals, so a change of balance in the tables
 * has to be made here too.
 */
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Tests.Data;

public sealed class VehicleManagerTests
{
    private readonly GameData gameData = new();
    private readonly VehicleManager manager;

    public VehicleManagerTests()
    {
        manager = new VehicleManager(gameData);
    }

    [Fact]
    public void EmptyUntilTheFirstRebuild()
    {
        Assert.Empty(manager.playerVehicleData);
        Assert.Empty(manager.enemyVehicleData);
        // A lookup that finds nothing answers null instead of throwing, even before any build.
        Assert.Null(manager.GetVehicleDataByID(10001));
    }

    [Fact]
    public void PlayerRecordHasItsTableValues()
    {
        manager.InitAllVehicles();

        VehicleData? player = manager.GetVehicleDataByID(10001);

        Assert.NotNull(player);
        Assert.Equal("", player.vehicleName);
        Assert.Equal(VehicleType.SUBMARINE, player.type);
        Assert.Equal(VechicleQuality.COMMON, player.quality);
        // The tuples are compared position by position, so both sides must keep the same field
        // order when a field is added.
        Assert.Equal(
            (700f, 300f, 200f, 0f, 3f, 0f, 1f, 2f, 0),
            (player.maxHp, player.maxArmor, player.maxEn, player.def, player.moveSpd,
                player.hpRecoverVolume, player.armorRecoverVolume, player.enRecoverVolume, player.score));
        Assert.Equal((0, 0, 0), (player.vehicleIconIndex, player.exp, player.iconIndex));
    }

    [Theory]
    [InlineData(20001, VehicleType.SUBMARINE, VechicleQuality.COMMON, 800f, 2f, 100)]
    [InlineData(20002, VehicleType.SUBMARINE, VechicleQuality.COMMON, 1000f, 2.5f, 100)]
    [InlineData(20003, VehicleType.PLANE, VechicleQuality.UNCOMMON, 600f, 4f, 150)]
    [InlineData(20004, VehicleType.SUBMARINE, VechicleQuality.RARE, 1200f, 2f, 200)]
    [InlineData(20005, VehicleType.SUBMARINE, VechicleQuality.UNCOMMON, 500f, 2f, 150)]
    [InlineData(20006, VehicleType.SUBMARINE, VechicleQuality.RARE, 1100f, 2f, 200)]
    [InlineData(20007, VehicleType.SUBMARINE, VechicleQuality.UNCOMMON, 1200f, 4f, 150)]
    [InlineData(20008, VehicleType.SHIP, VechicleQuality.ELIT, 10000f, 1.5f, 500)]
    [InlineData(20009, VehicleType.SUBMARINE, VechicleQuality.ELIT, 15000f, 1.5f, 500)]
    [InlineData(20010, VehicleType.SHIP, VechicleQuality.LEGENDARY, 30000f, 1f, 1000)]
    public void EnemyRecordsHaveTheirTableValues(int id, VehicleType type, VechicleQuality quality, float maxHp, float moveSpd, int score)
    {
        manager.InitAllVehicles();

        VehicleData? enemy = manager.GetEnemyDataByID(id);

        Assert.NotNull(enemy);
        // The name of an enemy record stays null after the build, so code that reads it has to
        // allow for that.
        Assert.Null(enemy.vehicleName);
        Assert.Equal((type, quality, maxHp, moveSpd, score), (enemy.type, enemy.quality, enemy.maxHp, enemy.moveSpd, enemy.score));

        // Enemies have no armor, energy, defence or recovery.
        Assert.Equal(
            (0f, 0f, 0f, 0f, 0f, 0f),
            (enemy.maxArmor, enemy.maxEn, enemy.def, enemy.hpRecoverVolume, enemy.armorRecoverVolume, enemy.enRecoverVolume));
        Assert.Equal((0, 0, 0), (enemy.vehicleIconIndex, enemy.exp, enemy.iconIndex));
    }

    [Fact]
    public void EnemiesAreListedInTableOrder()
    {
        manager.InitAllVehicles();

        // The IDs are read straight after the build, with no sort call in between, so this pins
        // the order the build itself leaves.
        Assert.Equal(
            [20001, 20002, 20003, 20004, 20005, 20006, 20007, 20008, 20009, 20010],
            manager.enemyVehicleData.Select(v => v.vehicleID));
    }

    /// <summary>
    /// 20001 and 20010 are the first and last enemy IDs, 20011 is one past the end, and 0 is in
    /// neither list.
    /// </summary>
    [Theory]
    [InlineData(10001, true, false)]
    [InlineData(20001, false, true)]
    [InlineData(20010, false, true)]
    [InlineData(20011, false, false)]
    [InlineData(0, false, false)]
    public void EachLookupSearchesOnlyItsOwnList(int id, bool inPlayerList, bool inEnemyList)
    {
        manager.InitAllVehicles();

        Assert.Equal(inPlayerList, manager.GetVehicleDataByID(id) != null);
        Assert.Equal(inEnemyList, manager.GetEnemyDataByID(id) != null);
    }

    [Fact]
    public void RebuildingMakesFreshRecordsAndKeepsTheCounts()
    {
        manager.InitAllVehicles();
        // These references are kept so that the records of the second build can be compared with
        // them by identity.
        VehicleData firstPlayer = manager.playerVehicleData[0];
        VehicleData firstEnemy = manager.enemyVehicleData[0];

        manager.InitAllVehicles();

        // The counts are still 1 and 10 rather than 2 and 20, so a rebuild replaces the records
        // instead of appending to them.
        Assert.Single(manager.playerVehicleData);
        Assert.Equal(10, manager.enemyVehicleData.Count);
        // A reference held across a rebuild points to a record that is no longer in the manager's
        // list.
        Assert.NotSame(firstPlayer, manager.playerVehicleData[0]);
        Assert.NotSame(firstEnemy, manager.enemyVehicleData[0]);
    }

    [Fact]
    public void EveryRebuildAddsItsPlayerRecordToTheOwnedVehicles()
    {
        manager.InitAllVehicles();
        VehicleData firstPlayer = manager.playerVehicleData[0];
        manager.InitAllVehicles();

        // The owned vehicles are not emptied by a rebuild as the manager's own lists are. Two
        // builds leave two entries, oldest first, and the older one is a record the manager itself
        // has dropped.
        Assert.Equal(2, gameData.possessVechicles.Count);
        Assert.Same(firstPlayer, gameData.possessVechicles[0]);
        Assert.Same(manager.playerVehicleData[0], gameData.possessVechicles[1]);
    }

    [Fact]
    public void AddVehicleToPossessVehicleTakesOnlyPlayerRecords()
    {
        manager.InitAllVehicles();
        // The build has already added the player record, so the list is emptied to make sure that
        // the one entry checked below comes from the explicit call.
        gameData.possessVechicles.Clear();

        manager.AddVehicleToPossessVehicle(10001);
        // An enemy ID is passed over without an exception.
        manager.AddVehicleToPossessVehicle(20001);

        // Assert.Single returns the one element, so this checks both the count and the identity of
        // the record.
        Assert.Same(manager.playerVehicleData[0], Assert.Single(gameData.possessVechicles));
    }

    [Fact]
    public void LookupReturnsTheLastOfEqualIDs()
    {
        var first = new VehicleData { vehicleID = 20001 };
        var last = new VehicleData { vehicleID = 20001 };
        // Another ID stands between the two equal ones, and a search that stopped at its first
        // match would return the wrong record here.
        manager.enemyVehicleData.AddRange([first, new VehicleData { vehicleID = 20002 }, last]);

        Assert.Same(last, manager.GetEnemyDataByID(20001));
    }

    [Fact]
    public void SortsOrderByIDAndKeepEqualIDsInPlace()
    {
        var a = new VehicleData { vehicleID = 3 };
        var b = new VehicleData { vehicleID = 1 };
        var c = new VehicleData { vehicleID = 2 };
        var d = new VehicleData { vehicleID = 1 };
        manager.playerVehicleData.AddRange([a, b, c, d]);
        // Both lists hold the same four objects, so each sort must reorder only its own list and
        // leave the records unchanged.
        manager.enemyVehicleData.AddRange([a, b, c, d]);
        List<VehicleData> oldPlayerList = manager.playerVehicleData;

        manager.SortPlayerVehicleListByID();
        manager.SortEnemyVehicleListByID();

        // IDs 3, 1, 2, 1 become 1, 1, 2, 3, and b stays ahead of d because it was added first.
        // List.Sort does not promise that for equal keys.
        Assert.Equal([b, d, c, a], manager.playerVehicleData);
        Assert.Equal([b, d, c, a], manager.enemyVehicleData);
        // Sorting puts a new list in the field and leaves the old one as it was, so code that kept
        // the earlier list goes on seeing the unsorted order.
        Assert.NotSame(oldPlayerList, manager.playerVehicleData);
        Assert.Equal([a, b, c, d], oldPlayerList);
    }
}
