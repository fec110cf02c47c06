using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Enemies.Projectiles;

/// <summary>
/// What a battle's end destroys of the shot pool's templates comes back for the next battle's launches: a shot, burst
/// or damage number destroyed in flight, or spent and waiting in the pool, is field for field a new one of its
/// template when the pool hands it out again. (Without a launcher to set them some end at once: those are destroyed
/// as spares.)
/// </summary>
public class KeptPooledShotTests
{
    public static TheoryData<string> Pooled =>
    [
        "Bullets/Missile01", "Bullets/Missile02", "Bullets/ENShip02Torpedo", "Bullets/EnBallBL2", "Bullets/ENMachineGunBL01",
        "Bullets/DropBullet01", "Bullets/SprayBullet01", "Bullets/MachineGunBullet", "Effects/ExpInWater", "Effects/BulletSplashY", "UI/HitTxt",
    ];

    [Theory]
    [MemberData(nameof(Pooled))]
    public void AShotDestroyedAtABattlesEndComesBackAsANewOne(string template)
    {
        var rig = new EnemyRig();
        Scene scene = rig.H.Scene;
        ShotPool pool = ShotPool.For(scene);
        var far = new Vector3(10, -3, 0); // in the water, clear of the player's craft
        SceneObject first = pool.Take(scene, template, far, 0f);
        rig.H.Step();
        var firstBuilt = TreeState.Of(first);
        SceneObject other = scene.Instantiate(template, far);
        rig.H.Step();
        var otherBuilt = TreeState.Of(other);
        var anyTwo = TreeState.Differences(firstBuilt, otherBuilt);
        scene.Destroy(other); // kept first, so the pool's next launch takes the one destroyed last
        rig.H.Step();

        rig.H.Run(0.1f);
        scene.DestroyFromTemplates(template); // as a battle's end does
        rig.H.Step();

        SceneObject again = pool.Take(scene, template, far, 0f);
        rig.H.Step();

        Assert.Same(first, again);
        var stale = TreeState.Differences(TreeState.Of(again), otherBuilt).Where(d => !anyTwo.ContainsKey(d.Key)).Select(d => $"{d.Key}: {d.Value}").ToList();
        Assert.True(stale.Count == 0, string.Join("\n", stale));
    }
}
