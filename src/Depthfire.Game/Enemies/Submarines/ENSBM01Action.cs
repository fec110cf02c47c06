using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;

namespace Depthfire.Game.Enemies.Submarines;

/// <summary>
/// The hunter: closes in on the player's craft and backs off facing it, or makes sprinting runs past it, firing
/// torpedoes ahead; every 6 s it spends 3 s matching the player's depth. Without a target it drifts out past the
/// left border and waits.
/// </summary>
public sealed partial class ENSBM01Action : SubmarineCraftAction
{
    public const int TorpedoWeapon = 20001;
    public const float TrackCycle = 6f;
    public const float TrackFrom = 3f;

    /// <summary>Beyond this distance from the target a back-off or a pass-by run ends.</summary>
    public const float RunOut = 7f;

    /// <summary>How far past the left border a craft without a target waits.</summary>
    public const float WaitOut = 3f;

    public Node? target;
    public float moveTimer = TrackCycle;
    public bool faceRight;
    public float closeLimit;
    public float randomV;
    public bool keepAway;
    public bool passerBy;
    public bool moveRight;
    public Node? weaponPos;

    protected override void OnReused()
    {
        base.OnReused();
        target = null;
        moveTimer = TrackCycle;
        faceRight = keepAway = passerBy = moveRight = false;
        closeLimit = randomV = 0f;
    }

    protected override void AddWeapon()
    {
        BattleManager? battle = BattleManager._instance;
        if (battle != null && unit != null && weaponPos != null)
        {
            battle.SpawnWeapon(TorpedoWeapon, unit, weaponPos);
        }
    }

    protected override void AfterSpeed()
    {
        randomV = Scene.Random.Range(0f, 1f);
        RefreshRandom();
    }

    /// <summary>A new approach: 3 or 4 units close, and a pass-by run one time in three.</summary>
    public void RefreshRandom()
    {
        closeLimit = GameManager.RandBit(3f, 5f);
        passerBy = GameManager.RandBit(0, 3) > 1;
    }

    protected override void Act(float dt)
    {
        WhenReachBorder();
        if (target != null && target.Owner.IsDestroyed)
        {
            target = null;
        }

        if (target != null)
        {
            if (moveTimer > 0)
            {
                Countdown.Tick(ref moveTimer, dt);
                if (moveTimer < TrackFrom)
                {
                    VertialMove(dt);
                }
            }
            else
            {
                moveTimer = TrackCycle;
            }

            HorizontalMove(dt);
            Face(faceRight);
            return;
        }

        SetTarget();
        if (backGroundMgr != null && Node.WorldPosition.X > backGroundMgr.bgLeftBorder - WaitOut)
        {
            MoveBy(-moveSpd * dt, 0);
        }

        Face(false);
    }

    private void SetTarget() => target = PlayerNode(BattleManager._instance);

    /// <summary>Settles at or a little above the target's depth.</summary>
    private void VertialMove(float dt)
    {
        float y = Node.WorldPosition.Y;
        float ty = target!.WorldPosition.Y;
        if (y > ty + randomV)
        {
            MoveBy(0, -moveSpd * dt);
        }
        else if (y < ty)
        {
            MoveBy(0, moveSpd * dt);
        }
    }
}
