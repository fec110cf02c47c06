using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.UI.Hud;

namespace Depthfire.Game.Core;

/// <summary>The single place where a hit's damage is computed, and where its damage number is shown.</summary>
public sealed class AttackManager : Component
{
    public static AttackManager? _instance => Registry.Find<AttackManager>();

    public GameManager? gameMgr;
    public SoundManager? soundMgr;

    protected override void OnCreate()
    {
        if (!Registry.Register(this, WhenHeld.StandDown))
        {
            return;
        }

        gameMgr = GameManager._instance;
        soundMgr = SoundManager._instance;
    }

    protected override void OnDestroyed() => Registry.Release(this);

    /// <summary>
    /// Attack (doubled on a critical hit) minus the target's defence, times 1.5 when the weapon's type covers
    /// the target's. Not rounded and not bounded: defence above attack gives a negative result, a heal.
    /// </summary>
    public float CalDamage(Weapon weapon, Unit unit)
    {
        float a = weapon.atk;
        bool critical = false;
        if (weapon.crushRate > 0)
        {
            int r = Scene.Random.Range(0, 100);
            if (weapon.crushRate >= r)
            {
                a = 2 * weapon.atk;
                critical = true;
            }
        }

        float d = a - unit.def;
        if (TypeBonus(weapon.weaponType, unit.type))
        {
            d *= 1.5f;
        }

        if (Log.IsEnabled(LogLevel.Debug))
        {
            Log.Debug("DMG:" + d.ToString(CultureInfo.InvariantCulture));
        }

        HitText.Show(Scene, unit.Node.Position2, unit.godMode ? 0 : (int)d, critical);
        unit.GetComponent<Effects.HitFlash>()?.Flash();
        return d;
    }

    /// <summary>Whether a weapon type takes the 1.5 × bonus against a craft type.</summary>
    public static bool TypeBonus(WeaponType weapon, VehicleType target) => weapon switch
    {
        WeaponType.WATER => target is VehicleType.SUBMARINE or VehicleType.SHIP,
        WeaponType.GROUND => target == VehicleType.TANK,
        WeaponType.AIR => target == VehicleType.PLANE,
        WeaponType.UNIVERSE => target == VehicleType.STARSHIP,
        WeaponType.GROUND_AIR => target is VehicleType.TANK or VehicleType.PLANE,
        WeaponType.GROUND_AIR_UNI => target is VehicleType.TANK or VehicleType.PLANE or VehicleType.STARSHIP,
        WeaponType.AIR_UNI => target is VehicleType.PLANE or VehicleType.STARSHIP,
        WeaponType.ALL => true,
        _ => false,
    };
}
