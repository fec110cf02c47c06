using System.Numerics;
using Depthfire.Game.Enemies.Bosses.Shared;

namespace Depthfire.Game.Tests.Enemies.Bosses.Shared;

public class MortarTests
{
    private const float Frame = 1f / 60f;

    private readonly BossRig boss = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASalvoThrowsItsBombsToItsSideThenWaitsTheWeaponsAtkSpd(bool rear)
    {
        boss.Spawn(new Vector2(8f, 2.7f));
        ENShip01MainGun2 mortar = rear ? boss.Ship.eNShip01MainGun2R! : boss.Ship.eNShip01MainGun2F!;
        mortar.activeWeapon = true;
        int salvo = mortar.bulletCount;

        // The salvo, the pause and the first bomb of the next salvo, whose second comes 10 frames later.
        var bombs = boss.Record<ENShip01DropBullet>(3.1f + (salvo * ENShip01MainGun2.ShotSpacing));

        Assert.Equal(salvo + 1, bombs.Count);
        foreach ((float _, ENShip01DropBullet b) in bombs)
        {
            Assert.Equal(20014, b.weapon!.weaponID);
            Assert.Same(boss.ShipUnit, b.weapon.unit);
            Assert.Equal(mortar.explosionScale, b.effectScale);
            Assert.Equal(mortar.bulletScale, b.scale);
        }

        // The throw as drawn at launch: whole numbers, 1 to 5 out to the mortar's side, 0 to 4 up (gravity has
        // since taken some of the upward speed, so only x is still exact).
        int side = mortar.faceRight ? 1 : -1;
        Assert.Equal(rear, mortar.faceRight);
        foreach ((float _, ENShip01DropBullet b) in bombs)
        {
            float x = b.vector.X * side;
            Assert.InRange(x, 1f, 5f);
            Assert.Equal(MathF.Round(x), x);
        }

        // Record 20014 has atkSpd 3.
        float gap = bombs[salvo].Time - bombs[salvo - 1].Time;
        Assert.InRange(gap, 3f - Frame, 3f + (2 * Frame));
    }

    [Fact]
    public void SwitchedOffItStaysQuiet()
    {
        boss.Spawn(new Vector2(8f, 2.7f));
        Assert.Empty(boss.Record<ENShip01DropBullet>(4f));
    }
}
