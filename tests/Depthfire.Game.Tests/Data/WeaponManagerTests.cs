/*
 * Checks the three weapon lists a WeaponManager builds: the player's main weapons, the player's
 * skills and the enemies' weapons. Table tests call InitAllWeapons and then read through Lookup,
 * which picks the manager method for a list, while the duplicate and sort tests fill the public
 * lists by hand. The lists hand out their own records rather than copies, so a change to one is
 * seen by later lookups until the next build. Expected values are literals and must follow any
 * change to the tables.
 */
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Tests.Data;

public sealed class WeaponManagerTests
{
    private readonly GameData gameData = new();
    private readonly WeaponManager manager;

    public WeaponManagerTests()
    {
        manager = new WeaponManager(gameData);
    }

    /// <summary>
    /// Lets one test body run against any list. Whatever is not Main or Skill goes to the enemy
    /// lookup, so a new enum member would need its own arm here.
    /// </summary>
    private WeaponData? Lookup(WeaponTable table, int id) => table switch
    {
        WeaponTable.Main => manager.GetPlayerWeaponDataByID(id),
        WeaponTable.Skill => manager.GetPlayerSkillDataByID(id),
        _ => manager.GetEnemyWeaponDataByID(id),
    };

    /// <summary>
    /// Only skills carry a slot: their last column counts up with the ID, from 0 for 21001 to 5 for
    /// 21006. Main and enemy weapons keep -1.
    /// </summary>
    [Theory]
    [InlineData(WeaponTable.Main, 10001, WeaponQuality.COMMON, 100f, 0.15f, 6f, 1, -1)]
    [InlineData(WeaponTable.Skill, 21001, WeaponQuality.COMMON, 100f, 2f, 25f, 0, 0)]
    [InlineData(WeaponTable.Skill, 21002, WeaponQuality.COMMON, 200f, 3f, 0f, 0, 1)]
    [InlineData(WeaponTable.Skill, 21003, WeaponQuality.EPIC, 80f, 5f, 15f, 0, 2)]
    [InlineData(WeaponTable.Skill, 21004, WeaponQuality.EPIC, 350f, 5f, 20f, 0, 3)]
    [InlineData(WeaponTable.Skill, 21005, WeaponQuality.LEGENDARY, 10f, 0.1f, 5f, 0, 4)]
    [InlineData(WeaponTable.Skill, 21006, WeaponQuality.LEGENDARY, 0f, 5f, 5f, 0, 5)]
    [InlineData(WeaponTable.Enemy, 20001, WeaponQuality.COMMON, 50f, 3f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20002, WeaponQuality.COMMON, 100f, 4f, 0f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20003, WeaponQuality.COMMON, 30f, 5f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20004, WeaponQuality.COMMON, 100f, 5f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20005, WeaponQuality.COMMON, 100f, 1f, 0f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20006, WeaponQuality.COMMON, 50f, 0f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20007, WeaponQuality.COMMON, 200f, 0f, 0f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20008, WeaponQuality.COMMON, 50f, 4f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20009, WeaponQuality.COMMON, 20f, 4f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20010, WeaponQuality.COMMON, 100f, 2f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20011, WeaponQuality.COMMON, 20f, 1f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20012, WeaponQuality.COMMON, 20f, 1f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20013, WeaponQuality.COMMON, 30f, 1f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20014, WeaponQuality.COMMON, 50f, 3f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20015, WeaponQuality.COMMON, 30f, 3f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20016, WeaponQuality.COMMON, 50f, 1f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20017, WeaponQuality.COMMON, 10f, 3f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20018, WeaponQuality.COMMON, 30f, 1f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20019, WeaponQuality.COMMON, 50f, 1f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20020, WeaponQuality.COMMON, 200f, 5f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20021, WeaponQuality.COMMON, 200f, 1f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20022, WeaponQuality.COMMON, 300f, 5f, 20f, 0, -1)]
    [InlineData(WeaponTable.Enemy, 20023, WeaponQuality.COMMON, 50f, 1f, 20f, 0, -1)]
    public void RecordsHaveTheirWeaponTableValues(WeaponTable table, int id, WeaponQuality quality, float atk, float atkSpd, float atkRange, int crushRate, int posID)
    {
        manager.InitAllWeapons();

        WeaponData? weapon = Lookup(table, id);

        Assert.NotNull(weapon);
        Assert.Equal((quality, atk, atkSpd, atkRange, crushRate, posID), (weapon.weaponQuality, weapon.atk, weapon.atkSpd, weapon.atkRange, weapon.crushRate, weapon.posID));
        // After a build atkOrigin equals atk, which gives a base value to return to once atk has
        // been raised.
        Assert.Equal(atk, weapon.atkOrigin);
        Assert.Equal(WeaponType.NONE, weapon.weaponType);
        Assert.Equal(("", "", 0), (weapon.weaponName, weapon.weaponDes, weapon.weaponIconIndex));
    }

    [Fact]
    public void ListsAreFilledInAscendingIDOrder()
    {
        manager.InitAllWeapons();

        Assert.Equal([10001], manager.playerWeaponData.Select(w => w.weaponID));
        // The second argument of Range is a count, not an end: this expects 21001 to 21006, and
        // the enemy line below expects 20001 to 20023.
        Assert.Equal(Enumerable.Range(21001, 6), manager.playerSkillData.Select(w => w.weaponID));
        Assert.Equal(Enumerable.Range(20001, 23), manager.enemyWeaponData.Select(w => w.weaponID));
    }

    [Theory]
    [InlineData(10001, WeaponTable.Main)]
    [InlineData(21001, WeaponTable.Skill)]
    [InlineData(20001, WeaponTable.Enemy)]
    public void EachLookupSearchesOnlyItsOwnList(int id, WeaponTable home)
    {
        manager.InitAllWeapons();

        // The ID is tried against each list and only its home may find it. For 20001 the main and
        // skill lookups must both answer null.
        foreach (WeaponTable table in Enum.GetValues<WeaponTable>())
        {
            Assert.Equal(table == home, Lookup(table, id) != null);
        }
    }

    [Fact]
    public void NewRecordIsBlank()
    {
        var blank = new WeaponData();

        // The slot starts at -1 because 0 is a real slot, the one skill 21001 has.
        Assert.Equal(-1, blank.posID);
        Assert.Equal((0, 0f, 0f, 0f, 0f, 0), (blank.weaponID, blank.atk, blank.atkOrigin, blank.atkSpd, blank.atkRange, blank.crushRate));
        Assert.Equal((WeaponQuality.COMMON, WeaponType.NONE), (blank.weaponQuality, blank.weaponType));
    }

    /// <summary>
    /// For a player the IDs 20999 and 21000 find nothing and 21001 is the first skill, so these
    /// rows pin the edge between the ranges. An enemy cannot reach the player's lists, and a null
    /// tag is accepted like an unknown one.
    /// </summary>
    [Theory]
    [InlineData("Player", 10001, WeaponTable.Main)]
    [InlineData("Player", 20999, null)]
    [InlineData("Player", 21000, null)]
    [InlineData("Player", 21001, WeaponTable.Skill)]
    [InlineData("Player", 21006, WeaponTable.Skill)]
    [InlineData("Enemy", 20001, WeaponTable.Enemy)]
    [InlineData("Enemy", 20023, WeaponTable.Enemy)]
    [InlineData("Enemy", 10001, null)]
    [InlineData("Enemy", 21001, null)]
    [InlineData("Untagged", 10001, null)]
    [InlineData("", 20001, null)]
    [InlineData(null, 21001, null)]
    public void OwnerTagChoosesTheList(string? tag, int id, WeaponTable? expected)
    {
        manager.InitAllWeapons();

        // The result is never null in these cases: where no record fits, a blank one comes back,
        // so a caller can copy from it without a check.
        WeaponData chosen = manager.GetWeaponDataForOwner(tag, id);

        // A null expectation means that no list should be used. The pattern also unwraps the
        // nullable enum for the lookup.
        if (expected is WeaponTable table)
        {
            // Identity matters here: the owner gets the record in the list itself, not a copy of
            // it.
            Assert.Same(Lookup(table, id), chosen);
        }
        else
        {
            Assert.Equal((0f, 0f, 0f, 0), (chosen.atk, chosen.atkSpd, chosen.atkRange, chosen.crushRate));
            Assert.Equal((WeaponQuality.COMMON, WeaponType.NONE), (chosen.weaponQuality, chosen.weaponType));
        }
    }

    [Fact]
    public void RaisedAttackIsSharedUntilTheNextRebuild()
    {
        manager.InitAllWeapons();
        WeaponData raised = manager.GetEnemyWeaponDataByID(20003)!;
        // Writing to the looked-up record changes the table entry: 30 * 1.5 gives 45, and the
        // lookup by owner tag below sees that value.
        raised.atk *= 1.5f;

        Assert.Equal(45f, manager.GetWeaponDataForOwner("Enemy", 20003).atk);
        // The raise touches atk alone, so the base value is still 30.
        Assert.Equal(30f, raised.atkOrigin);

        // A new build is what takes the raise back. It makes new records, and the raised one is
        // left only to those who still hold it.
        manager.InitAllWeapons();

        WeaponData rebuilt = manager.GetEnemyWeaponDataByID(20003)!;
        Assert.NotSame(raised, rebuilt);
        Assert.Equal(30f, rebuilt.atk);
        // The lists still have 1, 6 and 23 records, so the second build did not append to the
        // first.
        Assert.Single(manager.playerWeaponData);
        Assert.Equal(6, manager.playerSkillData.Count);
        Assert.Equal(23, manager.enemyWeaponData.Count);
    }

    [Fact]
    public void LookupReturnsTheLastOfEqualIDs()
    {
        var first = new WeaponData { weaponID = 21001 };
        var last = new WeaponData { weaponID = 21001 };
        // The list is filled by hand, without a build, so these three records are all it holds.
        // The later of the two equal IDs must win.
        manager.playerSkillData.AddRange([first, new WeaponData { weaponID = 21002 }, last]);

        Assert.Same(last, manager.GetPlayerSkillDataByID(21001));
    }

    [Fact]
    public void SortsOrderByIDAndKeepEqualIDsInPlace()
    {
        var a = new WeaponData { weaponID = 3 };
        var b = new WeaponData { weaponID = 1 };
        var c = new WeaponData { weaponID = 2 };
        var d = new WeaponData { weaponID = 1 };
        // The same four records go into each list, so a sort that changed a record or another list
        // would show up below.
        manager.playerWeaponData.AddRange([a, b, c, d]);
        manager.playerSkillData.AddRange([a, b, c, d]);
        manager.enemyWeaponData.AddRange([a, b, c, d]);
        // Kept to show that sorting replaces the list in the field instead of reordering it in
        // place.
        List<WeaponData> oldSkills = manager.playerSkillData;

        manager.SortPlayerWeaponListByID();
        manager.SortPlayerSkillListByID();
        manager.SortEnemyWeaponListByID();

        // b and d share ID 1 and keep the order in which they were added, so the sort has to be
        // stable.
        Assert.Equal([b, d, c, a], manager.playerWeaponData);
        Assert.Equal([b, d, c, a], manager.playerSkillData);
        Assert.Equal([b, d, c, a], manager.enemyWeaponData);
        Assert.NotSame(oldSkills, manager.playerSkillData);
        Assert.Equal([a, b, c, d], oldSkills);
    }

    [Fact]
    public void AddWeaponToPossessWeaponTakesOnlyMainWeapons()
    {
        manager.InitAllWeapons();

        manager.AddWeaponToPossessWeapon(10001);
        // Skill and enemy IDs are in the tables but not in the main list, and they are passed over
        // without an exception.
        manager.AddWeaponToPossessWeapon(21001);
        manager.AddWeaponToPossessWeapon(20001);

        Assert.Same(manager.playerWeaponData[0], Assert.Single(gameData.possessWeapons));
    }
}
