using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Enemies.Submarines;

/// <summary>The mine layer: patrols border to border dropping mines; from level 31 on it also carries a machine gun.</summary>
public sealed class ENSBM02Action : PatrolSubAction
{
    public const int MineWeapon = 20002;
    public const int GunWeapon = 20003;

    /// <summary>Levels above this add the machine gun.</summary>
    public const int GunFromAbove = 30;

    /// <summary>The two mounts: the mine rack, then the gun.</summary>
    public Node?[] weaponPoses = [null, null];

    protected override void AddWeapon()
    {
        BattleManager? battle = BattleManager._instance;
        if (battle == null || unit == null)
        {
            return;
        }

        if (weaponPoses.Length > 0 && weaponPoses[0] != null)
        {
            battle.SpawnWeapon(MineWeapon, unit, weaponPoses[0]!);
        }

        if (battle.areaDefence != null && battle.areaDefence.levelNum > GunFromAbove
            && weaponPoses.Length > 1 && weaponPoses[1] != null)
        {
            battle.SpawnWeapon(GunWeapon, unit, weaponPoses[1]!);
        }
    }

    protected override void Act(float dt)
    {
        WhenReachBorder();
        Patrol(dt);
    }
}
