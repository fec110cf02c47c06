using System.Numerics;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Data;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Core;

/// <summary>
/// The wave director: an endless run of numbered levels. Each level starts one rule, whose wave calls
/// (repeating scheduled calls, named after the wave) spawn craft until the level's spawn count passes
/// their limits; when the last wave is over and no enemy is left the level ends.
/// </summary>
public sealed class AreaDefence : Component
{
    public int levelNum;
    public bool endSpawn;
    public int spawnNum;
    public float timer;
    public bool finishWave;
    public BattleUI? battleUI;
    public BattleManager? battleMgr;
    public LaunguageManager? launguageMgr;

    private bool ruleStarted;
    private WaveDef[] currentRule = [];

    // Also on creation: a restart from the pause menu starts the fight in the frame this director is added,
    // before its first frame, and the level label and start banner need the screens by then.
    protected override void OnCreate() => FindPeers();

    protected override void BeforeFirstFrame() => FindPeers();

    private void FindPeers()
    {
        battleUI = BattleUI._instance;
        battleMgr = BattleManager._instance;
        launguageMgr = LaunguageManager._instance;
    }

    protected override void OnFrame()
    {
        if (!endSpawn && battleMgr?.battleState == BattleState.START)
        {
            if (!ruleStarted)
            {
                ruleStarted = true;
                StartRule(LevelRules.Select(levelNum, sideDraw ??= () => Scene.Random.Range(0, 2)));
            }

            return;
        }

        if (timer > 0)
        {
            Countdown.Tick(ref timer, DeltaTime);
        }
        else
        {
            CheckWaveEnd();
            timer = 1f;
        }
    }

    public void InitGame()
    {
        Log.Debug("AreaInit");
        CancelWaves();
        levelNum = 0;
        endSpawn = false;
        finishWave = false;
        spawnNum = 0;
        timer = 0;
        ruleStarted = false;
    }

    public void StartGame()
    {
        Log.Debug("AreaStart");

        // Level 1, unless the player asked to practise from a later one.
        levelNum = Practice.BattleStart.Of(Scene).Level;
        ruleStarted = false;
        battleUI?.SetLevelText(levelNum);
        SetLevelTxt();
    }

    public void SetLevelStart()
    {
        Schedule(nameof(SetLevelTxt), SetLevelTxt, 1f);
        spawnNum = 0;
        endSpawn = false;
        finishWave = false;
        ruleStarted = false;
    }

    public void SetLevelTxt()
    {
        string text = LevelBanner.Text(launguageMgr?.launguage ?? LaunguageType.English, levelNum);
        battleUI?.ShowAreaDefenceStartTxt(text);
        battleUI?.SetLevelText(levelNum);
    }

    public void ShowWaveEndTxt()
    {
        Log.Info($"level {levelNum - 1} cleared; score {battleMgr?.score ?? 0}");
        battleUI?.ShowAreaDefenceWinTxt(launguageMgr?.SetTxt("WaveFinish") ?? "LEVEL COMPLETE");
        battleMgr?.ReachLevel(levelNum);
        battleMgr?.SetData_HighestScore();
    }

    public void CheckWaveEnd()
    {
        // A battle that has ended clears no more levels, whatever dies on the result view.
        if (battleMgr == null || battleMgr.BattleEnded || battleMgr.enemies.Count > 0 || !endSpawn || finishWave)
        {
            return;
        }

        Schedule(nameof(ShowWaveEndTxt), ShowWaveEndTxt, 0.5f);
        levelNum++;
        SetEnemyWeaponLevel();
        SupplyManager._instance?.RefreshAreaDefenceCards(levelNum);
        finishWave = true;
    }

    public void SetEnemyWeaponLevel()
    {
        int l = levelNum;
        float p = l <= 10 ? 0f : l <= 20 ? 0.015f : l <= 30 ? 0.03f : 0.05f;
        if (p == 0f || GameManager._instance == null)
        {
            return;
        }

        foreach (WeaponData w in GameManager._instance.weaponMgr.enemyWeaponData)
        {
            w.atk += w.atk * p;
        }
    }

    /// <summary>
    /// Cancels every wave call still pending, and the level banners due, so nothing spawns or shows after a
    /// battle has ended.
    /// </summary>
    public void CancelWaves()
    {
        Cancel(nameof(ShowWaveEndTxt));
        Cancel(nameof(SetLevelTxt));
        foreach (WaveDef[] rule in LevelRules.All)
        {
            foreach (WaveDef wave in rule)
            {
                Cancel(wave.Name);
            }
        }
    }

    // Made once and kept: a level's start builds no calls.
    private readonly Dictionary<WaveDef, Action> waveCalls = new(ReferenceEqualityComparer.Instance);
    private Func<int>? sideDraw;

    private void StartRule(WaveDef[] rule)
    {
        currentRule = rule;
        foreach (WaveDef wave in rule)
        {
            if (!waveCalls.TryGetValue(wave, out Action? call))
            {
                call = () => RunWave(wave);
                waveCalls[wave] = call; // the rules are fixed tables: each wave's call is made once
            }

            ScheduleRepeating(wave.Name, call, wave.Delay, wave.Interval);
        }
    }

    private void RunWave(WaveDef wave)
    {
        if (spawnNum > wave.Limit)
        {
            Cancel(wave.Name);
            if (wave.Last)
            {
                endSpawn = true;
            }

            return;
        }

        foreach (string spawn in wave.Spawns)
        {
            Spawn(spawn);
        }

        spawnNum += wave.Spawns.Length;
    }

    /// <summary>The rule the current level runs (empty before the first rule starts).</summary>
    public IReadOnlyList<WaveDef> CurrentRule => currentRule;

    private void Spawn(string entry)
    {
        switch (entry)
        {
            case "common": SpawnCommonUnit(); break;
            case "uncommon": SpawnUnCommonUnit(); break;
            case "rare": SpawnRareUnit(); break;
            case "elite": SpawnElitUnit(); break;
            case "boss10": if (levelNum == 10) { SpawnENShip01(); } else { SpawnElitUnit(); } break;
            case "boss20": if (levelNum == 20) { SpawnENShip02(); } else { SpawnElitUnit(); } break;
            default: SpawnCraft(entry); break;
        }
    }

    public void SpawnCommonUnit()
    {
        if (Scene.Random.Range(0, 2) == 0)
        {
            SpawnENSBM01();
        }
        else
        {
            SpawnENSBM02();
        }
    }

    public void SpawnUnCommonUnit()
    {
        switch (Scene.Random.Range(0, 3))
        {
            case 0: SpawnENCrab01(); break;
            case 1: SpawnENSBM03(); break;
            default: SpawnENHLC01(); break;
        }
    }

    // Even odds for each craft of the pair (the draw is 0 or 1), so both appear.
    public void SpawnRareUnit()
    {
        if (Scene.Random.Range(0, 2) == 0)
        {
            SpawnENSBMan01();
        }
        else
        {
            SpawnENRobFish01();
        }
    }

    public void SpawnElitUnit()
    {
        if (Scene.Random.Range(0, 2) == 0)
        {
            SpawnENShip02();
        }
        else
        {
            SpawnENShip01();
        }
    }

    public void SpawnLegendaryUnit() => SpawnENShip03();

    public void SpawnENSBM01() => SpawnAt("ENSBM01", SideX(), SubHeight());

    public void SpawnENSBM02() => SpawnAt("ENSBM02", SideX(), SubHeight());

    public void SpawnENSBM03() => SpawnAt("ENSBM03", SideX(), SubHeight());

    public void SpawnENRobFish01() => SpawnAt("ENRobFish01", SideX(), SubHeight());

    public void SpawnENHLC01() => SpawnAt("ENHLC01", SideX(), Scene.Random.Range(Bg.waterLimit + 3f, Bg.waterLimit + 3.7f));

    public void SpawnENCrab01() => SpawnAt("ENCrab01", SideX(), Bg.bgBottomBorder + 0.7f);

    public void SpawnENSBMan01() => SpawnAt("ENSBMan01", GameManager.RandBit(Bg.bgLeftBorder, Bg.bgRightBorder), Bg.bgBottomBorder - 3f);

    public void SpawnENShip01() => SpawnAt("ENShip01", Bg.bgRightBorder + 4f, Bg.waterLimit + 0.7f);

    public void SpawnENShip02() => SpawnAt("ENShip02", Bg.bgRightBorder + 4f, SubHeight());

    public void SpawnENShip03() => SpawnAt("ENShip03", Bg.bgRightBorder + 4f, Bg.waterLimit + 0.7f);

    private void SpawnCraft(string name)
    {
        switch (name)
        {
            case "ENSBM01": SpawnENSBM01(); break;
            case "ENSBM02": SpawnENSBM02(); break;
            case "ENSBM03": SpawnENSBM03(); break;
            case "ENHLC01": SpawnENHLC01(); break;
            case "ENCrab01": SpawnENCrab01(); break;
            case "ENRobFish01": SpawnENRobFish01(); break;
            case "ENSBMan01": SpawnENSBMan01(); break;
            case "ENShip01": SpawnENShip01(); break;
            case "ENShip02": SpawnENShip02(); break;
            case "ENShip03": SpawnENShip03(); break;
            default: throw new ArgumentException($"unknown craft '{name}'", nameof(name));
        }
    }

    private BackGroundManager Bg => BackGroundManager._instance!;

    private float SideX() => Scene.Random.Range(0, 2) == 0 ? Bg.bgRightBorder + 3f : Bg.bgLeftBorder - 3f;

    private float SubHeight() => GameManager.RandBit((-Bg.bgH * 0.5f) + 1f, Bg.waterLimit - 1f);

    private void SpawnAt(string craft, float x, float y)
    {
        SceneObject? o = battleMgr?.SpawnEnemyByName(craft, new Vector2(x, y));
        Unit? unit = o?.GetComponent<Unit>();
        if (unit != null && levelNum > 10)
        {
            unit.hpGrowth = HpGrowth(levelNum);
        }
    }

    /// <summary>
    /// Enemy HP factor at level <paramref name="level"/>: 1 up to level 10, then +0.05 a level to 20,
    /// +0.07 a level to 30 and +0.1 a level beyond (1.5 at 20, 2.2 at 30, 3.2 at 40).
    /// </summary>
    public static float HpGrowth(int level)
    {
        if (level <= 10)
        {
            return 1f;
        }

        if (level <= 20)
        {
            return 1f + (0.05f * (level - 10));
        }

        if (level <= 30)
        {
            return 1.5f + (0.07f * (level - 20));
        }

        return 2.2f + (0.1f * (level - 30));
    }
}
