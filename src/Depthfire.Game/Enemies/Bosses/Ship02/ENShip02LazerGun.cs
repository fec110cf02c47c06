using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>The chin laser: fires its beam every <c>atkSpd</c> seconds while switched on; switched off, its wait stands still.</summary>
public sealed class ENShip02LazerGun : EnemyLauncher
{
    public const float FirstWait = 3f;

    /// <summary>The reload: one round every interval.</summary>
    public Salvo reload = new(FirstWait, 1);
    public LazerBullet? lazer;
    public bool activeWeapon;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        lazer = SceneObject.Find("Lazer01")?.GetComponent<LazerBullet>();
    }

    protected override void OnFrame()
    {
        if (!activeWeapon || Held)
        {
            return;
        }

        if (reload.Every(DeltaTime, weapon?.atkSpd ?? FirstWait))
        {
            lazer?.SetFire();
        }
    }
}
