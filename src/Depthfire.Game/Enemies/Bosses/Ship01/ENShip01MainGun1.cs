using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship01;

/// <summary>
/// The forward energy cannon: while the player's craft is ahead (left of it) and within 8 units it swings toward
/// it and fires an energy ball every 3 s; otherwise it swings back to rest, pointing up.
/// </summary>
public sealed class ENShip01MainGun1 : EnemyLauncher
{
    public const float Reach = 8f;
    public const float TurnRate = 500f;
    public const float Reload = 3f;

    /// <summary>The reload: one round every interval.</summary>
    private Salvo reload;
    private Node? target;
    private Node? firePos;
    private float searchTimer = 1f;

    public Node? Target => target;

    public float Timer => reload.Pause;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        firePos = Node.Find("FirePos");
        reload.Pause = Scene.Random.Range(3f, 5f);
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        float dt = DeltaTime;

        // After the first second the sector is checked every frame.
        if (searchTimer > 0)
        {
            Countdown.Tick(ref searchTimer, dt);
        }
        else
        {
            target = InSector();
        }

        if (target == null)
        {
            Rest(dt);
            return;
        }

        BossAim.TurnTowards(Node, BossAim.AngleTo(Node, target) - 90f, TurnRate * dt);
        if (reload.Every(dt, Reload))
        {
            Fire();
        }
    }

    private Node? InSector()
    {
        Node? player = BossAim.PlayerNode(battleMgr);
        if (player == null)
        {
            return null;
        }

        Vector2 me = Node.Position2;
        Vector2 p = player.Position2;
        return p.X < me.X && Vector2.Distance(p, me) < Reach ? player : null;
    }

    /// <summary>Back down toward the rest angle, or straight to it from below.</summary>
    private void Rest(float dt)
    {
        // With an unrotated parent and 0.02 s frames the step is 10 degrees: 95 drops to 85, and
        // the next frame sets 90 exactly. The remainder keeps its sign, so negative angles also go
        // straight to 90.
        float local = Node.LocalRotation % 360f;
        if (local > 90f)
        {
            Node.WorldRotation -= TurnRate * dt;
        }
        else
        {
            Node.WorldRotation = 90f;
        }
    }

    private void Fire()
    {
        soundMgr?.PlayAudio("BarrageFire", 0.5f);
        Vector3 at = (firePos ?? Node).WorldPosition;
        SceneObject o = Scene.Instantiate("Bullets/LazerCanonBL", new Vector3(at.X, at.Y, 0));
        o.Node.LocalScale = new Vector3(0.4f, 0.4f, 0);
        if (o.GetComponent<EnergyBallBL>() is not EnergyBallBL b)
        {
            return;
        }

        b.direction = BossAim.Toward(Node, target!, new Vector2(-1, 0));
        b.spd = 3f;
        b.weapon = weapon;
        // Range divided by the speed of 3 set above gives the flight time: an atkRange of 12 lasts
        // 4 s. Both 3s must change together; without a weapon the life is 0.
        b.lifeTime = (weapon?.atkRange ?? 0f) / 3f;
        b.scale = 1.5f;
        b.effectScale = 0.5f;
    }
}
