using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Services;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Core;

/// <summary>
/// The stats of a combatant (the player's submarine or an enemy craft): the only place where HP, armor and
/// energy change. Turns hits into armor and HP loss, regenerates, and handles death.
/// </summary>
public class Unit : Component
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
    public bool UITime;

    /// <summary>The no-game-over assist: HP never falls below 1.</summary>
    public bool cannotSink;

    /// <summary>The craft's buff container; it writes itself here when it starts.</summary>
    public ActorBuff? ActorBuff;

    /// <summary>Read and written only by the damage-float buff, which no catalog record uses.</summary>
    public int unitState;
    public float damageRiseAbility;

    private bool IsPlayer => Tag == "Player";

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

    private bool Refused(float value) => (UITime && IsPlayer) || (value < 0 && godMode);

    public void SetHP(float value)
    {
        if (Refused(value))
        {
            return;
        }

        hp = MathF.Min(maxHp, hp + value);
        if (cannotSink && hp < 1f)
        {
            hp = 1f;
        }

        if (hp <= 0)
        {
            hp = 0;
            if (!isDead)
            {
                Dead();
            }
        }

        if (IsPlayer)
        {
            battleUI?.RefreshHPBar();
        }
        else
        {
            hpBar?.SetUnitHPBar(hp / maxHp);
        }
    }

    public void SetArmor(float value)
    {
        if (Refused(value))
        {
            return;
        }

        armor = MathF.Min(maxArmor, armor + value);
        if (armor <= 0)
        {
            armor = 0;
        }

        if (IsPlayer)
        {
            battleUI?.RefreshHPBar();
        }
        else
        {
            hpBar?.SetUnitArmorBar(armor > 0 ? armor / maxArmor : 0);
        }
    }

    public void SetEn(float value)
    {
        if (UITime)
        {
            return;
        }

        en = MathF.Min(maxEn, en + value);
        if (en <= 0)
        {
            en = 0;
        }

        battleUI?.RefreshENBar();
    }

    public void SetMaxHP(float value)
    {
        if (Refused(value))
        {
            return;
        }

        maxHp = MathF.Max(maxHp + value, 1);
        hp = MathF.Min(hp, maxHp);
        if (IsPlayer)
        {
            battleUI?.SetHPBar();
        }
        else
        {
            hpBar?.SetUnitHPBar(hp / maxHp);
        }
    }

    public void SetMaxArmor(float value)
    {
        if (Refused(value))
        {
            return;
        }

        maxArmor = MathF.Max(maxArmor + value, 0);
        armor = MathF.Min(armor, maxArmor);
        if (IsPlayer)
        {
            battleUI?.SetHPBar();
        }
        else
        {
            hpBar?.SetBarLength();
        }
    }

    public void SetMaxEN(float value)
    {
        if (Refused(value))
        {
            return;
        }

        maxEn = MathF.Max(maxEn + value, 1);
        en = MathF.Min(en, maxEn);
        if (IsPlayer)
        {
            battleUI?.RefreshENBar();
        }
    }

    /// <summary>A hit (negative) taken by armor first, then HP; or a heal (positive) filling HP, then armor.</summary>
    public void SetLife(float value)
    {
        if (UITime && IsPlayer)
        {
            return;
        }

        if (value < 0)
        {
            if (godMode)
            {
                HitIgnored?.Invoke(this);
                return;
            }

            float a = armor;
            if (a >= -value)
            {
                SetArmor(value);
            }
            else if (a > 0)
            {
                SetArmor(value);
                SetHP(a + value);
            }
            else
            {
                SetHP(value);
                SetArmor(0);
            }

            return;
        }

        float h = hp;
        if (h + value <= maxHp)
        {
            SetHP(value);
            SetArmor(0);
        }
        else if (h < maxHp)
        {
            SetHP(maxHp - h);
            SetArmor(h + value - maxHp);
        }
        else
        {
            SetHP(0);
            SetArmor(value);
        }

        HitText.Show(Scene, Node.Position2, (int)value);
    }

    public void Dead()
    {
        isDead = true;

        // A craft that dies after the player's (the suicide sub's own blast, a shot still in flight) is only removed.
        bool afterTheEnd = battleMgr?.BattleEnded == true;
        if (IsEnemy && battleMgr != null)
        {
            battleMgr.enemies.Remove(Node);
            if (!afterTheEnd)
            {
                battleMgr.EnemiesKilled++;
                battleMgr.areaDefence?.CheckWaveEnd();
            }
        }
        else if (IsPlayer)
        {
            StatsAgent.Inst?.OnPlayerDie();
            if (battleMgr != null)
            {
                battleMgr.playerVehicle = null;
                battleMgr.GameOver();
            }
        }

        ShowDieEffect();
        if (!afterTheEnd)
        {
            battleMgr?.SetBattleScore(score);
        }

        Scene.Destroy(SceneObject);
    }

    public void RemoveUnit()
    {
        isDead = true;
        if (IsEnemy)
        {
            battleMgr?.enemies.Remove(Node);
        }

        ShowDieEffect();
        Scene.Destroy(SceneObject);
    }

    public void ShowDieEffect()
    {
        SoundManager._instance?.PlayAudio("ExplosionM");
        string path = type == VehicleType.SUBMARINE ? "Effects/ExpInWater" : "Effects/ExpInAir";
        ExplosionDestroySelf.Spawn(Scene, path, Node.WorldPosition, dieExpScale, airExp: type != VehicleType.SUBMARINE);
    }
}
