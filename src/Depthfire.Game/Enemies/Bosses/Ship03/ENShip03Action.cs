/*
 * Steers a boss ship by rewriting its world position each frame, and works its guns by writing
 * their activeWeapon flags. OnFrame first sets direction, pause and guns for the zone the ship is
 * in, then lets the leg being sailed overwrite some of those flags once no pause is running. That
 * order matters: both machine gun methods also write the spray gun's flag, and the last write
 * wins.
 */
using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship02;

namespace Depthfire.Game.Enemies.Bosses.Ship03;

/// <summary>
/// The third boss: it patrols the surface between the side borders, pausing <see cref="TurnPause"/> seconds
/// beyond each, and switches its guns by where it is and which way it sails. The laser gun aims on its own.
/// </summary>
public sealed class ENShip03Action : Component
{
    public const float TurnPause = 5f;
    public const float ModeChangeTime = 3f;

    public float moveSpd;
    private BackGroundManager? backGroundMgr;
    private SoundManager? soundMgr;
    public bool moveRight;
    private float holdTimer;
    private float modeChangeTimer = ModeChangeTime;
    /// <summary>
    /// Stays set after holdTimer runs out and drops only when the ship is back between the borders,
    /// so each crossing arms one pause.
    /// </summary>
    private bool hold;
    private Unit? unit;
    private float radian;
    private float perRadian = 2f;
    private float radius = 1.5f;
    private Vector3 oldPos;
    private AudioSource? audioSource;
    private string? audioClip;
    public ENShip01BottomGun?[] bottomGunsUp = [];
    public ENShip01BottomGun?[] bottomGunsDown = [];
    public ENShip01UperGun?[] gatlingGuns = [];
    public ENShip03MainCannon? mainCannon;
    public ENShip01MainGun2? frontCanon;
    public ENShip01MainGun2? backCanon;
    public ENShip02TopCannon? sprayGun;
    public ENShip02MissileLauncher? missileLauncher;
    public ENShip02EyeGun? eyeGun;

    /// <summary>Seconds of turn pause left.</summary>
    public float HoldTimer => holdTimer;

    /// <summary>Where the ship entered play.</summary>
    public Vector3 StartPosition => oldPos;

    protected override void BeforeFirstFrame()
    {
        backGroundMgr = BackGroundManager._instance;
        soundMgr = SoundManager._instance;
        unit = GetComponent<Unit>();
        Log.Debug("Unit" + (unit?.moveSpd ?? 0f).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Overwrites any speed set beforehand; without a Unit it becomes 0 and the ship only bobs.
        moveSpd = unit?.moveSpd ?? 0f;
        oldPos = Node.WorldPosition;
        audioSource = EngineSound.SetUp(this, audioSource, soundMgr, "MoveSBTK", 0.3f, out audioClip);
    }

    protected override void OnFrame()
    {
        if (EngineSound.Frozen(unit, audioSource, soundMgr) || backGroundMgr == null)
        {
            return;
        }

        float dt = DeltaTime;
        Vector3 p = Node.WorldPosition;
        // Beyond a border these settings are written again every frame, even after the pause. A
        // position exactly on a border falls to the last branch.
        if (p.X > backGroundMgr.bgRightBorder)
        {
            moveRight = false;
            ArmHold();
            SetMortars(front: true, back: false);
            SetMain(true);
            SetSpray(false);
            BackwardMachineGuns(false);
            FowardMachineGuns(false);
        }
        else if (p.X < backGroundMgr.bgLeftBorder)
        {
            moveRight = true;
            ArmHold();
            SetMortars(front: false, back: true);
            SetMain(false);
            // Once the pause is over, the moveRight branch below switches this set on again within
            // the same frame, so the missile launcher does not see the false and its volley is not
            // restarted.
            BackwardMachineGuns(false);
            FowardMachineGuns(false);
        }
        else
        {
            hold = false;
            SetMortars(front: false, back: false);
            SetMain(true);
        }

        // The pause stops sailing and the choice of forward guns, but the bob below goes on.
        if (holdTimer > 0)
        {
            Countdown.Tick(ref holdTimer, dt);
        }
        else if (moveRight)
        {
            BackwardMachineGuns(true);
            p.X += moveSpd * dt;
        }
        else
        {
            // Counts only while sailing left and keeps its remainder across turns: with 1 s left
            // at the left border, the next choice comes about 1 s into the next leftward leg.
            if (modeChangeTimer > 0)
            {
                Countdown.Tick(ref modeChangeTimer, dt);
            }
            else
            {
                FowardMachineGuns(true);
                modeChangeTimer = ModeChangeTime;
            }

            p.X -= moveSpd * dt;
        }

        // A slow bob on the swell, per frame like the first boss.
        radian += perRadian / 100f;
        // Adds to the current height, not to StartPosition. At 0.02 radians a frame a cycle takes
        // about 314 frames; steps of at most 0.0015 add up to a swing of about 0.075 either way
        // and cancel over the cycle.
        p.Y += MathF.Cos(radian) * radius / 1000f;
        Node.WorldPosition = p;
    }

    /// <summary>The guns that cover the ship's wake while it sails right.</summary>
    public void BackwardMachineGuns(bool active)
    {
        if (missileLauncher != null)
        {
            missileLauncher.activeWeapon = active;
        }

        SetSpray(active);
        for (int i = 0; i < bottomGunsDown.Length; i++)
        {
            if (bottomGunsDown[i] is ENShip01BottomGun gun)
            {
                gun.activeWeapon = active;
            }
        }
    }

    /// <summary>One of two forward sets: the gatling guns, or the upper bottom guns, chosen at random.</summary>
    public void FowardMachineGuns(bool active)
    {
        // Drawn on every call: 1 picks the gatlings and eye gun, 0 the upper bottom guns and spray
        // gun. With active false both sets go off, whatever is drawn.
        bool gatlings = Scene.Random.Range(0, 2) == 1;
        for (int i = 0; i < gatlingGuns.Length; i++)
        {
            if (gatlingGuns[i] is ENShip01UperGun gun)
            {
                gun.activeWeapon = gatlings && active;
            }
        }

        for (int i = 0; i < bottomGunsUp.Length; i++)
        {
            if (bottomGunsUp[i] is ENShip01BottomGun gun)
            {
                gun.activeWeapon = !gatlings && active;
            }
        }

        if (eyeGun != null)
        {
            eyeGun.activeWeapon = gatlings && active;
        }

        SetSpray(!gatlings && active);
    }

    private void SetSpray(bool active)
    {
        if (sprayGun != null)
        {
            sprayGun.activeWeapon = active;
        }
    }

    private void ArmHold()
    {
        // Without this test the timer would be refilled every frame beyond the border and the ship
        // would never sail back.
        if (!hold)
        {
            holdTimer = TurnPause;
            hold = true;
        }
    }

    private void SetMortars(bool front, bool back)
    {
        if (frontCanon != null)
        {
            frontCanon.activeWeapon = front;
        }

        if (backCanon != null)
        {
            backCanon.activeWeapon = back;
        }
    }

    private void SetMain(bool active)
    {
        if (mainCannon != null)
        {
            mainCannon.activeWeapon = active;
        }
    }
}
