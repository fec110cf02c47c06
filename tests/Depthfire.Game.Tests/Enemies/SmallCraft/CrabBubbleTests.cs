/*
 * Tests a crab's bubble on its own: how it rises, what it hurts and what it passes through. Launch
 * spawns a crab with its attacks switched off just to borrow its gun, then builds the bubble from
 * its template and hands it that gun. The tests step the shared rig, so the bubble's damage comes
 * from the weapon the crab carries.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.SmallCraftWeapons;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

public class CrabBubbleTests
{
    private readonly SmallCraftRig r = new();

    private (SceneObject Bubble, ENCrabBullet Shot) Launch(Vector2 at)
    {
        SceneObject crab = r.Spawn("ENCrab01", new Vector2(12f, r.Bg.bgBottomBorder + 0.7f));
        crab.GetComponent<Unit>()!.cantAttack = true; // only the bubble under test
        Weapon gun = crab.GetComponentInChildren<ENCrabGun>()!.weapon!;
        SceneObject b = r.Scene.Instantiate("Bullets/ENCrabBL", new Vector3(at, 0f));
        var shot = b.GetComponent<ENCrabBullet>()!;
        shot.weapon = gun;
        return (b, shot);
    }

    [Fact]
    public void RisesAtOneToThreeAndPopsSilentlyAtTheWaterLine()
    {
        // Keeps the player's craft out of the bubble's column at x 0, so the water line ends it
        // and not a hit.
        r.PlacePlayer(new Vector2(-10f, -4f));
        (SceneObject b, ENCrabBullet shot) = Launch(new Vector2(0f, -5f));
        r.H.Step();
        Assert.InRange(shot.spd, 1f, 3f);
        float life = r.StepUntil(() => b.IsDestroyed, 10f);
        // Distance over speed: the bubble starts at y -5, so at speed 2 it lives (waterLimit + 5)
        // / 2 seconds. The tolerance of 0.05 s is three frames.
        float expected = (r.Bg.waterLimit + 5f) / shot.spd;
        Assert.InRange(life, expected - 0.05f, expected + 0.05f);
        Assert.Equal(0, r.H.Audio.Count("ExplosionM"));
        Assert.Equal(0, r.Count("ExpInWater"));
    }

    [Fact]
    public void HurtsThePlayersCraftItTouchesAndEnds()
    {
        Unit player = r.H.PlayerUnit;
        // Recovery during the run would hide part of the damage.
        player.armorRecoverVolume = 0f;
        float before = player.hp + player.armor;
        (SceneObject b, ENCrabBullet shot) = Launch(r.Player.Node.Position2);
        r.H.Run(0.1f);
        Assert.True(b.IsDestroyed);
        Assert.Equal(before - shot.weapon!.atk, player.hp + player.armor, 3);
    }

    [Fact]
    public void PassesThroughEnemyCraft()
    {
        r.PlacePlayer(new Vector2(-10f, -4f));
        SceneObject sub = r.Spawn("ENSBM02", new Vector2(0f, -3f));
        // A frozen sub stays in the bubble's path. At 1 to 3 units per second the bubble climbs
        // 0.5 to 1.5 units in half a second, enough to reach the sub's centre.
        sub.GetComponent<Unit>()!.cantMove = true;
        float hp = sub.GetComponent<Unit>()!.hp;
        (SceneObject b, _) = Launch(new Vector2(0f, -3.5f));
        r.H.Run(0.5f);
        Assert.False(b.IsDestroyed);
        Assert.Equal(hp, sub.GetComponent<Unit>()!.hp);
    }
}
