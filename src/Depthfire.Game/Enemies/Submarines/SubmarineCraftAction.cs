using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Enemies.Submarines;

/// <summary>
/// What the three enemy submarines share: their own speed, the border codes, the engine hum, moving along the
/// world axes and facing (the art faces left; a mirrored node, horizontal scale −1, faces right).
/// </summary>
public abstract class SubmarineCraftAction : Component
{
    public const string EngineClip = "MoveSBTK";
    public const float EngineVolume = 0.3f;

    /// <summary>Own speed in units/s, drawn at start around the unit's speed.</summary>
    public float moveSpd;
    public int atHBorder;
    public int atVBorder;
    public Unit? unit;
    public BackGroundManager? backGroundMgr;
    public SoundManager? soundMgr;
    public AudioSource? audioSource;

    /// <summary>The engine clip's name, when the sound manager holds it.</summary>
    public string? audioClip;

    /// <summary>A sunk craft built again: its life's numbers back to a new one's (the template set none of them).</summary>
    protected override void OnReused()
    {
        moveSpd = 0f;
        atHBorder = atVBorder = 0;
        unit = null;
        backGroundMgr = null;
        soundMgr = null;
        audioSource = null;
        audioClip = null;
    }

    protected override void BeforeFirstFrame()
    {
        backGroundMgr = BackGroundManager._instance;
        soundMgr = SoundManager._instance;
        TakeManagers();
        unit = GetComponent<Unit>();
        AddWeapon();
        moveSpd = (unit?.moveSpd ?? 0f) * Scene.Random.Range(0.7f, 1.3f);
        AfterSpeed();
        audioSource = EngineSound.SetUp(this, audioSource, soundMgr, EngineClip, EngineVolume, out audioClip);
        AfterSound();
    }

    protected override void OnFrame()
    {
        if (!EngineSound.Frozen(unit, audioSource, soundMgr))
        {
            Act(DeltaTime);
        }
    }

    /// <summary>This frame's movement, once the craft may move.</summary>
    protected abstract void Act(float dt);

    /// <summary>Takes further manager instances, before the weapons are spawned.</summary>
    protected virtual void TakeManagers()
    {
    }

    /// <summary>Spawns the craft's weapons on its mounts.</summary>
    protected abstract void AddWeapon();

    /// <summary>Start steps that follow the speed draw.</summary>
    protected virtual void AfterSpeed()
    {
    }

    /// <summary>Start steps that follow the engine sound set-up.</summary>
    protected virtual void AfterSound()
    {
    }

    public void WhenReachBorder()
    {
        if (backGroundMgr == null)
        {
            return;
        }

        Vector3 p = Node.WorldPosition;
        atHBorder = EnemyBorders.HBorder(p.X, backGroundMgr);
        atVBorder = EnemyBorders.VBorder(p.Y, backGroundMgr);
    }

    protected void MoveBy(float dx, float dy)
    {
        Vector3 p = Node.WorldPosition;
        p.X += dx;
        p.Y += dy;
        Node.WorldPosition = p;
    }

    /// <summary>Mirrors the craft to face right, or shows it as drawn, facing left.</summary>
    protected void Face(bool right)
    {
        Node.LocalScale.X = right ? -1f : 1f;
        Node.LocalScale.Y = 1f;
    }

    /// <summary>The player's craft, or null once it is gone.</summary>
    protected static Node? PlayerNode(BattleManager? battleMgr)
    {
        SceneObject? p = battleMgr?.playerVehicle;
        return p != null && !p.IsDestroyed ? p.Node : null;
    }

    /// <summary>A new cruising depth anywhere in the water, floor to surface.</summary>
    protected float DrawDepth()
        => backGroundMgr == null ? 0f : Scene.Random.Range(backGroundMgr.waterLimit, backGroundMgr.bgBottomBorder + 1f);
}
