using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Data;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Core;

/// <summary>
/// The stats of a combatant (the player's submarine or an enemy craft): the only place where HP, armor and
/// energy change. Turns hits into armor and HP loss, regenerates, and handles death. Here: its numbers, start-up and
/// regeneration; the changes of HP, armor and energy in Unit.Stats.cs; death and removal in Unit.Death.cs.
/// </summary>
public partial class Unit : Component
{
    public int unitID;
    public float spdOri;
    public float maxHp;
    public float maxArmor;
    public float maxEn;
    public float hp;
    public float armor;
    public float en;
    public float def;
    public float moveSpd;
    public float hpRecoverVolume;
    public float armorRecoverVolume;
    public float enRecoverVolume;
    public float hpRecoverTimer;
    public float enRecoverTimer;
    public VehicleType type;
    public int score;
    public bool cantMove;
    public bool cantAttack;
    public bool godMode;
    public bool isDead;
    public BattleUI? battleUI;
    public BattleManager? battleMgr;
    public HpBar? hpBar;
    public MovementController? movementController;
    public float dieExpScale = 1f;

    /// <summary>The factor the catalog's HP is raised by at the start (the wave director's, past level 10).</summary>
    public float hpGrowth = 1f;
    /// <summary>
    /// While set, the player's recovery stops and the setters ignore changes to the player's
    /// numbers.
    /// </summary>
    public bool UITime;

    /// <summary>The no-game-over assist: HP never falls below 1.</summary>
    public bool cannotSink;

    /// <summary>The craft's buff container; it writes itself here when it starts.</summary>
    public ActorBuff? ActorBuff;

    /// <summary>Read and written only by the damage-float buff, which no catalog record uses.</summary>
    public int unitState;
    public float damageRiseAbility;

    private bool IsPlayer => Tag == "Player";

    /// <summary>Shots of this craft's weapons still flying (see <see cref="WeaponHold"/>): they read its numbers.</summary>
    public int ShotsOut { get; internal set; }

    protected override bool InUse => ShotsOut > 0;

    /// <summary>A sunk craft built again: everything but what its template set (its catalog ID and blast size) as
    /// on a new one, the stats coming from the catalog at the start; no one listens to its events any more.</summary>
    protected override void OnReused()
    {
        spdOri = maxHp = maxArmor = maxEn = hp = armor = en = def = moveSpd = 0f;
        hpRecoverVolume = armorRecoverVolume = enRecoverVolume = hpRecoverTimer = enRecoverTimer = 0f;
        type = default;
        score = 0;
        cantMove = cantAttack = godMode = isDead = UITime = cannotSink = false;
        battleUI = null;
        battleMgr = null;
        hpBar = null;
        movementController = null;
        ActorBuff = null;
        unitState = 0;
        damageRiseAbility = 0f;
        hpGrowth = 1f;
        Initialised = null;
        HitIgnored = null;
    }

    private bool IsEnemy => Tag == "Enemy";

    protected override void OnCreate()
    {
        battleUI = BattleUI._instance;
        battleMgr = BattleManager._instance;
        movementController = GetComponent<MovementController>();
    }

    protected override void BeforeFirstFrame()
    {
        VehicleManager? catalog = GameManager._instance?.vehicleMgr;
        VehicleData? record = IsPlayer ? catalog?.GetVehicleDataByID(unitID)
            : IsEnemy ? catalog?.GetEnemyDataByID(unitID)
            : null;
        if (record == null)
        {
            return;
        }

        maxHp = hp = record.maxHp;
        maxArmor = armor = record.maxArmor;
        maxEn = en = record.maxEn;
        def = record.def;
        spdOri = moveSpd = record.moveSpd;
        hpRecoverVolume = record.hpRecoverVolume;
        armorRecoverVolume = record.armorRecoverVolume;
        enRecoverVolume = record.enRecoverVolume;
        type = record.type;

        if (IsPlayer && battleMgr?.battleState == BattleState.START)
        {
            battleUI?.SetPlayerState();
        }

        if (IsEnemy)
        {
            score = record.score;
            battleMgr?.enemies.Add(Node);
            hpBar = SceneObject.Find("HpBar")?.GetComponent<HpBar>();
            if (hpBar != null)
            {
                hpBar.unit = this;
            }
        }

        if (hpGrowth != 1f)
        {
            maxHp *= hpGrowth;
            hp = maxHp;
        }

        OnInitialised();
    }

    /// <summary>Runs right after the catalog numbers are in place (the wave director scales enemy HP here).</summary>
    public event Action<Unit>? Initialised;

    private void OnInitialised() => Initialised?.Invoke(this);

    /// <summary>Runs when a hit is ignored because of god mode (the shield shows it).</summary>
    public event Action<Unit>? HitIgnored;

    protected override void OnFrame()
    {
        if (UITime && IsPlayer)
        {
            return;
        }

        // HP and armor share one timer, so a pulse restores both. It starts at zero, which makes
        // the first pulse immediate, and it stands still while nothing needs recovery. A volume of
        // 2 gives roughly 4 points a second.
        if ((hpRecoverVolume > 0 && hp < maxHp) || (armorRecoverVolume > 0 && armor < maxArmor))
        {
            if (hpRecoverTimer > 0)
            {
                Countdown.Tick(ref hpRecoverTimer, DeltaTime);
            }
            else
            {
                if (hpRecoverVolume > 0)
                {
                    SetHP(hpRecoverVolume);
                }

                if (armorRecoverVolume > 0)
                {
                    SetArmor(armorRecoverVolume);
                }

                hpRecoverTimer = 0.5f;
            }
        }

        if (enRecoverVolume > 0 && en < maxEn)
        {
            if (enRecoverTimer > 0)
            {
                Countdown.Tick(ref enRecoverTimer, DeltaTime);
            }
            else
            {
                SetEn(enRecoverVolume);
                enRecoverTimer = 0.2f;
            }
        }
    }
}
