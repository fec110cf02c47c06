using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.SmallCraftWeapons;

/// <summary>
/// What every small craft weapon holds: its <see cref="Weapon"/>, the craft's unit and the sound manager, taken
/// before the first frame (the weapon already has its catalog numbers then), plus the shared launch steps.
/// </summary>
public abstract class SmallCraftGun : Component
{
    public Weapon? weapon;
    public Unit? unit;
    public SoundManager? soundMgr;

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
        Begin();
    }

    /// <summary>The weapon's own start steps, after the common ones.</summary>
    protected abstract void Begin();

    /// <summary>The muzzle effect on a child, stopped until the first launch.</summary>
    protected ParticleEffect? FindParticle(string child)
    {
        ParticleEffect? p = SceneObject.Find(child)?.GetComponent<ParticleEffect>();
        p?.Stop();
        return p;
    }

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
