using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship01;

/// <summary>
/// The aft missile rack: once the player's craft has come behind it (right of it) within 8 units it keeps that
/// target and fires salvos of <see cref="bulletCount"/> homing missiles 0.15 s apart, 3 s between salvos.
/// </summary>
public sealed class ENShip01MissileLauncher1 : EnemyLauncher
{
    public const float Reach = 8f;
    public const float LaunchSpacing = 0.15f;
    public const float SalvoPause = 3f;

    private Node? target;
    /// <summary>The salvo rhythm: the pause between salvos, the spacing between rounds, the rounds left.</summary>
    public Salvo salvo = new(3f, 0);
    public int bulletCount = 6;
    private int index;
    public Node[] firePoses = [];
    public ParticleEffect?[] particles = [];

    public Node? Target => target;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        salvo.Left = bulletCount;
        for (int i = 0; i < particles.Length; i++)
        {
            particles[i]?.Stop();
        }
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (BossAim.Gone(target))
        {
            target = Behind();
            return;
        }

        if (!salvo.Step(DeltaTime, bulletCount, SalvoPause, LaunchSpacing, SalvoEnd.PauseAtOnce).Fires())
        {
            return;
        }

        if (firePoses.Length > 0)
        {
            Launch(firePoses[index], index < particles.Length ? particles[index] : null);
        }

        index++;
        if (index >= firePoses.Length)
        {
            index = 0;
        }
    }

    private Node? Behind()
    {
        Node? player = BossAim.PlayerNode(battleMgr);
        if (player == null)
        {
            return null;
        }

        Vector2 me = Node.Position2;
        Vector2 p = player.Position2;
        return p.X > me.X && Vector2.Distance(p, me) < Reach ? player : null;
    }

    private void Launch(Node at, ParticleEffect? puff)
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        puff?.Play();
        Vector3 p = at.WorldPosition;
        SceneObject o = ShotPool.Spawn(Scene, "Bullets/Missile01", new Vector3(p.X, p.Y, 0), -90f);
        if (o.GetComponent<EnShip01Missile1>() is not EnShip01Missile1 m)
        {
            return;
        }

        // Upward, fanned out sideways by up to 3 in 3.
        int r = Scene.Random.Range(-30, 30);
        // Integer division truncates toward zero, so r from -9 to 9 gives k = 0, straight up,
        // while r = -25 gives k = -2 and a direction of about (-0.55, 0.83).
        int k = r / 10;
        // A spent missile loses its weapon and target and gets its template's flight back, so
        // these are set at each launch; scale must be in place before Arm multiplies it in.
        m.Dir = Vector2.Normalize(new Vector2(k, 1 + 2));
        m.weapon = weapon;
        m.scale = 0.3f;
        m.effectScale = 0.4f;
        m.target = target;
        m.spd = 3f;
    }
}
