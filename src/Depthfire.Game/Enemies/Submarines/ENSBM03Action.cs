/*
 * Steers a submarine that patrols until the player's craft is near, then charges it. Each frame it
 * refreshes the border codes, looks the target up again and picks the mode before it moves, since
 * the movement relies on those results. Patrol and charge share the inherited heading, so a
 * broken-off charge carries on the same way.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Enemies.Submarines;

/// <summary>
/// The suicide sub: patrols like the mine layer and rams the player's craft at twice its speed whenever it comes
/// within <see cref="TrailRange"/>; its warhead does the rest.
/// </summary>
public sealed class ENSBM03Action : PatrolSubAction
{
    public const int BombWeapon = 20007;
    public const float TrailRange = 5f;

    public ActionMode actionMode = ActionMode.MOVE;
    public Node? target;
    public BattleManager? battleMgr;
    public Node? weaponPos;

    protected override void OnReused()
    {
        base.OnReused();
        actionMode = ActionMode.MOVE;
        target = null;
        battleMgr = null;
    }

    /// <summary>
    /// Runs before AddWeapon in the start sequence, which needs battleMgr to spawn the warhead.
    /// </summary>
    protected override void TakeManagers() => battleMgr = BattleManager._instance;

    protected override void AddWeapon()
    {
        if (battleMgr != null && unit != null && weaponPos != null)
        {
            battleMgr.SpawnWeapon(BombWeapon, unit, weaponPos);
        }
    }

    protected override void Act(float dt)
    {
        WhenReachBorder();
        SetActionMode();
        if (actionMode == ActionMode.TRAIL)
        {
            Trail(dt);
        }
        else
        {
            Patrol(dt);
        }
    }

    private void SetActionMode()
    {
        // Looked up anew every frame, so a destroyed player gives null and the sub returns to
        // patrol; TRAIL therefore implies a non-null target.
        target = PlayerNode(battleMgr);
        actionMode = target != null && Vector2.Distance(target.Position2, Node.Position2) < TrailRange
            ? ActionMode.TRAIL
            : ActionMode.MOVE;
    }

    /// <summary>Straight at the target, borders ignored.</summary>
    private void Trail(float dt)
    {
        Vector2 to = target!.Position2 - Node.Position2;
        bool right = Node.Position2.X < target.Position2.X;
        Face(right);
        moveRight = right;
        // Normalizing a zero vector would give NaN and corrupt the position, so a sub exactly on
        // its target stays put.
        if (to.LengthSquared() > 0)
        {
            Vector2 step = Vector2.Normalize(to) * (2f * moveSpd * dt);
            MoveBy(step.X, step.Y);
        }
    }
}
