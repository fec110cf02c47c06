/*
 * Flies machine-gun bullets along the x axis into hand-built targets and checks what they do to
 * hp. Each test puts box colliders with a Unit at (3, -3), steps once, sets the hp, then
 * instantiates a shot at (1, -3) and fills in its direction, life time and weapon instead of
 * firing the gun. The Fight supplies the running game and the gun's Weapon.
 */
using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Player;

namespace Depthfire.Game.Tests.Player;

public class BulletTests
{
    private readonly Fight f = new();

    [Theory]
    [InlineData("Enemy", true)]
    [InlineData("Player", false)]
    [InlineData("Untagged", false)]
    public void OnlyAnEnemyStopsABullet(string tag, bool hit)
    {
        SceneObject target = f.H.Scene.Create("Target");
        target.Tag = tag;
        target.Node.LocalPosition = new Vector3(3f, -3f, 0f);
        target.AddComponent(new BoxCollider { Size = Vector2.One });
        Unit unit = target.AddComponent<Unit>();
        f.H.Step();
        // Set after the step, because a unit may take its own numbers before its first frame and
        // lose these.
        unit.maxHp = unit.hp = 500f;

        SceneObject shot = f.H.Scene.Instantiate(MachineGun.BulletPath, new Vector3(1f, -3f, 0f), -90f);
        MachineGunBullet bullet = shot.GetComponent<MachineGunBullet>()!;
        bullet.direction = Vector2.UnitX;
        // Longer than the half second run below, so a destroyed shot was stopped by the target and
        // did not run out of time.
        bullet.lifeTime = 1f;
        bullet.weapon = f.GunWeapon;
        f.H.Run(0.5f);

        Assert.Equal(hit ? 400f : 500f, unit.hp); // the gun's 100 attack against no defence or armor
        Assert.Equal(hit, shot.IsDestroyed);
        Assert.Equal(hit, f.H.Scene.Find("BulletSplashB") != null);
        if (!hit)
        {
            Assert.True(shot.Node.WorldPosition.X > 4f); // flew on through
        }
    }

    [Fact]
    public void ABulletHurtsOnlyTheFirstEnemyItTouches()
    {
        var units = new List<Unit>();
        for (int i = 0; i < 2; i++)
        {
            SceneObject target = f.H.Scene.Create("Target" + i);
            target.Tag = "Enemy";
            target.Node.LocalPosition = new Vector3(3f, -3f, 0f); // one on the other: both touched in the same step
            target.AddComponent(new BoxCollider { Size = Vector2.One });
            units.Add(target.AddComponent<Unit>());
        }

        f.H.Step();
        foreach (Unit u in units)
        {
            u.maxHp = u.hp = 500f;
        }

        SceneObject shot = f.H.Scene.Instantiate(MachineGun.BulletPath, new Vector3(1f, -3f, 0f), -90f);
        MachineGunBullet bullet = shot.GetComponent<MachineGunBullet>()!;
        bullet.direction = Vector2.UnitX;
        bullet.lifeTime = 1f;
        bullet.weapon = f.GunWeapon;
        f.H.Run(0.5f);

        // Two units at 500 lose one hit of 100 between them; the sum leaves open which of the two
        // was hit.
        Assert.Equal(900f, units[0].hp + units[1].hp);
    }
}
