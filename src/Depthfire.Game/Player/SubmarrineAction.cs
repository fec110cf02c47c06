using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Player;

/// <summary>
/// The player's submarine: mounts the equipped main weapons, steers from the movement joystick at the unit's
/// speed inside the play field (the water line is its ceiling), and drives the engine hum, the propeller spray,
/// the spinning eye and the hatch covers the skills open. The hull never turns or flips.
/// </summary>
public sealed partial class SubmarrineAction : Component
{
    public const string MoveClip = "MoveSBTK";

    private BattleManager? battleMgr;
    private SoundManager? soundMgr;
    public bool canMove = true;
    public MovePad? movePad;
    public float leftBorder;
    public float rightBorder;
    public float topBorder;
    public float bottomBorder;
    public ActionState actionState;
    public SelfRotate? eyeRotate;
    private Animator? anim;
    private ParticleEffect? parcicle;
    public Unit? unit;
    private AudioSource? audioSource;
    private string? audioClip;
    public Node[] weaponPoses = [];
    public Node[] caps = [];
    public Node[] skillPoses = [];
    public List<int> activeSkills = [];

    /// <summary>The engine-hum clip found in the sound manager, if any.</summary>
    public string? AudioClip => audioClip;

    protected override void BeforeFirstFrame()
    {
        battleMgr = BattleManager._instance;
        soundMgr = SoundManager._instance;
        unit = GetComponent<Unit>();
        AddWeapon();
        SetBasicValues();

        movePad = PadLookup.FindMovePad(Scene);
        movePad?.ResetMovePad();

        anim = GetComponent<Animator>();
        eyeRotate = SceneObject.Find("Eye")?.GetComponent<SelfRotate>();
        parcicle = SceneObject.Find("BackBody/SprayPt")?.GetComponent<ParticleEffect>();
        parcicle?.Stop();

        SetActionState(ActionState.NORMAL);

        audioSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        if (soundMgr != null && soundMgr.audioDict.TryGetValue(MoveClip, out string? clip))
        {
            audioClip = clip;
            audioSource.Clip = clip;
        }
    }

    protected override void OnFrame()
    {
        if (unit != null && !unit.cantMove)
        {
            Vector3 p = Node.WorldPosition;
            if (canMove && movePad != null)
            {
                Vector2 d = movePad.Direction;
                p += new Vector3(d.X, d.Y, 0f) * (unit.moveSpd * DeltaTime);
            }

            // Each test reads what the one before left; a clamp also flattens z.
            if (p.X < leftBorder)
            {
                p = new Vector3(leftBorder, p.Y, 0f);
            }

            if (p.X > rightBorder)
            {
                p = new Vector3(rightBorder, p.Y, 0f);
            }

            if (p.Y < bottomBorder)
            {
                p = new Vector3(p.X, bottomBorder, 0f);
            }

            if (p.Y > topBorder)
            {
                p = new Vector3(p.X, topBorder, 0f);
            }

            Node.WorldPosition = p;
        }

        bool busy = actionState != ActionState.NORMAL;
        if (movePad != null && movePad.move)
        {
            anim?.SetBool("Move", canMove);
            if (canMove)
            {
                parcicle?.Play();
            }

            SetEyeSpeed(busy ? -10f : -3f);
            if (audioSource != null && !audioSource.IsPlaying)
            {
                audioSource.Loop = true;
                audioSource.Volume = 0.5f;
                audioSource.Play();
            }
        }
        else
        {
            audioSource?.Stop();
            parcicle?.Stop();
            anim?.SetBool("Move", false);
            SetEyeSpeed(busy ? -10f : -0.5f);
        }
    }

    /// <summary>Stores the state, shows it on the animator, and frees or holds the hull (the missiles and laser hold it).</summary>
    public void SetActionState(ActionState state)
    {
        if (state < ActionState.NORMAL || state > ActionState.SKILL4)
        {
            return;
        }

        actionState = state;
        anim?.SetInteger("State", (int)state);
        canMove = state is ActionState.NORMAL or ActionState.SKILL1 or ActionState.SKILL2;
    }

    /// <summary>Shows the normal state on the animator only; the state and <see cref="canMove"/> stay.</summary>
    public void SetNormalActionState() => anim?.SetInteger("State", 0);

    /// <summary>Spawns equipped weapon i of the saved data on mount i.</summary>
    private void AddWeapon()
    {
        int[]? equiped = GameManager._instance?.gameData.equipedWeapon;
        if (battleMgr == null || unit == null || equiped == null)
        {
            return;
        }

        for (int i = 0; i < weaponPoses.Length && i < equiped.Length; i++)
        {
            battleMgr.SpawnWeapon(equiped[i], unit, weaponPoses[i]);
        }
    }

    /// <summary>The field's sides and floor, and the water line as the ceiling, read once.</summary>
    private void SetBasicValues()
    {
        BackGroundManager? bg = BackGroundManager._instance;
        if (bg == null)
        {
            return;
        }

        leftBorder = bg.bgLeftBorder;
        rightBorder = bg.bgRightBorder;
        topBorder = bg.waterLimit;
        bottomBorder = bg.bgBottomBorder;
    }

    private void SetEyeSpeed(float speed)
    {
        if (eyeRotate != null)
        {
            eyeRotate.rotateSPD = speed;
        }
    }
}
