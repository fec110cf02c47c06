using System.Numerics;
using System.Runtime.InteropServices;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The lightning chain (skill weapon 21005): it locks onto the nearest enemy within <see cref="LockRange"/> units,
/// keeps it until it passes <see cref="DropRange"/>, draws a fresh jagged bolt to it every frame and strikes it
/// every <c>atkSpd</c> seconds. The first strike comes a second after the lock.
/// </summary>
public sealed class SkillLightningChain : SkillLauncher
{
    public const float LockRange = 8f;
    public const float DropRange = 10f;
    public const string EndGlowPath = "Effects/TarBall";
    public const string Clip = "LazerFire";

    /// <summary>The strikes: one every interval.</summary>
    private Salvo strikes = new(1f, 1);
    private AttackManager? attackMgr;
    private AudioSource? audioSource;
    private string? audioClip;
    public float detail = 1f;
    public float displacement = 5f;
    public Node? target;

    // The target's life when it was locked on: a sunk one may come back as the next craft of its kind.
    private int targetLives;
    private LineRenderer? _lineRender;
    private readonly List<Vector3> _linePosList = new(16);
    private SceneObject? lightningBallSt;
    private SceneObject? lightningBallEd;

    /// <summary>The bolt's points this frame, from the skill to the target.</summary>
    public IReadOnlyList<Vector3> Points => _linePosList;

    /// <summary>The polyline the bolt is drawn with.</summary>
    public LineRenderer? Line => _lineRender;

    /// <summary>The glow on the target, while one has been made and not destroyed with its target.</summary>
    public SceneObject? EndGlow => lightningBallEd is { IsDestroyed: false } ? lightningBallEd : null;

    /// <summary>The glow at the submarine's end of the bolt.</summary>
    public SceneObject? StartGlow => lightningBallSt;

    /// <summary>Seconds to the next strike.</summary>
    public float AttackTimer => strikes.Pause;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        attackMgr = AttackManager._instance;
        _lineRender = GetComponent<LineRenderer>();
        audioSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        if (soundMgr != null && soundMgr.audioDict.TryGetValue(Clip, out string? clip))
        {
            audioClip = clip;
            audioSource.Clip = clip;
        }

        lightningBallSt = SceneObject.Find("LightningBall");
        lightningBallSt?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            target = null;
            _linePosList.Clear();
            SetLineEnabled(false);
            EndGlow?.SetActive(false);

            // Not in the original rule, but a crackle with no bolt is plainly wrong.
            audioSource?.Stop();
            return;
        }

        if (target == null || target.Owner.IsDestroyed || target.Owner.Lives != targetLives)
        {
            target = null;
            SetTarget();
            _linePosList.Clear();
            audioSource?.Stop();
            return;
        }

        if (Vector2.Distance(Node.Position2, target.Position2) > DropRange)
        {
            target = null;
            return;
        }

        if (Clock.TimeScale != 0)
        {
            _linePosList.Clear();
            CollectLinPos(Node.WorldPosition, target.WorldPosition, displacement);
            _linePosList.Add(target.WorldPosition);
            if (_lineRender != null)
            {
                _lineRender.PositionCount = _linePosList.Count;
                _lineRender.SetPositions(CollectionsMarshal.AsSpan(_linePosList));
            }

            if (audioSource != null && audioClip != null && !audioSource.IsPlaying)
            {
                audioSource.Loop = true;
                audioSource.Volume = 1f;
                audioSource.Play();
            }
        }

        if (strikes.Every(DeltaTime, weapon?.atkSpd ?? 0f) && target.Owner.GetComponent<Unit>() is Unit tar)
        {
            DoDamage(tar);
        }
    }

    /// <summary>Midpoint displacement: halves the jitter each level until it drops below <see cref="detail"/>.</summary>
    private void CollectLinPos(Vector3 startPos, Vector3 destPos, float displace)
    {
        if (displace < detail)
        {
            _linePosList.Add(startPos);
            return;
        }

        float r1 = Scene.Random.Range(0f, 1f);
        float r2 = Scene.Random.Range(0f, 1f);
        var mid = new Vector3(
            ((startPos.X + destPos.X) * 0.5f) + (displace * (r1 - 0.5f)),
            ((startPos.Y + destPos.Y) * 0.5f) + (displace * (r2 - 0.5f)),
            0f);
        CollectLinPos(startPos, mid, displace * 0.5f);
        CollectLinPos(mid, destPos, displace * 0.5f);
    }

    private void SetTarget()
    {
        Node? closest = battleMgr?.GetClosestEnemy(Node);
        if (closest != null && Vector2.Distance(closest.Position2, Node.Position2) < LockRange)
        {
            target = closest;
            targetLives = closest.Owner.Lives;
        }

        if (target == null)
        {
            SetLineEnabled(false);
            lightningBallSt?.SetActive(false);
            EndGlow?.SetActive(false);
            return;
        }

        SetLineEnabled(true);
        lightningBallSt?.SetActive(true);
        if (EndGlow != null)
        {
            lightningBallEd!.SetActive(true);
        }
        else
        {
            lightningBallEd = Scene.Instantiate(EndGlowPath, target.WorldPosition);
        }

        lightningBallEd.Node.SetParent(target);
        lightningBallEd.Node.LocalPosition = Vector3.Zero;
    }

    private void DoDamage(Unit tar)
    {
        if (attackMgr != null && weapon != null)
        {
            Enemies.Projectiles.ProjectileImpact.Hurt(attackMgr, weapon, tar);
        }
    }

    private void SetLineEnabled(bool on)
    {
        if (_lineRender != null)
        {
            _lineRender.Enabled = on;
        }
    }
}
