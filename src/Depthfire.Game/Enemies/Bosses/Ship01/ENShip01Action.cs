using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Bosses.Shared;

namespace Depthfire.Game.Enemies.Bosses.Ship01;

/// <summary>
/// The first boss: patrols the surface between the side borders, holding 3 s beyond each with the mortar of that
/// end lobbing bombs and the machine guns silent; inside the field it switches every 3 s at random between its
/// deck guns and its bottom guns.
/// </summary>
public sealed class ENShip01Action : Component
{
    public const float TurnHold = 3f;
    public const float ModeChangeTime = 3f;

    public float moveSpd;
    private BackGroundManager? backGroundMgr;
    private SoundManager? soundMgr;
    public bool moveRight;
    private float holdTimer;
    private float modeChangeTimer = ModeChangeTime;
    private bool holdMachineGunFire;
    private bool hold;
    private Unit? unit;
    private float radian;
    private float perRadian = 2f;
    private float radius = 1.5f;
    private Vector3 oldPos;
    private AudioSource? audioSource;
    private string? audioClip;
    public ENShip01UperGun[] eNShip01UperGuns = [];
    public ENShip01BottomGun[] eNShip01BottomGuns = [];
    public ENShip01MainGun2? eNShip01MainGun2F;
    public ENShip01MainGun2? eNShip01MainGun2R;

    /// <summary>Seconds of turn pause left.</summary>
    public float HoldTimer => holdTimer;

    public float ModeChangeTimer => modeChangeTimer;

    public bool MachineGunsHeld => holdMachineGunFire;

    public Vector3 StartPosition => oldPos;

    protected override void BeforeFirstFrame()
    {
        backGroundMgr = BackGroundManager._instance;
        soundMgr = SoundManager._instance;
        unit = GetComponent<Unit>();
        moveSpd = unit?.moveSpd ?? 0f;
        oldPos = Node.WorldPosition;
        audioSource = EngineSound.SetUp(this, audioSource, soundMgr, "MoveSBTK", 0.3f, out audioClip);
        HoldMachineGunFire();
    }

    protected override void OnFrame()
    {
        if (EngineSound.Frozen(unit, audioSource, soundMgr))
        {
            return;
        }

        float dt = DeltaTime;
        Phase(dt);

        Vector3 p = Node.LocalPosition;
        if (holdTimer > 0)
        {
            Countdown.Tick(ref holdTimer, dt);
        }
        else
        {
            p.X += moveRight ? moveSpd * dt : -moveSpd * dt;
        }

        // A gentle bob, stepped per frame on purpose.
        radian += perRadian / 100f;
        p.Y += MathF.Cos(radian) * radius / 1000f;
        Node.LocalPosition = p;
    }

    private void Phase(float dt)
    {
        float x = Node.WorldPosition.X;
        float right = backGroundMgr?.bgRightBorder ?? 15f;
        float left = backGroundMgr?.bgLeftBorder ?? -15f;
        if (x > right)
        {
            Turn(false);
        }
        else if (x < left)
        {
            Turn(true);
        }
        else
        {
            hold = false;
            SetMortar(eNShip01MainGun2F, false);
            SetMortar(eNShip01MainGun2R, false);
            if (modeChangeTimer > 0)
            {
                Countdown.Tick(ref modeChangeTimer, dt);
            }
            else
            {
                RandomMachineGun();
                modeChangeTimer = ModeChangeTime;
            }
        }
    }

    /// <summary>Beyond a border: head back, arm the pause once, fire the mortar of this end, silence the machine guns.</summary>
    private void Turn(bool toRight)
    {
        moveRight = toRight;
        if (!hold)
        {
            holdTimer = TurnHold;
            hold = true;
        }

        SetMortar(eNShip01MainGun2F, !toRight);
        SetMortar(eNShip01MainGun2R, toRight);
        if (!holdMachineGunFire)
        {
            HoldMachineGunFire();
        }
    }

    public void HoldMachineGunFire()
    {
        SetGuns(false, false);
        modeChangeTimer = ModeChangeTime;
        holdMachineGunFire = true;
    }

    /// <summary>Either the deck guns or the bottom guns, at random.</summary>
    public void RandomMachineGun()
    {
        bool upper = Scene.Random.Range(0, 2) == 1;
        SetGuns(upper, !upper);
        holdMachineGunFire = false;
    }

    private void SetGuns(bool upper, bool bottom)
    {
        for (int i = 0; i < eNShip01UperGuns.Length; i++)
        {
            eNShip01UperGuns[i].activeWeapon = upper;
        }

        for (int i = 0; i < eNShip01BottomGuns.Length; i++)
        {
            eNShip01BottomGuns[i].activeWeapon = bottom;
        }
    }

    private static void SetMortar(ENShip01MainGun2? gun, bool on)
    {
        if (gun != null)
        {
            gun.activeWeapon = on;
        }
    }
}
