using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>
/// The deck cannon: while the boss holds at a border it turns to the player's side and lobs volleys of
/// <see cref="Volley"/> shells 0.15 s apart, 3 s between volleys.
/// </summary>
public sealed class ENShip02TopCannon : EnemyLauncher
{
    public const int Volley = 15;
    public const float VolleyPause = 3f;
    public const float ShotSpacing = 0.15f;

    public bool faceRight;
    public float bulletScale = 1f;
    public float explosionScale = 0.3f;
    public string bulletName = "DropBullet01";
    public Node? target;
    /// <summary>The salvo rhythm: the pause between salvos, the spacing between rounds, the rounds left.</summary>
    public Salvo salvo = new(VolleyPause, Volley);
    public Node? firePos;
    public bool activeWeapon;

    // Built once, so a shot allocates no path.
    private string bulletPath = "";

    protected override string ParticleChild => "LounchInWater";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        firePos = Node.Find("FirePos");
        bulletPath = "Bullets/" + bulletName;
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (!activeWeapon)
        {
            salvo.Restart(Volley);
            return;
        }

        if (target == null || target.Owner.IsDestroyed)
        {
            SceneObject? player = battleMgr?.playerVehicle;
            target = player != null && !player.IsDestroyed ? player.Node : null;
            return;
        }

        faceRight = Node.WorldPosition.X < target.WorldPosition.X;
        Node.LocalScale.X = faceRight ? 1f : -1f;

        if (salvo.Step(DeltaTime, Volley, VolleyPause, ShotSpacing, SalvoEnd.PauseAtOnce).Fires())
        {
            Launch();
        }
    }

    private void Launch()
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        particle?.Play();
        Node from = firePos ?? Node;
        SceneObject o = ShotPool.Spawn(Scene, bulletPath, from.WorldPosition);
        if (o.GetComponent<ENShip01DropBullet>() is ENShip01DropBullet b)
        {
            int h = faceRight ? Scene.Random.Range(1, 6) : Scene.Random.Range(-5, 0);
            b.vector = new Vector2(h, Scene.Random.Range(0, 5));
            b.weapon = weapon;
            b.effectScale = explosionScale;
            b.scale = bulletScale;
        }
    }
}
