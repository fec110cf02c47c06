/*
 * Drives an enemy as a small state machine. BeforeFirstFrame fetches the managers and the unit,
 * spawns the weapons and finds the body parts. Each frame OnFrame reads the borders, SetActionMode
 * picks actionMode from the distance to the target, and the matching movement method runs in the
 * same frame. An attack sets attacking, which stops SetActionMode from choosing again; Hold and
 * Punch clear it when their timers run out. Punch also starts lockStateTimer, which keeps the
 * patrol going for a while after a ram.
 */
using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.SmallCraftWeapons;

namespace Depthfire.Game.Enemies.SmallCraft;

/// <summary>
/// The robot fish: patrols until the player's craft comes within 10 units sideways and 3 in depth, then chases
/// it; once level with it, it rams with its drill when closer than 4 units, else fires its mouth cannon when the
/// cool-down allows. A ram is 1 s of wind-up and 1.5 s of rush, then 1.5 s of patrol with the mode locked.
/// </summary>
public sealed partial class ENRobFish01Action : Component
{
    public const float SightX = 10f;
    public const float SightY = 3f;
    public const float LevelBand = 0.5f;
    public const float RamRange = 4f;
    /// <summary>
    /// Counted from the shot, which falls on the first frame of the hold. The hold lasts 1 s, so
    /// about 2 s remain afterwards, in which a fish level with its target but 4 or more units away
    /// trails it.
    /// </summary>
    public const float CannonCoolDown = 3f;
    /// <summary>
    /// Punch aims this far past the target's current x: with the target at 5 and moveRight set, the
    /// goal is 15. Each frame closes a share dt of the gap, so 1.5 s covers about 78% of the way to
    /// a still target.
    /// </summary>
    public const float RushReach = 10f;

    public ActionMode actionMode = ActionMode.MOVE;
    public float moveSpd;
    public Node? target;
    /// <summary>
    /// Runs down only in Patrol, so the first cruising depth lasts 6 s of patrolling and later ones
    /// 3 s.
    /// </summary>
    public float moveTimer = 6f;
    public float targetV;
    public bool moveRight;
    public float cannonCD;
    public float punchTimer = 1.5f;
    /// <summary>
    /// Shared by Hold, as its length, and by Punch, as the wind-up; both set it back to 1 when they
    /// finish.
    /// </summary>
    public float holdTimer = 1f;
    public float lockStateTimer;
    public bool attacking;
    public int atHBorder;
    public int atVBorder;
    public Unit? unit;
    public ENRobFishLauncher? launcher;
    public bool canLaunch = true;
    public BackGroundManager? backGroundMgr;
    public BattleManager? battleMgr;
    public SoundManager? soundMgr;
    public SceneObject? rushEffect;
    public Node? mouth;
    public SceneObject? cannon;
    public SceneObject? driller;
    public AudioSource? audioSource;
    public string? audioClip;
    public Node[] weaponPoses = [];

    /// <summary>A robot fish built again: its life's numbers back to a new one's (the template set only the mounts).</summary>
    protected override void OnReused()
    {
        // These values must match the field initialisers above; a new per-life field needs a line
        // here too, or it carries over into the next life.
        actionMode = ActionMode.MOVE;
        moveSpd = targetV = cannonCD = lockStateTimer = 0f;
        target = null;
        moveTimer = 6f;
        moveRight = attacking = false;
        punchTimer = 1.5f;
        holdTimer = 1f;
        atHBorder = atVBorder = 0;
        unit = null;
        launcher = null;
        canLaunch = true;
        backGroundMgr = null;
        battleMgr = null;
        soundMgr = null;
        rushEffect = null;
        mouth = null;
        cannon = null;
        driller = null;
        audioSource = null;
        audioClip = null;
    }

    protected override void BeforeFirstFrame()
    {
        backGroundMgr = BackGroundManager._instance;
        battleMgr = BattleManager._instance;
        soundMgr = SoundManager._instance;
        unit = GetComponent<Unit>();
        // Needs battleMgr and unit from the lines above; with either missing, no weapon is
        // spawned.
        AddWeapon();
        moveSpd = (unit?.moveSpd ?? 0f) * Scene.Random.Range(0.7f, 1.3f);
        actionMode = ActionMode.MOVE;
        // Comes after backGroundMgr is fetched, since without it the depth drawn is simply 0.
        RefreshRandom();
        launcher = FindLauncher();
        rushEffect = SceneObject.Find("RushEffect01");
        mouth = SceneObject.Find("Body/Mouth")?.Node;
        cannon = SceneObject.Find("Cannon");
        driller = SceneObject.Find("Driller");
        rushEffect?.SetActive(false);
        audioSource = EngineSound.SetUp(this, audioSource, soundMgr, "MoveSBTK", 0.3f, out audioClip);
    }

    private void AddWeapon()
    {
        // Both mounts or nothing: with a single mount, neither weapon is spawned.
        if (battleMgr == null || unit == null || weaponPoses.Length < 2)
        {
            return;
        }

        battleMgr.SpawnWeapon(20005, unit, weaponPoses[0]);
        battleMgr.SpawnWeapon(20006, unit, weaponPoses[1]);
    }

    private ENRobFishLauncher? FindLauncher()
        => SceneObject.Find("WeaponPos1")?.GetComponentInChildren<ENRobFishLauncher>();

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (cannonCD > 0)
        {
            Countdown.Tick(ref cannonCD, dt); // the cool-down runs even while frozen
        }

        // A frozen fish stops here, so its hold, punch, lock and wander timers stand still along
        // with its movement.
        if (EngineSound.Frozen(unit, audioSource, soundMgr))
        {
            return;
        }

        // The border codes must be fresh before the switch, because Patrol turns and changes depth
        // by them.
        WhenReachBorder();
        SetActionMode();
        switch (actionMode)
        {
            case ActionMode.MOVE:
                Patrol(dt);
                break;
            case ActionMode.TRAIL:
                Trail(dt);
                break;
            case ActionMode.HOLD:
                Hold(dt);
                break;
            case ActionMode.PAUNCH:
                Punch(dt);
                break;
        }
    }

    private void WhenReachBorder()
    {
        // Without a background manager the codes keep their last values, which are 0 in a new
        // life.
        if (backGroundMgr == null)
        {
            return;
        }

        Vector3 p = Node.WorldPosition;
        atHBorder = EnemyBorders.HBorder(p.X, backGroundMgr);
        atVBorder = EnemyBorders.VBorder(p.Y, backGroundMgr);
    }

    /// <summary>A new cruising depth between one unit above the floor and the water line.</summary>
    private void RefreshRandom()
        => targetV = backGroundMgr == null ? 0f : Scene.Random.Range(backGroundMgr.waterLimit, backGroundMgr.bgBottomBorder + 1f);

    private void SetActionMode()
    {
        // While locked, neither the target nor the look is refreshed. Hold and Punch therefore
        // work on the target found when the attack began and check for themselves that it is still
        // alive. After a ram, the lock keeps a fish that is still in range from ramming again at
        // once.
        if (lockStateTimer > 0 || attacking)
        {
            Countdown.Tick(ref lockStateTimer, DeltaTime);
            return;
        }

        target = CraftTarget.Player(battleMgr);
        if (target != null && InSight(target.WorldPosition, out float dx, out float dy))
        {
            // With the cannon ready, 3 across and 0.4 in depth gives a ram, 6 and 0.4 a shot, 6
            // and 2 a chase. Exactly 10 across is out of sight and gives patrol.
            if (dy < LevelBand)
            {
                if (dx < RamRange)
                {
                    actionMode = ActionMode.PAUNCH;
                    attacking = true;
                }
                else if (cannonCD <= 0)
                {
                    actionMode = ActionMode.HOLD;
                    attacking = true;
                    // Arms one shot for this hold; LaunchFire clears it, so the remaining frames
                    // of the hold don't fire.
                    canLaunch = true;
                }
                else
                {
                    actionMode = ActionMode.TRAIL;
                }
            }
            else
            {
                actionMode = ActionMode.TRAIL;
            }
        }
        else
        {
            actionMode = ActionMode.MOVE;
        }

        SetShowState();
    }

    private bool InSight(Vector3 t, out float dx, out float dy)
    {
        // Both distances are filled in even when the result is false; the limits themselves count
        // as out of sight.
        Vector3 own = Node.WorldPosition;
        dx = MathF.Abs(own.X - t.X);
        dy = MathF.Abs(t.Y - own.Y);
        return dx < SightX && dy < SightY;
    }

    /// <summary>The look of the mode: the cannon out with the mouth open 60°, or the drill and rush streak with it at 90°.</summary>
    private void SetShowState()
    {
        bool hold = actionMode == ActionMode.HOLD;
        bool punch = actionMode == ActionMode.PAUNCH;
        cannon?.SetActive(hold);
        driller?.SetActive(punch);
        rushEffect?.SetActive(punch);
        if (mouth != null)
        {
            mouth.LocalRotation = hold ? 60f : punch ? 90f : 0f;
        }
    }

    private void LaunchFire()
    {
        cannonCD = CannonCoolDown;
        // Searches again if the start-up search found nothing. The cool-down and canLaunch are
        // spent even when there is still no launcher.
        launcher ??= FindLauncher();
        launcher?.Launch();
        canLaunch = false;
    }
}
