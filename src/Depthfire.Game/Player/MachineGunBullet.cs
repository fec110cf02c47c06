using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Player;

/// <summary>
/// A main-gun bullet: flies straight on fixed steps for its lifetime, growing from a tenth to full size in
/// 0.3 s, and spends itself on the first enemy it touches. Anything else it passes through. Fired through the
/// <see cref="ShotPool"/>: a spent bullet is switched off and fired again.
/// </summary>
public sealed class MachineGunBullet : Component, IRearmable
{
    /// <summary>Built again from a kept one (its template is pooled, and a battle's end destroyed it): as when it goes back to the pool.</summary>
    protected override void OnReused() => ((IRearmable)this).Spent();

    public const string SplashPath = "Effects/BulletSplashB";

    public float lifeTime;
    public Vector2 direction;
    public float spd = 10f;
    public int atk;
    public Weapon? weapon;
    private AttackManager? attackMgr;

    protected override void BeforeFirstFrame() => Arm();

    /// <summary>Back in the pool: the gun sets its flight again, its start runs again at the next launch.</summary>
    public void Spent()
    {
        lifeTime = 0f;
    }

    private void Arm()
    {
        attackMgr = AttackManager._instance;

        // A little vertical scatter, so a stream of shots reads as a spray.
        Node.LocalPosition += new Vector3(0f, Scene.Random.Range(0f, 0.2f), 0f);
        Node.LocalScale = new Vector3(0.1f, 0.1f, 1f);
    }

    protected override void OnFixedStep()
    {
        float dt = DeltaTime;
        if (lifeTime > 0)
        {
            Countdown.Tick(ref lifeTime, dt);
        }
        else
        {
            ShotPool.End(this);
        }

        Node.LocalPosition += new Vector3(direction.X, direction.Y, 0f) * (dt * spd);

        Vector3 s = Node.LocalScale;
        Node.LocalScale = s.X < 1f ? new Vector3(s.X + (3f * dt), s.Y + (3f * dt), s.Z + dt) : Vector3.One;
    }

    protected override void OnContactBegin(Collider other)
    {
        if (other.Tag != "Enemy")
        {
            return;
        }

        Unit? unit = other.GetComponent<Unit>();
        if (unit != null && weapon != null && attackMgr != null)
        {
            Enemies.Projectiles.ProjectileImpact.Hurt(attackMgr, weapon, unit);
        }

        Effects.BulletExplode.Spawn(Scene, SplashPath, Node);
        ShotPool.End(this);
    }
}
