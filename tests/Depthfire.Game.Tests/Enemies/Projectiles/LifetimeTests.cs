/*
 * Checks that each kind of shot removes itself, by age, by distance or at the water line, and
 * whether it does so with an explosion. Launch() places a shot and fills it in according to its
 * type; the tests then run the scene to just before and just after the expected end. Conditions
 * are chosen so that one cause at a time can end the shot. The last test watches a firing hunter
 * to see that spent torpedoes do not gather.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Submarines;

namespace Depthfire.Game.Tests.Enemies.Projectiles;

/// <summary>Every shot ends itself: at the end of its life, far outside the field, or (a bubble) at the water line.</summary>
public class LifetimeTests
{
    private readonly EnemyRig rig = new();
    private readonly Weapon weapon;

    public LifetimeTests() =>
        weapon = rig.Gun(rig.Spawn("ENSBM01", new Vector2(-12, 5), holdMove: true, holdFire: true).GetComponent<Unit>()!);

    /// <summary>
    /// The fields are set before any frame runs, so life counts from the start. A mine takes only
    /// weapon and life, so at, not direction or speed, decides where it is.
    /// </summary>
    private SceneObject Launch(string template, Vector2 at, Vector2 direction, float speed, float life)
    {
        SceneObject shot = rig.Shot(template, at);
        foreach (Component c in shot.Components)
        {
            switch (c)
            {
                case LaunchedShot l:
                    (l.weapon, l.direction, l.spd, l.lifeTime) = (weapon, direction, speed, life);
                    break;
                case GunBullet g:
                    (g.weapon, g.direction, g.spd, g.lifeTime) = (weapon, direction, speed, life);
                    break;
                case EnergyBallBL e:
                    (e.weapon, e.direction, e.spd, e.lifeTime) = (weapon, direction, speed, life);
                    break;
                case DummyMine01 m:
                    (m.weapon, m.lifeTime) = (weapon, life);
                    break;
            }
        }

        return shot;
    }

    // blast: the size of the explosion it ends with; 0 when it vanishes silently.
    [Theory]
    [InlineData("Bullets/Torpedo01", 0.3f)]
    [InlineData("Bullets/DelayTorpedo01", 0.3f)]
    [InlineData("Bullets/EnBallBL2", 0.3f)]
    [InlineData("Bullets/LazerCanonBL", 0.3f)]
    [InlineData("Bullets/ENMachineGunBL03", 0.3f)]
    [InlineData("Bullets/DummyMine01", 0.35f)]
    [InlineData("Bullets/ENMachineGunBL01", 0f)]
    [InlineData("Bullets/ENMachineGunBL02", 0f)]
    [InlineData("Bullets/ENMachineGunBL04", 0f)]
    public void AShotEndsWhenItsLifeRunsOut(string template, float blast)
    {
        // At 0.1 a second the shot covers only about 0.1 units in its one second of life, so age
        // ends it and not place. The checks at 0.9 and 1.1 seconds bracket that moment.
        SceneObject shot = Launch(template, new Vector2(8, -5), new Vector2(0, 1), 0.1f, 1f);
        int booms = rig.Booms;
        rig.H.Run(0.9f);
        Assert.False(shot.IsDestroyed);
        rig.H.Run(0.2f);
        Assert.True(shot.IsDestroyed);
        Assert.Equal(blast > 0 ? booms + 1 : booms, rig.Booms);
        if (blast > 0)
        {
            Assert.Equal(blast, rig.LastBlast());
        }
    }

    [Fact]
    public void AHeldShotNeitherMovesNorAges()
    {
        SceneObject shot = Launch("Bullets/Torpedo01", new Vector2(8, -5), new Vector2(-1, 0), 6f, 0.5f);
        shot.GetComponent<Torpedo01>()!.holdLaunch = true;
        // Two seconds is four times the shot's life of 0.5. That it then needs a further run of up
        // to 0.6 seconds to end shows that ageing begins on release.
        rig.H.Run(2f);
        Assert.False(shot.IsDestroyed);
        Assert.Equal(new Vector3(8, -5, 0), shot.Node.WorldPosition);
        shot.GetComponent<Torpedo01>()!.holdLaunch = false;
        rig.H.Run(0.6f);
        Assert.True(shot.IsDestroyed);
    }

    [Theory]
    [InlineData("Bullets/Torpedo01", -1f, 0f)]
    [InlineData("Bullets/ENMachineGunBL01", 0f, 1f)]
    [InlineData("Bullets/ENMachineGunBL02", 1f, 0f)]
    [InlineData("Bullets/LazerCanonBL", 0f, -1f)]
    [InlineData("Bullets/EnBallBL2", 1f, 0f)]
    [InlineData("Bullets/DelayTorpedo01", -1f, 0f)]
    public void AShotFarOutsideTheFieldEndsQuietly(string template, float dx, float dy)
    {
        // Starts off-centre and flies outwards, so it never crosses the player's craft: (-1, 0)
        // starts at (-12, -2), and (0, -1) at (0, -6). A life of 1000 rules out age, and four
        // seconds at 10 a second cover up to 40 units.
        SceneObject shot = Launch(template, new Vector2(12 * dx, (4 * dy) - 2), new Vector2(dx, dy), 10f, 1000f);
        int booms = rig.Booms;
        rig.H.Run(4f);
        Assert.True(shot.IsDestroyed);
        Assert.Equal(booms, rig.Booms);
    }

    [Fact]
    public void ABubbleTouchingNothingGoesAtTheWaterLine()
    {
        SceneObject bubble = ShotRig.Bubble(rig, new Vector2(8, 1), weapon);
        rig.H.Step();
        float spd = bubble.GetComponent<ENCrabBullet>()!.spd;
        Assert.InRange(spd, 1f, 3f);
        // The bubble rises about one unit from y = 1, which takes 1 / spd seconds. At a speed of 2
        // that is 0.5, so it must still exist at 0.4 and be gone by 0.6. Speed varies between
        // bubbles, so it is read from this one.
        rig.H.Run((1f / spd) - 0.1f);
        Assert.False(bubble.IsDestroyed);
        rig.H.Run(0.2f);
        Assert.True(bubble.IsDestroyed);
        Assert.Equal(0, rig.Booms);
    }

    [Fact]
    public void AHunterWaitingOutsideTheFieldDoesNotPileUpTorpedoes()
    {
        SceneObject o = rig.Spawn("ENSBM01", new Vector2(-17, -3));
        o.GetComponent<ENSBM01Action>()!.moveSpd = 4f;
        rig.RemovePlayer();
        int booms = rig.Booms;
        int most = 0;
        // Counted after every frame to catch the peak over 40 seconds. At least 1 proves that the
        // hunter fires at all; at most 2 proves that old torpedoes end before more build up. Spent
        // shots waiting in the pool are not counted.
        rig.Watch(40f, _ => most = Math.Max(most, rig.Count<Torpedo01>()));
        Assert.InRange(most, 1, 2);
        Assert.Equal(booms, rig.Booms); // they end out of sight without a sound
        Assert.True(o.Node.WorldPosition.X <= -18f);
    }
}
