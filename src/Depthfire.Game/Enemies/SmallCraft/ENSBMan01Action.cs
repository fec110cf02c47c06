/*
 * Cycles an enemy through rise, sink and rest, using moveUp and idleTimer as its whole state.
 * OnFrame refreshes the target about once a second and turns towards it, then waits, rises or
 * sinks, returning as soon as one of these has been handled. moveUp is set again on landing,
 * before the rest begins, so ENSBManGun, which re-arms while it is true, stays quiet through both
 * rest and rise.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Enemies.SmallCraft;

/// <summary>
/// The frogman: rises at a slant from the sea floor to just above the water line, sinks back, rests 3 s on the
/// bottom and rises again, always facing the player's craft. Its guns fire while it sinks (they read
/// <see cref="moveUp"/>). Animation "State": 0 rest, 1 rise, 2 sink.
/// </summary>
public sealed class ENSBMan01Action : Component
{
    public const float RiseSpeed = 7f;
    public const float SinkSpeed = 3f;
    public const float RestTime = 3f;

    /// <summary>
    /// Normalised so that RiseSpeed is the speed along the slant: 7 units/s gives about 6.7 upwards
    /// and 2.0 sideways.
    /// </summary>
    private static readonly Vector2 RiseRight = Vector2.Normalize(new Vector2(0.3f, 1f));
    private static readonly Vector2 RiseLeft = Vector2.Normalize(new Vector2(-0.3f, 1f));

    public bool moveRight;
    public Unit? unit;
    public BackGroundManager? backGroundMgr;
    public SoundManager? soundMgr;
    public Node? target;
    public float searchTimer;
    /// <summary>
    /// Only Y is read: the height at which the rise ends.
    /// </summary>
    public Vector3 tarHPos;
    public float idleTimer;
    public bool moveUp;
    public AudioSource? audioSource;
    public string? audioClip;
    public Animator? anim;
    public Node[] weaponPoses = [];

    /// <summary>A frogman built again: his life's numbers back to a new one's (the template set only the mounts).</summary>
    protected override void OnReused()
    {
        moveRight = moveUp = false;
        unit = null;
        backGroundMgr = null;
        soundMgr = null;
        target = null;
        searchTimer = idleTimer = 0f;
        tarHPos = default;
        audioSource = null;
        audioClip = null;
        anim = null;
    }

    protected override void BeforeFirstFrame()
    {
        backGroundMgr = BackGroundManager._instance;
        soundMgr = SoundManager._instance;
        unit = GetComponent<Unit>();
        AddWeapon();
        anim = GetComponent<Animator>();
        audioSource = EngineSound.SetUp(this, audioSource, soundMgr, "MoveSBTK", 0.3f, out audioClip);
        Vector3 p = Node.WorldPosition;
        tarHPos = new Vector3(p.X, (backGroundMgr?.waterLimit ?? 2f) + 1f, 0f);
        // Decides the first rise only; later rises keep the same side unless SetMoveDir turns it
        // near a border.
        moveRight = Scene.Random.Range(0, 2) > 0;
        moveUp = true;
    }

    private void AddWeapon()
    {
        BattleManager? battle = BattleManager._instance;
        if (battle == null || unit == null)
        {
            return;
        }

        // Spawns one gun per mount, up to two; fewer mounts simply mean fewer guns.
        for (int i = 0; i < 2 && i < weaponPoses.Length; i++)
        {
            battle.SpawnWeapon(20008, unit, weaponPoses[i]);
        }
    }

    protected override void OnFrame()
    {
        if (EngineSound.Frozen(unit, audioSource, soundMgr))
        {
            return;
        }

        float dt = DeltaTime;
        // Zero in a new life, so the first active frame looks for a target at once.
        if (searchTimer > 0)
        {
            Countdown.Tick(ref searchTimer, dt);
        }
        else
        {
            SetTarget();
            searchTimer = 1f;
        }

        Vector3 pos = Node.WorldPosition;
        // Checked every frame, because a target found up to a second ago may have died since. This
        // comes before the rest check, so he keeps turning while on the bottom.
        if (CraftTarget.Alive(target))
        {
            Facing.Set(Node, pos.X < target!.WorldPosition.X);
        }

        if (idleTimer > 0)
        {
            Countdown.Tick(ref idleTimer, dt);
            return;
        }

        if (moveUp)
        {
            // The turning frame only flips the state and starts the sink animation; the descent,
            // and with it the guns' countdown, begins from there.
            if (pos.Y >= tarHPos.Y)
            {
                moveUp = false;
                anim?.SetInteger("State", 2);
                return;
            }

            anim?.SetInteger("State", 1);
            Vector2 step = (moveRight ? RiseRight : RiseLeft) * (RiseSpeed * dt);
            Node.WorldPosition = pos + new Vector3(step, 0f);
            return;
        }

        // With the fallback limits the floor is -5.5 and the top 3, so sinking 8.5 units takes
        // about 2.8 s, longer than the guns' wait of up to 2 s.
        float floor = (backGroundMgr?.bgBottomBorder ?? -6.5f) + 1f;
        if (pos.Y > floor)
        {
            Node.WorldPosition = pos - new Vector3(0f, SinkSpeed * dt, 0f);
            return;
        }

        // The last sinking step can overshoot: at dt 0.02 a step is 0.06, so -5.48 becomes -5.54
        // and is put back to -5.5 here.
        Node.WorldPosition = new Vector3(pos.X, floor, 0f);
        idleTimer = RestTime;
        SetMoveDir();
        moveUp = true;
        // Stays at rest until idleTimer runs out, when the first rising frame sets 1.
        anim?.SetInteger("State", 0);
    }

    private void SetTarget() => target = CraftTarget.Player(BattleManager._instance);

    /// <summary>Near a side border the next rise drifts back into the field.</summary>
    private void SetMoveDir()
    {
        if (backGroundMgr == null)
        {
            return;
        }

        float x = Node.WorldPosition.X;
        // With the left border at -10, landing at -9.5 sends the next rise right, while landing at
        // -8 leaves the direction alone.
        if (x < backGroundMgr.bgLeftBorder + 1f)
        {
            moveRight = true;
        }
        else if (x > backGroundMgr.bgRightBorder - 1f)
        {
            moveRight = false;
        }
    }
}
