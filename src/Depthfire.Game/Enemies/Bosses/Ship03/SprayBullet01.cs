using System.Numerics;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship03;

/// <summary>
/// The main cannon's lobbed fragmentation shell: it falls on a ballistic arc, nose along its flight, and bursts at
/// a random depth in the water column or on the player's craft into <see cref="FragmentCount"/> rounds flying
/// every which way. The shell itself hurts nobody; its fragments do. Shells and fragments come from the
/// <see cref="ShotPool"/>.
/// </summary>
public sealed class SprayBullet01 : Component, IRearmable
{
    /// <summary>Built again from a kept one (its template is pooled, and a battle's end destroyed it): as when it goes back to the pool.</summary>
    protected override void OnReused() => ((IRearmable)this).Spent();

    public const int FragmentCount = 15;
    public const float FragmentSpeed = 5f;

    private AttackManager? attackMgr;
    public Weapon? weapon;
    public float rotateSpd = 5f;
    public float spd;
    public float distance;
    public float time;
    private float limitDeep;
    public float g;
    public Vector2 vector;
    public float effectScale = 0.3f;
    public float scale = 1f;
    private bool burst;

    /// <summary>The depth at which the shell bursts unless it strikes first.</summary>
    public float LimitDeep => limitDeep;

    protected override void BeforeFirstFrame() => Arm();

    private void Arm()
    {
        burst = false;
        attackMgr = AttackManager._instance;
        g = Scene.Random.Range(3, 5);
        BackGroundManager? bg = BackGroundManager._instance;
        limitDeep = bg != null ? Scene.Random.Range(bg.bgBottomBorder + 2f, bg.waterLimit - 2f) : -4f;
        Node.WorldRotation = Heading();
        Node.LocalScale.X *= scale;
        Node.LocalScale.Y *= scale;
    }

    protected override void OnFrame()
    {
        if (burst)
        {
            return;
        }

        if (Node.WorldPosition.Y < limitDeep)
        {
            Burst();
            return;
        }

        float dt = DeltaTime;
        vector.Y -= g * dt;
        Vector3 p = Node.WorldPosition;
        p.X += vector.X * dt;
        p.Y += vector.Y * dt;
        Node.WorldPosition = p;

        float current = Node.WorldRotation;
        float step = rotateSpd * dt * 100f;
        Node.WorldRotation = current + Math.Clamp(ENMachineGun01.DeltaAngle(current, Heading()), -step, step);
    }

    protected override void OnContactBegin(Collider other) => Struck(other);

    protected override void OnContactStay(Collider other) => Struck(other);

    private void Struck(Collider other)
    {
        if (!burst && other.SceneObject.Tag == ProjectileImpact.Player)
        {
            Burst();
        }
    }

    /// <summary>The art points forward along −x, so the nose angle is the flight angle minus 180.</summary>
    private float Heading() => ProjectileImpact.Angle(vector) - 180f;

    private void Burst()
    {
        burst = true;
        Vector3 at = Node.WorldPosition;
        ProjectileImpact.Explode(Scene, at, effectScale);
        for (int i = 0; i < FragmentCount; i++)
        {
            SceneObject o = GunBullet.Fire(Scene, "Bullets/ENMachineGunBL04", new Vector3(at.X, at.Y, 0));
            Log.Debug("Spray");
            o.Node.LocalScale.X = 1.2f;
            o.Node.LocalScale.Y = 1.2f;
            ENMachineGunBullet02? b = o.GetComponent<ENMachineGunBullet02>();
            if (b == null)
            {
                continue;
            }

            var d = new Vector2(Scene.Random.Range(-1f, 1f), Scene.Random.Range(-1f, 1f));
            b.direction = d.LengthSquared() > 0 ? Vector2.Normalize(d) : new Vector2(-1, 0);
            b.spd = FragmentSpeed;
            b.weapon = weapon;
            b.attackMgr = attackMgr;
        }

        ShotPool.End(this);
    }
}
