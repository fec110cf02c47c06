/*
 * Measures shots in flight: speed-up, facing, growth, drop, and the effect left at the end. The
 * constructor parks a held craft whose weapon serves as the firer; each test then places a shot,
 * fills in its fields before the first frame, steps the scene and compares the result with values
 * worked out from speed and time. Most shots start at Open, clear of every craft, while the hit
 * tests place theirs on the player's craft at the origin.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Projectiles;

/// <summary>How shots move, turn, grow and what they leave behind, away from anything they could touch.</summary>
public class FlightTests
{
    private static readonly Vector2 Open = new(8, -5);

    private readonly EnemyRig rig = new();
    private readonly Unit hunter;
    private readonly Weapon weapon;

    public FlightTests()
    {
        hunter = rig.Spawn("ENSBM01", new Vector2(-12, 5), holdMove: true, holdFire: true).GetComponent<Unit>()!;
        weapon = rig.Gun(hunter);
    }

    /// <summary>
    /// The firer's moveSpd has to be set before the next frame, because the torpedo's starting
    /// speed comes from it. The torpedo flies left from Open, away from nothing it could hit within
    /// the times tested.
    /// </summary>
    private Torpedo01 Torpedo(float firerSpeed, float topSpeed)
    {
        hunter.moveSpd = firerSpeed;
        Torpedo01 t = rig.Shot("Bullets/Torpedo01", Open).GetComponent<Torpedo01>()!;
        (t.weapon, t.direction, t.spd, t.lifeTime) = (weapon, new Vector2(-1, 0), topSpeed, 5f);
        return t;
    }

    [Fact]
    public void ATorpedoLeavesAtItsFirersSpeedAndReachesTopSpeedAfterPointSixSeconds()
    {
        Torpedo01 t = Torpedo(2f, 8f);
        rig.H.Step();
        // Going from 2 to 8 in 0.6 seconds is 10 a second on average, so the 0.2 of slack covers
        // about 0.02 seconds of gain, enough for the frame just run.
        Assert.InRange(t.movSpd, 2f, 2.2f);
        rig.H.Run(0.5f);
        Assert.True(t.movSpd < 8f);
        // With the first frame this passes 0.6 seconds. The exact comparison below also shows that
        // the speed stops at the top value and does not overshoot.
        rig.H.Run(0.12f);
        Assert.Equal(8f, t.movSpd);
    }

    [Fact]
    public void ATorpedoFiredByAFasterCraftFliesAtTopSpeedFromItsFirstStep()
    {
        Torpedo01 t = Torpedo(10f, 8f);
        rig.H.Step();
        Assert.Equal(8f, t.movSpd);
        float x = t.Node.WorldPosition.X;
        rig.H.Run(0.5f);
        // Half a second at 8 is 4 units to the left; a torpedo still speeding up would fall short.
        Assert.Equal(x - 4f, t.Node.WorldPosition.X, 1);
    }

    // Torpedoes and comets are drawn nose left, gun streaks pointing up; balls and mines never turn.
    [Theory]
    [InlineData("Bullets/Torpedo01", 1f, 0f, -180f)]
    [InlineData("Bullets/Torpedo01", 0f, 1f, -90f)]
    [InlineData("Bullets/DelayTorpedo01", -1f, 0f, 0f)]
    [InlineData("Bullets/ENMachineGunBL01", 0f, 1f, 0f)]
    [InlineData("Bullets/ENMachineGunBL02", 1f, 0f, -90f)]
    [InlineData("Bullets/ENMachineGunBL03", -1f, 0f, 0f)]
    [InlineData("Bullets/LazerCanonBL", 0f, -1f, -270f)]
    [InlineData("Bullets/EnBallBL2", 0f, 1f, 0f)]
    [InlineData("Bullets/DummyMine01", 0f, 0f, 0f)]
    public void ShotsFaceTheirFlight(string template, float dx, float dy, float rotation)
    {
        SceneObject shot = rig.Shot(template, Open);
        Fill(shot, new Vector2(dx, dy), 5f);
        rig.H.Step();
        // Angles are compared as they are stored, not wrapped: a ball of the nose-left kind flying
        // down reads -270, not 90, although both look alike. Code that normalises the angle would
        // fail here.
        Assert.Equal(rotation, shot.Node.WorldRotation, 3);
    }

    [Fact]
    public void AnEnergyBallSwellsFromASparkToItsSize()
    {
        SceneObject shot = rig.Shot("Bullets/LazerCanonBL", Open);
        var ball = shot.GetComponent<EnergyBallBL>()!;
        Fill(shot, new Vector2(-1, 0), 5f);
        ball.scale = 1.5f;
        rig.H.Step();
        Assert.InRange(shot.Node.LocalScale.X, 0.3f, 0.4f);
        rig.H.Run(0.2f);
        // Growth is 4 a second from 0.3. The 0.22 is the 0.2 seconds just run plus roughly one
        // frame, giving 1.18, compared to one decimal.
        Assert.Equal(0.3f + (4f * 0.22f), shot.Node.LocalScale.X, 1);
        rig.H.Run(0.2f);
        // Unchecked growth would have reached about 1.98 by now, so the exact 1.5 shows that the
        // size is capped at scale.
        Assert.Equal(1.5f, shot.Node.LocalScale.X);
        Assert.Equal(1.5f, shot.Node.LocalScale.Y);
    }

    [Fact]
    public void AMineGrowsAndSettlesMostOfItsDropInTheFirstSecond()
    {
        SceneObject shot = rig.Shot("Bullets/DummyMine01", Open);
        var mine = shot.GetComponent<DummyMine01>()!;
        (mine.weapon, mine.scale, mine.downDistance, mine.lerpSmooth) = (weapon, 0.7f, 0.5f, 3f);
        rig.H.Step();
        Assert.InRange(shot.Node.LocalScale.X, 0f, 0.05f);
        rig.H.Run(1f);
        float dropped = Open.Y - shot.Node.WorldPosition.Y;
        // Closing a share of the remaining distance each frame, at a rate of 3 a second, leaves
        // about e^-3, or 0.05, after one second. Some 95% of the drop is then done, and the range
        // allows for the frame length.
        Assert.InRange(dropped / 0.5f, 0.94f, 0.97f);
        Assert.Equal(0.7f, shot.Node.LocalScale.X);
        Assert.Equal(Open.X, shot.Node.WorldPosition.X);
    }

    [Fact]
    public void AMineLeftAloneGoesOffSmallerThanOneThatHits()
    {
        SceneObject idle = rig.Shot("Bullets/DummyMine01", Open);
        (idle.GetComponent<DummyMine01>()!.weapon, idle.GetComponent<DummyMine01>()!.lifeTime) = (weapon, 0.5f);
        rig.H.Run(0.6f);
        Assert.True(idle.IsDestroyed);
        Assert.Equal(0.35f, rig.LastBlast());

        // Placed on the player's craft, so contact sets it off within two frames. The first mine
        // had only its lifetime to end it, which is why the two blast sizes differ.
        SceneObject hit = rig.Shot("Bullets/DummyMine01", Vector2.Zero);
        hit.GetComponent<DummyMine01>()!.weapon = weapon;
        rig.H.Step(2);
        Assert.True(hit.IsDestroyed);
        Assert.Equal(0.5f, rig.LastBlast());
    }

    // What each player-only shot leaves where it strikes the player's craft.
    [Theory]
    [InlineData("Bullets/ENMachineGunBL01", 0.7f, false)]
    [InlineData("Bullets/ENMachineGunBL02", 0.6f, false)]
    [InlineData("Bullets/ENMachineGunBL03", 0f, true)]
    [InlineData("Bullets/LazerCanonBL", 0f, true)]
    public void HitEffects(string template, float splash, bool explodes)
    {
        // Inside the craft but off its centre, and almost still. The offset matters for the last
        // check, which could not otherwise tell an explosion at the craft's position from one at
        // the shot's.
        SceneObject shot = rig.Shot(template, new Vector2(0.5f, 0.1f));
        Fill(shot, new Vector2(1, 0), 0.1f);
        int booms = rig.Booms;
        rig.H.Step(2);
        Assert.True(shot.IsDestroyed);
        List<BulletExplode> splashes = rig.All<BulletExplode>();
        // A splash of 0 in the data means that none may appear; otherwise exactly one is required,
        // since Single throws on more.
        if (splash > 0)
        {
            Assert.Equal(splash, splashes.Single().Node.LocalScale.X, 3);
        }
        else
        {
            Assert.Empty(splashes);
        }

        Assert.Equal(explodes ? booms + 1 : booms, rig.Booms);
        if (template == "Bullets/LazerCanonBL")
        {
            ExplosionDestroySelf e = rig.All<ExplosionDestroySelf>().Last();
            Assert.Equal(rig.Player.Node.WorldPosition, e.Node.WorldPosition); // at the craft it hit
        }
    }

    private void Fill(SceneObject shot, Vector2 direction, float speed)
    {
        // The shot kinds are matched by type because each has its own fields to fill. Components
        // of other types are passed over, and a mine takes the weapon only, so direction and speed
        // have no effect on it.
        foreach (Component c in shot.Components)
        {
            switch (c)
            {
                case LaunchedShot l:
                    (l.weapon, l.direction, l.spd, l.lifeTime) = (weapon, direction, speed, 5f);
                    break;
                case GunBullet g:
                    (g.weapon, g.direction, g.spd, g.lifeTime) = (weapon, direction, speed, 5f);
                    break;
                case EnergyBallBL e:
                    (e.weapon, e.direction, e.spd, e.lifeTime) = (weapon, direction, speed, 5f);
                    break;
                case DummyMine01 m:
                    m.weapon = weapon;
                    break;
            }
        }
    }
}
