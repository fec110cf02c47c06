using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Tests.Player.Skills;

/// <summary>The skills' spent shots are switched off and launched again, armed as new; other shots end as before.</summary>
public class ShotPoolTests
{
    private readonly SkillRig rig = new();

    private int Made(string name) => rig.H.Scene.Objects.Count(o => o.Name == name && !o.IsDestroyed);

    [Fact]
    public void TorpedoSalvosReuseTheSpentTorpedoes()
    {
        rig.Mount<SkillUpTorpedo>(1);
        rig.H.Run(3f + (2f * 10));
        Assert.True(rig.Launches >= 20);
        Assert.InRange(Made("21001Bullet"), 2, 6); // a torpedo lives 3.6 s: no more than three salvos are ever out
    }

    [Fact]
    public void AReusedTorpedoIsArmedAsNewAndStillHits()
    {
        var skill = rig.Mount<SkillUpTorpedo>(1);
        SkillRig.WeaponOf(skill).crushRate = 0;
        rig.H.Run(3.2f);
        SceneObject first = rig.Live("21001Bullet")[0];
        Assert.True(rig.Until(() => !first.ActiveSelf) > 0); // far above the field: back in the pool, switched off

        Unit above = rig.Target(new Vector2(first.Node.WorldPosition.X, 3.5f), size: 2f);
        Assert.True(rig.Until(() => first.ActiveSelf) > 0); // the next salvo takes it again
        rig.H.Run(0.2f);
        Torpedo01 t = first.GetComponent<Torpedo01>()!;
        Assert.Equal((1.2f, 1.2f), (first.Node.LocalScale.X, first.Node.LocalScale.Y)); // scaled once, not again
        Assert.Equal(-90f, first.Node.WorldRotation, 3);
        Assert.Same(rig.Sub.unit, t.unit);
        Assert.Equal(2, Made("21001Bullet"));
        rig.H.Run(1f);
        Assert.Equal(10000f - 200f, above.hp); // both of the salvo hit, as new ones would
    }

    [Fact]
    public void AReusedMissileTakesItsScaleOnce()
    {
        rig.Target(new Vector2(30, 30));
        rig.Mount<SkillMissileLauncher>(3);
        rig.H.Run(3.05f + 5.9f); // the first salvo has burnt out, the second is out
        List<SceneObject> out2 = rig.Live("21003Bullet");
        Assert.Equal(3, out2.Count);
        Assert.Equal(3, Made("21003Bullet"));
        Assert.All(out2, m => Assert.Equal(0.3f, m.Node.LocalScale.X, 4));
    }

    [Fact]
    public void ABattleResetDropsTheSpareShotsAndTheNextSalvoBuildsThemAgain()
    {
        rig.Mount<SkillUpTorpedo>(1);
        Assert.True(rig.Until(() => ShotPool.For(rig.H.Scene).SpareCount("Bullets/21001Bullet") > 0) > 0);
        List<SceneObject> spares = [.. rig.H.Scene.Objects.Where(o => o.Name == "21001Bullet" && !o.ActiveSelf)];
        Dictionary<SceneObject, int> lives = spares.ToDictionary(o => o, o => o.Lives);

        rig.H.Battle.InitGame(); // a new battle: the shots of the old one go, spare ones too
        rig.H.Step();
        Assert.All(spares, o => Assert.True(o.IsDestroyed));
        Assert.Equal(0, ShotPool.For(rig.H.Scene).SpareCount("Bullets/21001Bullet"));
        rig.H.Run(0.5f); // the hull's launcher fires again
        List<SceneObject> fresh = rig.Live("21001Bullet");
        Assert.NotEmpty(fresh);

        // Never a spare of the old battle taken as it was: new objects, or the destroyed ones built again.
        Assert.All(fresh, o => Assert.True(!lives.TryGetValue(o, out int before) || o.Lives == before + 1));
        Assert.Contains(fresh, lives.ContainsKey);
    }

    [Fact]
    public void AnEnemyTorpedoIsNotKept()
    {
        Unit firer = rig.Target(new Vector2(10, -5));
        SceneObject gun = rig.H.Scene.Create("Gun");
        var weapon = gun.AddComponent<Depthfire.Game.Data.Weapon>();
        weapon.unit = firer;
        rig.H.Step();
        SceneObject shot = rig.H.Scene.Instantiate("Bullets/Torpedo01", new Vector3(10, -5, 0));
        var t = shot.GetComponent<Torpedo01>()!;
        (t.weapon, t.lifeTime) = (weapon, 0.2f);
        rig.H.Run(0.5f);
        Assert.True(shot.IsDestroyed);
    }
}
