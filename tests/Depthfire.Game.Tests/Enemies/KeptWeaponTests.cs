using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Tests.Enemies;

/// <summary>
/// A small craft's weapons come back on the next craft from those of one that is gone: answering to the new craft
/// alone, with the template's timers, and never while a shot of the old craft still flies.
/// </summary>
public class KeptWeaponTests
{
    private readonly EnemyRig rig = new();

    private static Weapon WeaponOf(SceneObject craft, int id)
    {
        var all = new List<Weapon>();
        craft.GetComponentsInChildren(all, includeInactive: true);
        return all.Single(w => w.weaponID == id);
    }

    private void Sink(SceneObject craft)
    {
        rig.H.Scene.Destroy(craft);
        rig.H.Step();
    }

    [Fact]
    public void AReusedWeaponAnswersToItsNewCraftWithTheTemplatesTimers()
    {
        SceneObject first = rig.Spawn("ENSBM01", new Vector2(6, -2), holdMove: true);
        Weapon gun = WeaponOf(first, 20001);
        var tube = gun.GetComponent<ENSBM01Launcher>()!;
        rig.H.Run(1.2f); // the tube's reload is under way
        float builtPause = new ENSBM01Launcher().reload.Pause;
        Assert.NotEqual(builtPause, tube.reload.Pause);
        gun.atk = 999f;
        Sink(first);

        SceneObject second = rig.Spawn("ENSBM01", new Vector2(6, 2), holdMove: true, holdFire: true);
        Weapon again = WeaponOf(second, 20001);

        Assert.Same(gun, again);
        Assert.Same(second.GetComponent<Unit>(), again.unit);
        Assert.Same(second.GetComponent<Unit>(), tube.unit);
        Assert.Equal(builtPause, tube.reload.Pause);
        Assert.NotEqual(999f, again.atk); // the catalog's numbers again
        Assert.Equal(0, again.ShotsOut);
    }

    [Fact]
    public void AWeaponWhoseMineStillDriftsIsNotGivenToAnotherCraft()
    {
        SceneObject first = rig.Spawn("ENSBM02", new Vector2(6, 1), holdMove: true);
        Weapon rack = WeaponOf(first, 20002);
        rig.H.Run(8f);
        SceneObject? mine = rig.H.Scene.Objects.FirstOrDefault(o => o.GetComponent<DummyMine01>() is { weapon: var w } && w == rack);
        Assert.NotNull(mine);
        Assert.True(rack.ShotsOut > 0);
        Unit sunk = first.GetComponent<Unit>()!;
        Sink(first);

        SceneObject second = rig.Spawn("ENSBM02", new Vector2(-6, 1), holdMove: true, holdFire: true);

        Assert.NotSame(rack, WeaponOf(second, 20002));
        Assert.Same(sunk, mine!.GetComponent<DummyMine01>()!.weapon!.unit); // still the sunk craft's
        rig.H.Scene.Destroy(mine);
        rig.H.Step();
        Assert.Equal(0, rack.ShotsOut);
        Assert.Same(rack, WeaponOf(rig.Spawn("ENSBM02", new Vector2(0, 1), holdMove: true, holdFire: true), 20002));
    }
}
