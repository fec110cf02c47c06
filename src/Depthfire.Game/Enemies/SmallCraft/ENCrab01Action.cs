using Depthfire.Engine.Animation;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Enemies.SmallCraft;

/// <summary>
/// The crab: walks the sea floor from border to border spraying bubbles, and stops to fire its upward launcher
/// (animation flag "Launch") while the player's craft is right above or below it, at least 2 units away in depth.
/// </summary>
public sealed class ENCrab01Action : Component
{
    public const float HoldTime = 1f;
    public const float MinDepthGap = 2f;
    public const float AboveWidth = 0.5f;

    public ActionMode actionMode = ActionMode.MOVE;
    public float moveSpd;
    public Node? target;
    public float holdTimer;
    public bool moveRight;
    public int atHBorder;
    public Unit? unit;
    public BackGroundManager? backGroundMgr;
    public SoundManager? soundMgr;
    public BattleManager? battleMgr;
    public AudioSource? audioSource;
    public string? audioClip;
    public Animator? anim;
    public Node[] weaponPoses = [];

    /// <summary>A sunk crab built again: its life's numbers back to a new one's (the template set only the mounts).</summary>
    protected override void OnReused()
    {
        actionMode = ActionMode.MOVE;
        moveSpd = holdTimer = 0f;
        target = null;
        moveRight = false;
        atHBorder = 0;
        unit = null;
        backGroundMgr = null;
        soundMgr = null;
        battleMgr = null;
        audioSource = null;
        audioClip = null;
        anim = null;
    }

    protected override void BeforeFirstFrame()
    {
        backGroundMgr = BackGroundManager._instance;
        soundMgr = SoundManager._instance;
        battleMgr = BattleManager._instance;
        unit = GetComponent<Unit>();
        // Reads battleMgr and unit, so it has to stay below both lookups.
        AddWeapon();
        moveSpd = (unit?.moveSpd ?? 0f) * Scene.Random.Range(0.7f, 1.3f);
        audioSource = EngineSound.SetUp(this, audioSource, soundMgr, "MoveSBTK", 0.3f, out audioClip);
        anim = unit?.GetComponent<Animator>();
    }

    private void AddWeapon()
    {
        // With fewer than three poses the crab gets no weapons at all, not a partial set.
        if (battleMgr == null || unit == null || weaponPoses.Length < 3)
        {
            return;
        }

        battleMgr.SpawnWeapon(20009, unit, weaponPoses[0]);
        battleMgr.SpawnWeapon(20009, unit, weaponPoses[1]);
        battleMgr.SpawnWeapon(20010, unit, weaponPoses[2]);
    }

    protected override void OnFrame()
    {
        if (EngineSound.Frozen(unit, audioSource, soundMgr))
        {
            return;
        }

        WhenReachBorder();
        SetActionMode();
        if (actionMode == ActionMode.HOLD)
        {
            // SetActionMode refills this timer on each frame the craft is in the column, so the
            // second runs from when the craft slips out sideways. Losing the craft, or a depth gap
            // under 2, ends the hold at once instead.
            if (holdTimer > 0)
            {
                Countdown.Tick(ref holdTimer, DeltaTime);
            }
            else
            {
                RandomDir();
                actionMode = ActionMode.MOVE;
            }

            return;
        }

        anim?.SetBool("Launch", false);
        moveRight = Facing.TurnAtBorder(Node, atHBorder, moveRight);

        float step = moveSpd * DeltaTime;
        Node.LocalPosition.X += moveRight ? step : -step;
    }

    private void WhenReachBorder()
        => atHBorder = backGroundMgr == null ? 0 : EnemyBorders.HBorder(Node.WorldPosition.X, backGroundMgr);

    private void SetActionMode()
    {
        target = CraftTarget.Player(battleMgr);
        if (target == null)
        {
            actionMode = ActionMode.MOVE;
            return;
        }

        var own = Node.WorldPosition;
        var t = target.WorldPosition;
        if (MathF.Abs(t.Y - own.Y) < MinDepthGap)
        {
            actionMode = ActionMode.MOVE;
            return;
        }

        // There is no else: outside the column the mode stays as it was, which lets a hold run out
        // its timer. With the crab at X 3, Y -5 and the craft at X 3.4, Y 1, the gap of 6 and
        // offset of 0.4 start a hold; at X 3.5 the strict test fails.
        if (MathF.Abs(t.X - own.X) < AboveWidth)
        {
            actionMode = ActionMode.HOLD;
            anim?.SetBool("Launch", true);
            holdTimer = HoldTime;
        }
    }

    /// <summary>Walks on either way after a hold; the art keeps facing as it was until a border turns it.</summary>
    private void RandomDir() => moveRight = Scene.Random.Range(0, 2) == 0;
}
