using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>
/// The back hatches: switched on they open and, once the player's craft has come within <see cref="Range"/>,
/// fire volleys of <see cref="bulletCount"/> homing missiles 0.15 s apart, muzzle after muzzle, 3 s between volleys.
/// Switched off they close and re-arm.
/// </summary>
public sealed class ENShip02MissileLauncher : EnemyLauncher
{
    public const float Range = 8f;
    public const float OpenAngle = -115f;
    public const float VolleyPause = 3f;
    public const float ShotSpacing = 0.15f;

    public Node? target;
    /// <summary>The salvo rhythm: the pause between salvos, the spacing between rounds, the rounds left.</summary>
    public Salvo salvo = new(VolleyPause, 0);
    public int bulletCount = 9;
    public int index;

    public int bulletCounter => salvo.Left;

    public Node[] firePoses = [];
    public Node[] caps = [];
    public ParticleEffect?[] particles = [];
    public bool activeWeapon;
    public bool openCaps;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        salvo.Left = bulletCount;
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (!activeWeapon)
        {
            salvo.Restart(bulletCount);
            if (openCaps)
            {
                SetCaps(0f);
                openCaps = false;
            }

            return;
        }

        if (!openCaps)
        {
            SetCaps(OpenAngle);
            openCaps = true;
        }

        if (target == null || target.Owner.IsDestroyed)
        {
            SetTarget();
            return;
        }

        if (salvo.Step(DeltaTime, bulletCount, VolleyPause, ShotSpacing, SalvoEnd.PauseAtOnce).Fires())
        {
            Launch(target);
            index++;
            if (index >= firePoses.Length)
            {
                index = 0;
            }
        }
    }

    /// <summary>Takes the player's craft only while it is within range; once taken it is kept.</summary>
    public void SetTarget()
    {
        target = null;
        SceneObject? player = battleMgr?.playerVehicle;
        if (player != null && !player.IsDestroyed && Vector2.Distance(player.Node.Position2, Node.Position2) <= Range)
        {
            target = player.Node;
        }
    }

    private void SetCaps(float angle)
    {
        for (int i = 0; i < caps.Length; i++)
        {
            caps[i].LocalRotation = angle;
        }
    }

    private void Launch(Node t)
    {
        if (firePoses.Length == 0)
        {
            return;
        }

        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        if (index < particles.Length)
        {
            particles[index]?.Play();
        }

        Vector3 at = firePoses[index].WorldPosition;
        SceneObject o = ShotPool.Spawn(Scene, "Bullets/Missile01", new Vector3(at.X, at.Y, 0), -90f);
        if (o.GetComponent<EnShip01Missile1>() is EnShip01Missile1 m)
        {
            // A whole number from −3 to 2, straight up the most often.
            int k = Scene.Random.Range(-30, 30) / 10;
            m.Dir = Vector2.Normalize(new Vector2(k, 3));
            m.weapon = weapon;
            m.scale = 0.3f;
            m.effectScale = 0.4f;
            m.target = t;
            m.spd = 3f;
        }
    }
}
