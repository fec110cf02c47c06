using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;

namespace Depthfire.Game.Enemies.SmallCraft;

// The movement of each mode.
public sealed partial class ENRobFish01Action
{
    /// <summary>Border to border, turning only at the borders, wandering to a new depth every 3 s.</summary>
    private void Patrol(float dt)
    {
        moveRight = Facing.TurnAtBorder(Node, atHBorder, moveRight);

        Vector3 p = Node.WorldPosition;
        float step = moveSpd * dt;
        p.X += moveRight ? step : -step;
        if (moveTimer > 0)
        {
            Countdown.Tick(ref moveTimer, dt);
        }
        else
        {
            RefreshRandom();
            moveTimer = 3f;
        }

        if (atVBorder == 1 || (atVBorder == 0 && p.Y > targetV + 0.5f))
        {
            p.Y -= step;
        }
        else if (atVBorder == 2 || (atVBorder == 0 && p.Y < targetV - 0.5f))
        {
            p.Y += step;
        }

        Node.WorldPosition = p;
    }

    private bool TargetGone()
    {
        if (CraftTarget.Alive(target))
        {
            return false;
        }

        actionMode = ActionMode.MOVE;
        return true;
    }

    /// <summary>Faces the player's craft and heads straight for it at 1.5 times its speed.</summary>
    private void Trail(float dt)
    {
        if (TargetGone())
        {
            return;
        }

        Vector3 own = Node.WorldPosition;
        Vector3 t = target!.WorldPosition;
        bool right = own.X < t.X;
        Facing.Set(Node, right);
        moveRight = right;
        Vector2 to = new(t.X - own.X, t.Y - own.Y);
        if (to.LengthSquared() > 0f)
        {
            Vector2 step = Vector2.Normalize(to) * (1.5f * moveSpd * dt);
            Node.WorldPosition = own + new Vector3(step, 0f);
        }
    }

    /// <summary>Stands with the cannon out for a second, firing once.</summary>
    private void Hold(float dt)
    {
        if (TargetGone())
        {
            return;
        }

        if (holdTimer > 0)
        {
            Countdown.Tick(ref holdTimer, dt);
            if (canLaunch)
            {
                LaunchFire();
            }

            return;
        }

        attacking = false;
        holdTimer = 1f;
    }

    /// <summary>A second of wind-up, then an eased rush to 10 units beyond the player's craft.</summary>
    private void Punch(float dt)
    {
        if (TargetGone())
        {
            return;
        }

        if (holdTimer > 0)
        {
            Countdown.Tick(ref holdTimer, dt);
            return;
        }

        if (punchTimer > 0)
        {
            Countdown.Tick(ref punchTimer, dt);
            Vector3 own = Node.WorldPosition;
            float goalX = target!.WorldPosition.X + (moveRight ? RushReach : -RushReach);
            Node.WorldPosition = FusedMath.Lerp(own, new Vector3(goalX, own.Y, 0f), MathF.Min(dt, 1f));
            return;
        }

        lockStateTimer = 1.5f;
        attacking = false;
        actionMode = ActionMode.MOVE;
        punchTimer = 1.5f;
        holdTimer = 1f;
    }
}
