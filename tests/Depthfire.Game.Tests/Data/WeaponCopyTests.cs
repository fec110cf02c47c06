/*
 * Builds an owner with a Unit and a child object with a Weapon, lets a frame run, and checks which
 * values the Weapon has taken over. The unit, the ID and the preset values must be set before that
 * step, because the copy happens during it.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Data;

/// <summary>A weapon object copies its record once, from the list its owner's tag chooses.</summary>
public sealed class WeaponCopyTests
{
    private readonly GameHarness h = new();

    public WeaponCopyTests() => h.Step();

    /// <summary>
    /// The untagged rows use IDs that do exist in the tables, so their zeros come from the tag and
    /// not from a missing ID.
    /// </summary>
    [Theory]
    [InlineData("Player", 10001, WeaponQuality.COMMON, 100f, 0.15f, 6f, 1f)]
    [InlineData("Player", 21004, WeaponQuality.EPIC, 350f, 5f, 20f, 0f)]
    [InlineData("Enemy", 20022, WeaponQuality.COMMON, 300f, 5f, 20f, 0f)]
    [InlineData("Untagged", 10001, WeaponQuality.COMMON, 0f, 0f, 0f, 0f)]
    [InlineData("Untagged", 20001, WeaponQuality.COMMON, 0f, 0f, 0f, 0f)]
    public void TheOwnersTagChoosesTheRecord(string tag, int id, WeaponQuality quality, float atk, float atkSpd, float atkRange, float crushRate)
    {
        SceneObject owner = h.Scene.Create("Owner");
        owner.Tag = tag;
        Unit unit = owner.AddComponent<Unit>();
        SceneObject gun = h.Scene.Create("Gun", owner);
        gun.Tag = "Player"; // the weapon's own tag does not count
        var weapon = gun.AddComponent<Weapon>();
        weapon.unit = unit;
        weapon.weaponID = id;
        weapon.posID = 7;
        // The preset 99 shows that the copy really writes: an untagged owner must end with 0, not
        // with what was there before.
        weapon.atk = weapon.atkSpd = weapon.atkRange = weapon.crushRate = 99f;

        h.Step();

        Assert.Equal((quality, WeaponType.NONE), (weapon.weaponQuality, weapon.weaponType));
        Assert.Equal((atk, atkSpd, atkRange, crushRate), (weapon.atk, weapon.atkSpd, weapon.atkRange, weapon.crushRate));
        // The slot stays at 7 although the record of weapon 10001 holds -1, so posID is not among
        // the copied fields.
        Assert.Equal(7, weapon.posID);
    }
}
