using Depthfire.Engine.Diagnostics;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>The flank ports: a row of energy balls held and let go one by one, only while the template switches it on.</summary>
public sealed class ENShip02MainGunLauncher : ENShip02HeldLauncher
{
    public bool activeWeapon;

    protected override bool MaySpawn() => activeWeapon;

    protected override void SpawnBullet()
    {
        Log.Debug("SpawnBullet");
        base.SpawnBullet();
    }
}
