/*
 * Follows a shell from launch to burst: it draws a random depth and fall rate, flies an arc, and
 * breaks into fragments at that depth or on touching the player's craft. Shell() fills in what a
 * gun would supply, and EnemyGun() provides the weapon that the fragments must carry on. Values
 * drawn by the shell are read only after a frame has run.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Ship03;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship03;

/// <summary>The fragmentation shell: its arc, where it bursts, and the fragments it leaves.</summary>
public class SprayBullet01Tests
{
    private readonly Ship03Rig rig = new();

    private SprayBullet01 Shell(Vector2 at, Vector2 vector, Weapon weapon)
    {
        SceneObject o = rig.R.Shot("Bullets/SprayBullet01", at);
        SprayBullet01 shell = o.GetComponent<SprayBullet01>()!;
        shell.vector = vector;
        shell.weapon = weapon;
        shell.effectScale = 0.5f;
        return shell;
    }

    /// <summary>
    /// Spawning steps a frame, so the tests make the gun before the shell; the other way round, the
    /// shell would have flown a frame before its first check.
    /// </summary>
    private Weapon EnemyGun() => rig.R.Gun(rig.R.Spawn("ENSBM01", new Vector2(12, -5), holdMove: true, holdFire: true).GetComponent<Depthfire.Game.Core.Unit>()!);

    [Fact]
    public void ItFallsOnAnArcAndBurstsAtItsRandomDepthIntoFifteenFragments()
    {
        // Moved out of the shell's way, so that depth ends the flight and not contact.
        rig.R.Player.Node.WorldPosition = new Vector3(-12, -5, 0);
        Weapon gun = EnemyGun();
        SprayBullet01 shell = Shell(new Vector2(4, 1), new Vector2(-3, 2), gun);
        rig.R.H.Step();
        Assert.InRange(shell.LimitDeep, rig.Bg.bgBottomBorder + 2f, rig.Bg.waterLimit - 2f);
        Assert.Contains(shell.g, new[] { 3f, 4f });
        // Sampled after the first frame, as a base for the half second that follows: at -3 a
        // second the shell moves 1.5 to the left, and its upward speed drops by 1.5 or 2,
        // depending on g.
        float x0 = shell.Node.WorldPosition.X, vy0 = shell.vector.Y;
        rig.R.H.Run(0.5f);
        Assert.Equal(x0 - 1.5f, shell.Node.WorldPosition.X, 1);
        Assert.Equal(vy0 - shell.g * 0.5f, shell.vector.Y, 1);

        int booms = rig.R.Booms;
        while (!shell.IsDestroyed)
        {
            // Checked before each step, so only positions the shell survived are tested. The 0.2
            // allows for overshooting the limit within a frame.
            Assert.True(shell.Node.WorldPosition.Y >= shell.LimitDeep - 0.2f);
            rig.R.H.Step();
        }

        Assert.Equal(booms + 1, rig.R.Booms);
        Assert.Equal(0.5f, rig.R.LastBlast());
        List<ENMachineGunBullet02> fragments = rig.R.All<ENMachineGunBullet02>();
        Assert.Equal(SprayBullet01.FragmentCount, fragments.Count);
        Assert.All(fragments, f =>
        {
            Assert.Same(gun, f.weapon);
            Assert.Equal(5f, f.spd);
            Assert.Equal(1f, f.direction.Length(), 3);
            Assert.Equal(1.2f, f.Node.LocalScale.X);
        });
        Assert.True(fragments.Select(f => f.direction.X).Distinct().Count() > 10); // scattered, not one heading
    }

    [Fact]
    public void DepthsAndFallRatesVaryFromShellToShell()
    {
        Weapon gun = EnemyGun();
        var shells = new List<SprayBullet01>();
        // Twenty shells make it very likely that both fall rates turn up. They start one unit
        // apart, from x = -10 to 9.
        for (int i = 0; i < 20; i++)
        {
            shells.Add(Shell(new Vector2(-10 + i, 5), new Vector2(1, 1), gun));
        }

        rig.R.H.Step();
        Assert.All(shells, s => Assert.InRange(s.LimitDeep, rig.Bg.bgBottomBorder + 2f, rig.Bg.waterLimit - 2f));
        Assert.True(shells.Select(s => s.LimitDeep).Distinct().Count() > 10);
        Assert.Equal(new[] { 3f, 4f }, shells.Select(s => s.g).Distinct().Order());
    }

    [Fact]
    public void ShellTouchingTheCraftBurstsAtOnceAndItsFragmentsHitItThere()
    {
        Depthfire.Game.Core.Unit player = rig.R.Player;
        // The rig makes the craft invulnerable, which would hide the hit. The large hp keeps it
        // alive instead: fifteen fragments at the gun's attack of 40 come to 600 of 100,000.
        player.godMode = false;
        player.hp = player.maxHp = 1e5f;
        player.Node.WorldPosition = new Vector3(-2, -1, 0);
        Weapon gun = EnemyGun();
        float life = EnemyRig.Life(player);
        SprayBullet01 shell = Shell(new Vector2(-2, -1), new Vector2(-1, 0), gun);
        // Two frames give the fragments almost no time to travel, so the lost life has to come
        // from their overlapping the craft where they appear.
        rig.R.H.Step(2);
        Assert.True(shell.IsDestroyed);
        Assert.True(EnemyRig.Life(player) < life); // hit at the contact point without travelling
    }
}
