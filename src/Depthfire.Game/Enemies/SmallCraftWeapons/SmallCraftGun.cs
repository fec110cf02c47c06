using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.SmallCraftWeapons;

/// <summary>
/// A small craft's weapon: the launcher start-up (taken before the first frame, when the weapon already has its
/// catalog numbers) plus the torpedo launch steps the small craft share.
/// </summary>
public abstract class SmallCraftGun : EnemyLauncher
{
    /// <summary>Torpedoes leave on the side the craft faces: right when its node is mirrored.</summary>
    protected Vector2 FacingDirection() => EnemyLauncher.TorpedoDirection(unit);

    /// <summary>Builds a torpedo template here and fills what every launcher sets; the reach is the weapon's range at the template's top speed.</summary>
    protected Torpedo01? LaunchTorpedo(string path, Vector2 direction, float scale, float effectScale, float rotation = 0f)
    {
        SceneObject shot = Scene.Instantiate(path, Node.WorldPosition, rotation);
        Torpedo01? t = shot.GetComponent<Torpedo01>();
        if (t == null)
        {
            return null;
        }

        t.direction = direction;
        t.weapon = weapon;
        t.lifeTime = (weapon?.atkRange ?? 0f) / t.spd;
        t.scale = scale;
        t.effectScale = effectScale;
        return t;
    }
}
