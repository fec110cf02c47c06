using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Bosses.Shared;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>
/// The second boss: cruises left through alternating aiming and barrage phases, holds at the left border to line
/// up with the player, charges right with its drill, holds at the right border, and starts over. It only switches
/// its guns on and off; each gun keeps its own timing.
/// </summary>
public sealed partial class ENShip02Action : Component
{
    public const string EngineClip = "MoveSBTK";
    public const float EngineVolume = 0.3f;
    public const float HoldTime = 2f;
    public const float RushStart = 25f;
    public const float AimTime = 3f;

    /// <summary>How close in depth counts as level.</summary>
    public const float Level = 0.5f;

    /// <summary>The charge's extra speed falls to 0 at bgRightBorder ÷ this, per second.</summary>
    public const float RushFall = 1.25f;

    public float moveSpd;
    public BackGroundManager? backGroundMgr;
    public SoundManager? soundMgr;
    public BattleManager? battleMgr;
    public bool moveRight;
    public float holdTimer = HoldTime;
    public bool holdAtH;
    public float targetV;
    public float rushSpd = RushStart;
    public float aimTimer = AimTime;
    public Unit? unit;
    public Node? target;
    public AudioSource? audioSource;
    public string? audioClip;
    public ENShip02EyeGun? eyeGun;
    public ENShip02MissileLauncher? missileLauncher;
    public ENShip02TopCannon? topCannon;
    public ENShip02LazerGun? lazerGun;
    public ENShip02Driller? driller;
    public ENShip01BottomGun[] machineGun = [];

    protected override void BeforeFirstFrame()
    {
        backGroundMgr = BackGroundManager._instance;
        soundMgr = SoundManager._instance;
        battleMgr = BattleManager._instance;
        unit = GetComponent<Unit>();
        moveSpd = unit?.moveSpd ?? 0f;
        audioSource = EngineSound.SetUp(this, audioSource, soundMgr, EngineClip, EngineVolume, out audioClip);
        RefreshRandomV();
    }

    protected override void OnFrame()
    {
        if (EngineSound.Frozen(unit, audioSource, soundMgr) || backGroundMgr == null)
        {
            return;
        }

        float dt = DeltaTime;
        if (target != null && target.Owner.IsDestroyed)
        {
            target = null;
        }

        if (target != null)
        {
            Fight(dt, target);
        }
        else
        {
            Wander(dt);
        }
    }

    /// <summary>Switches every machine gun on or off.</summary>
    public void SetMachineGun(bool fire)
    {
        for (int i = 0; i < machineGun.Length; i++)
        {
            machineGun[i].activeWeapon = fire;
        }
    }

    /// <summary>A new cruising depth for when there is no one to chase.</summary>
    public void RefreshRandomV()
        => targetV = backGroundMgr == null ? 0f : Scene.Random.Range(backGroundMgr.waterLimit, backGroundMgr.bgBottomBorder + 1f);

    public void SetTarget()
    {
        SceneObject? player = battleMgr?.playerVehicle;
        target = player != null && !player.IsDestroyed ? player.Node : null;
    }

    /// <summary>Moves toward depth <paramref name="d"/>; true once level with it (no vertical move this frame).</summary>
    private bool TrackDepth(float d, float dt)
    {
        float y = Node.WorldPosition.Y;
        if (y > d + Level)
        {
            MoveBy(0, -moveSpd * dt);
            return false;
        }

        if (y < d - Level)
        {
            MoveBy(0, moveSpd * dt);
            return false;
        }

        return true;
    }

    private void MoveBy(float dx, float dy)
    {
        Vector3 p = Node.WorldPosition;
        p.X += dx;
        p.Y += dy;
        Node.WorldPosition = p;
    }

    /// <summary>Art faces left; facing right mirrors the hull and every gun on it.</summary>
    private void Face(bool right)
    {
        Node.LocalScale.X = right ? -1f : 1f;
        Node.LocalScale.Y = 1f;
    }
}
