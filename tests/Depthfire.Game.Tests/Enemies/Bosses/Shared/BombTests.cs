/*
 * Drops the ship's bomb into the rig's scene and checks how it falls, where it bursts and whom it
 * harms. Bomb sets the throw and the weapon before the first step; each test then steps the scene
 * and reads the bomb, the blast count or the player's life. Where the player is not the mark, the
 * craft is first moved away so that a hit cannot end the bomb early.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Shared;

namespace Depthfire.Game.Tests.Enemies.Bosses.Shared;

public class BombTests
{
    private readonly EnemyRig rig = new();

    private ENShip01DropBullet Bomb(Vector2 at, Vector2 vector, Weapon weapon)
    {
        SceneObject o = rig.Shot("Bullets/DropBullet01", at);
        var b = o.GetComponent<ENShip01DropBullet>()!;
        b.vector = vector;
        b.weapon = weapon;
        b.effectScale = 0.6f;
        return b;
    }

    [Fact]
    public void ItFallsUnderGravityAndSinksToARandomDepthWhereItBurstsHarmlessly()
    {
        Unit firer = rig.Spawn("ENSBM01", new Vector2(10, 0), holdMove: true, holdFire: true).GetComponent<Unit>()!;
        rig.Player.Node.WorldPosition = new Vector3(-12, 5, 0);
        float life = EnemyRig.Life(rig.Player);
        ENShip01DropBullet b = Bomb(new Vector2(0, 0), new Vector2(2, 0), rig.Gun(firer));
        rig.H.Step();
        float g = b.g;
        float bottom = BackGroundManager._instance!.bgBottomBorder;
        // With the whole-number check below, this leaves only 3 or 4 for g.
        Assert.InRange(g, 3f, 4f);
        Assert.Equal(MathF.Round(g), g);
        Assert.InRange(b.limitDeep, bottom - 1f, bottom + 3f);

        rig.H.Step(29);
        Assert.Equal(2f, b.vector.X);
        // Thirty frames have passed, the one before g was read and 29 since, so half a second of
        // gravity: -1.5 for a g of 3.
        Assert.Equal(-g * 30f / 60f, b.vector.Y, 3);

        int booms = rig.Booms;
        // The cap of 600 frames makes a bomb that never bursts fail below instead of hanging the
        // test.
        for (int i = 0; i < 600 && !b.IsDestroyed; i++)
        {
            rig.H.Step();
        }

        Assert.True(b.IsDestroyed);
        Assert.Equal(booms + 1, rig.Booms);
        Assert.Equal(0.6f, rig.LastBlast());
        Assert.Equal(life, EnemyRig.Life(rig.Player));
    }

    [Fact]
    public void OnThePlayersCraftItDealsTheWeaponsDamageAndBursts()
    {
        Unit firer = rig.Spawn("ENSBM01", new Vector2(10, 0), holdMove: true, holdFire: true).GetComponent<Unit>()!;
        // Recovery is off so that damage alone changes the life compared below.
        rig.Player.hpRecoverVolume = 0;
        rig.Player.armorRecoverVolume = 0;
        float life = EnemyRig.Life(rig.Player);
        Weapon w = rig.Gun(firer, atk: 40f);
        ENShip01DropBullet b = Bomb(rig.Player.Node.Position2, Vector2.Zero, w);
        int booms = rig.Booms;

        rig.H.Step(3);

        Assert.True(b.IsDestroyed);
        Assert.Equal(booms + 1, rig.Booms);
        // The player's def comes off the attack: a def of 5 would make the loss 35.
        Assert.Equal(life - (40f - rig.Player.def), EnemyRig.Life(rig.Player), 3);
    }

    [Fact]
    public void OtherEnemiesAreNotHit()
    {
        Unit firer = rig.Spawn("ENSBM01", new Vector2(10, 0), holdMove: true, holdFire: true).GetComponent<Unit>()!;
        rig.Player.Node.WorldPosition = new Vector3(-12, 5, 0);
        SceneObject other = rig.Dummy("Enemy", new Vector2(0, 0));
        ENShip01DropBullet b = Bomb(new Vector2(0, 0), Vector2.Zero, rig.Gun(firer));
        rig.H.Step(3);
        Assert.False(b.IsDestroyed);
        Assert.False(other.IsDestroyed);
    }
}
