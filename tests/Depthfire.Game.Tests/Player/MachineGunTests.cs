using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Tests.Player;

public class MachineGunTests
{
    private readonly Fight f = new();

    private SceneObject Flash => f.Gun.SceneObject.Find("GunImg/MachineGunFire01")!;

    /// <summary>Steps <paramref name="frames"/> frames and returns the indices (from 0) of those that fired.</summary>
    private List<int> ShotFrames(int frames, float delta)
    {
        var shots = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            int before = f.Shots;
            f.H.Step(1, delta);
            Assert.InRange(f.Shots - before, 0, 1);
            if (f.Shots > before)
            {
                shots.Add(i);
            }
        }

        return shots;
    }

    [Theory]
    [InlineData(0.15f, 1f / 32f, 6)]   // 4.8 frames of reload round up to 5, plus the frame that fires
    [InlineData(0.25f, 1f / 32f, 9)]
    [InlineData(0.125f, 1f / 64f, 9)]
    [InlineData(0f, 1f / 60f, 1)]      // never more than one a frame
    [InlineData(0.15f, 1f / 60f, 10)]  // exactly 9 frames of reload: no rounding remainder may add an 11th
    [InlineData(0.1f, 1f / 60f, 7)]
    [InlineData(0.2f, 1f / 60f, 13)]
    public void FiresEveryAtkSpdRoundedUpToWholeFramesPlusOne(float atkSpd, float delta, int interval)
    {
        f.GunWeapon.atkSpd = atkSpd;
        f.H.Input.SetKey(Key.L, true);
        List<int> shots = ShotFrames(40, delta);

        Assert.Equal(0, shots[0]);
        Assert.True(shots.Count > 2);
        for (int i = 1; i < shots.Count; i++)
        {
            Assert.Equal(interval, shots[i] - shots[i - 1]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    public void TheReloadOnlyRunsWhileTheJoystickIsHeld(int framesReleased)
    {
        const float delta = 1f / 32f; // reload 0.15 s: a shot every 6 held frames
        f.H.Input.SetKey(Key.L, true);
        Assert.Equal([0], ShotFrames(2, delta));

        f.H.Input.SetKey(Key.L, false);
        float timer = f.Gun.LaunchTimer;
        Assert.Empty(ShotFrames(framesReleased, delta));
        Assert.Equal(timer, f.Gun.LaunchTimer);

        f.H.Input.SetKey(Key.L, true);
        Assert.Equal([4], ShotFrames(6, delta)); // held frames 2 to 7: the sixth held frame fires
    }

    [Theory]
    [InlineData(Key.I, 0f)]
    [InlineData(Key.J, 90f)]
    [InlineData(Key.K, -180f)]
    [InlineData(Key.L, -90f)]
    public void TheGunFollowsTheJoystickAndSwingsBackToTheRightOnRelease(Key key, float angle)
    {
        f.H.Input.SetKey(key, true);
        f.H.Step();
        Assert.Equal(angle, f.Gun.Node.WorldRotation, 3);
        Assert.Equal(angle, f.Gun.Node.Find("GunImg")!.WorldRotation, 3);
        Assert.True(Flash.ActiveSelf);

        f.H.Input.SetKey(key, false);
        int shots = f.Shots;
        f.H.Run(0.5f);
        Assert.Equal(-90f, f.Gun.Node.WorldRotation, 3);
        Assert.False(Flash.ActiveSelf);
        Assert.Equal(shots, f.Shots);
    }

    [Fact]
    public void WithCantAttackTheGunTurnsButNeverFiresOrFlashes()
    {
        f.H.PlayerUnit.cantAttack = true;
        f.H.Input.SetKey(Key.I, true);
        f.H.Run(0.5f);

        Assert.Equal(0f, f.Gun.Node.WorldRotation, 3);
        Assert.Equal(0, f.Shots);
        Assert.False(Flash.ActiveSelf);
        Assert.Null(f.Gun.target);
    }

    [Fact]
    public void HoldingTheKnobOnTheCentreFiresStillBulletsThatGrowAndVanish()
    {
        Vector3 muzzle = f.Gun.Node.Find("GunImg/FirePos")!.WorldPosition;
        f.H.Input.SetPointer(Fight.AttackCentre, true);
        f.H.Step(); // the press is a drag on the centre: the first shot leaves
        SceneObject bullet = Assert.Single(f.Bullets());
        f.H.Step(); // before its first step the bullet drifts up a little and shrinks to a tenth

        Vector3 at = bullet.Node.WorldPosition;
        Assert.Equal(muzzle.X, at.X, 4);
        Assert.InRange(at.Y - muzzle.Y, 0f, 0.2f);
        Assert.True(bullet.Node.LocalScale.X < 0.2f);

        f.H.Run(0.35f);
        Assert.Equal(at, bullet.Node.WorldPosition);
        Assert.Equal(Vector3.One, bullet.Node.LocalScale);

        f.H.Run(0.3f); // lifetime 6 / 10 = 0.6 s
        Assert.True(bullet.IsDestroyed);
        Assert.True(f.AttackPad.openFire);
        Assert.True(f.Shots > 3);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(2.5f)]
    public void ABulletFliesTheWeaponsRangeAndEnds(float range)
    {
        f.GunWeapon.atkRange = range;
        f.H.Input.SetKey(Key.L, true);
        f.H.Step();
        f.H.Input.SetKey(Key.L, false);
        SceneObject bullet = Assert.Single(f.Bullets());
        float start = bullet.Node.WorldPosition.X;

        float last = start;
        for (int i = 0; i < 120 && !bullet.IsDestroyed; i++)
        {
            f.H.Step();
            last = bullet.Node.WorldPosition.X;
        }

        Assert.True(bullet.IsDestroyed);
        Assert.InRange(last - start, range, range + (3f * 10f / 60f)); // within a few fixed steps of its range
    }
}
