/*
 * Moves the boss and switches its guns for one frame, through Fight when OnFrame has a target and
 * Wander when it has none. Both act as a small state machine on holdAtH and moveRight: a finished
 * hold clears holdAtH, and the travel that follows sets it again on passing a border, along with
 * turning the hull. They share holdTimer too, so gaining or losing the player during a hold
 * carries on with the time left. OnFrame's null check on backGroundMgr has to come first, because
 * the borders are read here without one.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

// The phases, with and without the player's craft to fight.
public sealed partial class ENShip02Action
{
    private void Fight(float dt, Node t)
    {
        if (holdAtH)
        {
            SetActive(topCannon, true);
            if (TrackDepth(t.WorldPosition.Y, dt))
            {
                // Time counts only on frames that are already level, so the 2 s hold grows longer
                // while the player keeps changing depth.
                Countdown.Tick(ref holdTimer, dt);
                if (holdTimer <= 0)
                {
                    holdAtH = false;
                    holdTimer = HoldTime;
                }
            }

            return;
        }

        SetActive(topCannon, false);
        if (moveRight)
        {
            Charge(dt);
        }
        else
        {
            Cruise(dt, t);
        }
    }

    private void Charge(float dt)
    {
        float right = backGroundMgr!.bgRightBorder;
        if (rushSpd > 0)
        {
            // With the right border at 15 the extra speed loses 15 / 1.25 = 12 per second, so 25
            // is used up in just over 2 s; a last step below 0 is set to 0 on the next frame.
            rushSpd += dt * (right / -RushFall);
        }
        else
        {
            rushSpd = 0;
        }

        MoveBy((moveSpd + rushSpd) * dt, 0);
        SetActive(driller, true);
        if (Node.WorldPosition.X > right)
        {
            holdAtH = true;
            Face(false);
            moveRight = false;
            rushSpd = RushStart;
            SetActive(driller, false);
        }
    }

    private void Cruise(float dt, Node t)
    {
        MoveBy(-moveSpd * dt, 0);
        // aimTimer runs from 3 down to about -3: the positive half aims, the negative half is the
        // barrage, and then the else branch rewinds it.
        if (Countdown.Above(aimTimer, -AimTime))
        {
            Countdown.Tick(ref aimTimer, dt);
            if (aimTimer > 0)
            {
                // Aiming: line up; the laser only fires once level, with the player ahead.
                bool level = TrackDepth(t.WorldPosition.Y, dt);
                SetActive(lazerGun, level && Node.WorldPosition.X > t.WorldPosition.X);
                SetMachineGun(true);
                SetActive(missileLauncher, false);
                SetActive(eyeGun, false);
            }
            else
            {
                SetActive(missileLauncher, true);
                SetActive(eyeGun, true);
                SetMachineGun(false);
            }
        }
        else
        {
            aimTimer = AimTime;
        }

        if (Node.WorldPosition.X < backGroundMgr!.bgLeftBorder)
        {
            holdAtH = true;
            aimTimer = AimTime;
            Face(true);
            moveRight = true;
        }
    }

    /// <summary>No one to fight: every gun off, cruise between the borders and rest at a random depth.</summary>
    private void Wander(float dt)
    {
        SetActive(topCannon, false);
        SetActive(eyeGun, false);
        SetActive(driller, false);
        SetActive(lazerGun, false);
        SetActive(missileLauncher, false);
        SetMachineGun(false);
        // Takes effect on the next frame: OnFrame has already chosen Wander, so this frame goes on
        // wandering even if a player is found.
        SetTarget();

        if (holdAtH)
        {
            if (TrackDepth(targetV, dt))
            {
                Countdown.Tick(ref holdTimer, dt);
                if (holdTimer <= 0)
                {
                    holdAtH = false;
                    holdTimer = HoldTime;
                    // Picked as the hold ends, so the next border's hold has a new depth; the
                    // cruise in between is purely horizontal.
                    RefreshRandomV();
                }
            }

            return;
        }

        // Only the border it is heading for turns it, so it can enter from beyond the right border.
        if (moveRight)
        {
            MoveBy(moveSpd * dt, 0);
            if (Node.WorldPosition.X > backGroundMgr!.bgRightBorder)
            {
                holdAtH = true;
                Face(false);
                moveRight = false;
            }
        }
        else
        {
            MoveBy(-moveSpd * dt, 0);
            if (Node.WorldPosition.X < backGroundMgr!.bgLeftBorder)
            {
                holdAtH = true;
                Face(true);
                moveRight = true;
            }
        }
    }

    /// <summary>
    /// One overload for each gun class, picked by the field's type; a null gun is skipped, so
    /// callers need no check.
    /// </summary>
    private static void SetActive(ENShip02TopCannon? w, bool on) => w?.activeWeapon = on;

    private static void SetActive(ENShip02EyeGun? w, bool on) => w?.activeWeapon = on;

    private static void SetActive(ENShip02Driller? w, bool on) => w?.activeWeapon = on;

    private static void SetActive(ENShip02LazerGun? w, bool on) => w?.activeWeapon = on;

    private static void SetActive(ENShip02MissileLauncher? w, bool on) => w?.activeWeapon = on;
}
