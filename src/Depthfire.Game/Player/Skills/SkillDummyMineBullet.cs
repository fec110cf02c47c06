using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// A dropped bomb: it drifts forward (left, the way the hull faces) at one unit a second and falls ever faster, its nose turning to follow its
/// path. It has no lifetime: it bursts on the first enemy it touches or when it passes the sea floor.
/// </summary>
public sealed class SkillDummyMineBullet : Component, IRearmable
{
    private AttackManager? attackMgr;
    public Weapon? weapon;
    private float rotateSpd = 5f;
    public float time;
    private float limitDeep;
    public float g;
    public Vector2 vector;
    public float effectScale = 0.3f;
    public float scale = 1f;

    protected override void BeforeFirstFrame() => Arm();

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (Node.WorldPosition.Y < limitDeep)
        {
            Burst();
            return;
        }

        ShotMotion.Fall(Node, ref vector, g, rotateSpd, dt);
    }

    protected override void OnContactStay(Collider other)
        => ProjectileImpact.LandOn(this, other, ProjectileImpact.Enemy, attackMgr, weapon, effectScale);

    private void Burst() => ProjectileImpact.Burst(this, effectScale);

    private void Arm()
    {
        attackMgr = AttackManager._instance;
        g = 5f;
        limitDeep = BackGroundManager._instance?.bgBottomBorder ?? -6.5f;
        Node.WorldRotation = ProjectileImpact.Angle(vector) - 180f;
        Node.LocalScale *= scale;
    }
}
