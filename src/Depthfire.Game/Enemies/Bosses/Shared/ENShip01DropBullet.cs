using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Bosses.Shared;

/// <summary>
/// A lobbed bomb: thrown with <see cref="vector"/>, it falls under <see cref="g"/>, noses along its path and
/// bursts on the player's craft or at a random depth near the sea floor.
/// </summary>
public sealed class ENShip01DropBullet : Component, IRearmable
{
    public AttackManager? attackMgr;
    public Weapon? weapon;

    /// <summary>Turning, in hundreds of degrees per second.</summary>
    public float rotateSpd = 5f;
    public float spd;
    public float distance;
    public float time;
    public float limitDeep;

    /// <summary>Downward acceleration, units/s².</summary>
    public float g;

    /// <summary>Velocity, units/s.</summary>
    public Vector2 vector;
    public float effectScale = 0.3f;
    public float scale = 1f;

    protected override void BeforeFirstFrame() => Arm();

    private void Arm()
    {
        attackMgr = AttackManager._instance;
        g = Scene.Random.Range(3, 5);
        float bottom = BackGroundManager._instance?.bgBottomBorder ?? -6.5f;
        limitDeep = Scene.Random.Range(bottom - 1f, bottom + 3f);

        // The art points left.
        Node.WorldRotation = ProjectileImpact.Angle(vector) - 180f;
        Node.LocalScale *= scale;
    }

    protected override void OnFrame()
    {
        if (Node.WorldPosition.Y < limitDeep)
        {
            Burst();
            return;
        }

        ShotMotion.Fall(Node, ref vector, g, rotateSpd, DeltaTime);
    }

    protected override void OnContactStay(Collider other)
        => ProjectileImpact.LandOn(this, other, ProjectileImpact.Player, attackMgr, weapon, effectScale);

    private void Burst() => ProjectileImpact.Burst(this, effectScale);
}
