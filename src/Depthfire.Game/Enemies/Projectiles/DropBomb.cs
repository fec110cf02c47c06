using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>
/// The flight of a dropped or lobbed bomb of either side: thrown with <see cref="vector"/>, it falls under
/// <see cref="g"/>, noses along its path (the art points left) and bursts on a craft of the other side or once below
/// <see cref="limitDeep"/>. Each bomb says how hard it falls, how deep it goes and whom it hits.
/// </summary>
public abstract class DropBomb : Component, IRearmable
{
    /// <summary>Built again from a kept one (its template is pooled, and a battle's end destroyed it): its flight as
    /// its template set it. (A bomb given back to the pool keeps its last flight until its launcher sets the next.)</summary>
    protected override Component? KeepBuilt() => CopyAsBuilt();

    protected override void PutBackBuilt(Component built)
    {
        var b = (DropBomb)built;
        (attackMgr, weapon, rotateSpd, time, limitDeep, g) = (b.attackMgr, b.weapon, b.rotateSpd, b.time, b.limitDeep, b.g);
        (vector, effectScale, scale) = (b.vector, b.effectScale, b.scale);
    }

    public AttackManager? attackMgr;
    public Weapon? weapon;

    /// <summary>Turning, in hundreds of degrees per second.</summary>
    public float rotateSpd = 5f;
    public float time;
    public float limitDeep;

    /// <summary>Downward acceleration, units/s².</summary>
    public float g;

    /// <summary>Velocity, units/s.</summary>
    public Vector2 vector;
    public float effectScale = 0.3f;
    public float scale = 1f;

    /// <summary>The side it bursts on: <see cref="ProjectileImpact.Player"/> or <see cref="ProjectileImpact.Enemy"/>.</summary>
    protected abstract string Target { get; }

    /// <summary>Its fall for this flight: the acceleration and the depth it bursts at.</summary>
    protected abstract (float G, float Depth) Fall(float seaFloor);

    protected override void BeforeFirstFrame()
    {
        attackMgr = AttackManager._instance;
        (g, limitDeep) = Fall(BackGroundManager._instance?.bgBottomBorder ?? -6.5f);
        Node.WorldRotation = ProjectileImpact.Angle(vector) - 180f;
        Node.LocalScale *= scale;
    }

    protected override void OnFrame()
    {
        if (Node.WorldPosition.Y < limitDeep)
        {
            ProjectileImpact.Burst(this, effectScale);
            return;
        }

        ShotMotion.Fall(Node, ref vector, g, rotateSpd, DeltaTime);
    }

    protected override void OnContactStay(Collider other)
        => ProjectileImpact.LandOn(this, other, Target, attackMgr, weapon, effectScale);
}
