using System.Numerics;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Data;
using Depthfire.Game.Player;
using Depthfire.Game.Player.Skills;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Core;

/// <summary>
/// One battle: its state, the running score, the player's craft and the living enemies. Resets the battle,
/// spawns craft and weapons, and ends the battle when the player's craft is destroyed.
/// </summary>
public sealed class BattleManager : Component
{
    public static BattleManager? _instance => Registry.Find<BattleManager>();

    public PlayMode playMode = PlayMode.AreaDefence;
    public int score;
    public BattleState battleState = BattleState.READY;
    public bool gameOver;
    public AreaDefence? areaDefence;
    public SceneObject? playerVehicle;
    public List<Node> enemies = [];

    /// <summary>Enemies killed since the scene began, over every battle (for the statistics of unattended runs).</summary>
    public int EnemiesKilled { get; internal set; }

    protected override void OnCreate()
    {
        if (!Registry.Register(this, WhenHeld.StandDown))
        {
            return;
        }

    }

    protected override void OnDestroyed()
    {
        // A battle left half-way (a restart, back to the title) keeps its score so far, as its row in the table does.
        if (battleState == BattleState.START && _instance == this)
        {
            SetData_HighestScore();
        }

        Registry.Release(this);
    }

    /// <summary>Resets the battle: fresh catalogs, a reset wave director, no enemies, score 0, a submarine at the origin.</summary>
    public void InitGame()
    {
        Log.Debug("BMGInit");
        GameManager gm = GameManager._instance!;
        gm.weaponMgr.InitAllWeapons();
        gm.vehicleMgr.InitAllVehicles();
        SupplyManager._instance?.InitSupplies();
        BuffManager._instance?.InitBuffs();

        if (playMode == PlayMode.AreaDefence)
        {
            areaDefence ??= SceneObject.AddComponent<AreaDefence>();
            areaDefence.InitGame();
        }

        while (enemies.Count > 0)
        {
            Node first = enemies[0];
            Unit? unit = first.Owner.GetComponent<Unit>();
            if (unit == null)
            {
                enemies.RemoveAt(0); // a node without a unit cannot remove itself
                continue;
            }

            unit.RemoveUnit();
            Log.Debug("RemoveEnemy");
        }

        // Shots and mines of the battle before would drift behind the start view and hit the new craft.
        Scene.DestroyFromTemplates("Bullets/");

        score = 0;
        SpawnPlayerUnit();
        SetCameraOffset(0f);
    }

    public void StartGame()
    {
        battleState = BattleState.START;
        if (playMode == PlayMode.AreaDefence)
        {
            areaDefence?.StartGame();
        }

        StartLoadout.Apply(this);
        Log.Debug("BMGStart");
        SetCameraOffset(3f);
    }

    public void SpawnPlayerUnit()
    {
        if (playerVehicle == null || playerVehicle.IsDestroyed)
        {
            playerVehicle = Scene.Instantiate("PlayerVehicles/Submarrine01", Vector3.Zero);
        }

        CameraMove? cam = Scene.MainCamera?.GetComponent<CameraMove>();
        if (cam != null)
        {
            cam.playerTransform = playerVehicle.Node;
        }

        playerVehicle.Tag = "Player";
    }

    private readonly SpawnPaths paths = new();

    public SceneObject SpawnEnemyByName(string name, Vector2 pos)
    {
        SceneObject enemy = Scene.Instantiate(paths.Craft(name), new Vector3(pos.X, pos.Y, 0));
        enemy.Tag = "Enemy";
        return enemy;
    }

    public SceneObject SpawnWeapon(int id, Unit unit, Node weaponPos)
    {
        SceneObject weapon = Scene.Instantiate(paths.Weapon(id), weaponPos.WorldPosition);
        Weapon? w = weapon.GetComponent<Weapon>();
        if (w != null)
        {
            w.unit = unit;
        }

        weapon.Node.SetParentKeepWorld(weaponPos);
        return weapon;
    }

    public void SpawnPlayerSkillWeapon(int id)
    {
        if (playerVehicle == null || playerVehicle.IsDestroyed)
        {
            return;
        }

        SubmarrineAction? action = playerVehicle.GetComponent<SubmarrineAction>();
        WeaponData? skill = GameManager._instance?.weaponMgr.GetPlayerSkillDataByID(id);
        if (action == null || skill == null)
        {
            return;
        }

        Node mount = action.skillPoses[skill.posID];
        SceneObject weapon = Scene.Instantiate(paths.Weapon(id), mount.WorldPosition);
        weapon.Node.SetParent(mount);
        weapon.Node.LocalPosition = Vector3.Zero;
        Weapon? w = weapon.GetComponent<Weapon>();
        if (w != null)
        {
            w.unit = playerVehicle.GetComponent<Unit>();
        }
    }

    /// <summary>The closest living enemy in the plane; among equals the one registered first.</summary>
    public Node? GetClosestEnemy(Node startPt)
    {
        if (enemies.Count == 0)
        {
            return null;
        }

        Vector2 from = startPt.Position2;
        Node? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < enemies.Count; i++)
        {
            float d = Vector2.Distance(enemies[i].Position2, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = enemies[i];
            }
        }

        return best;
    }

    public void GameOver()
    {
        gameOver = true;
        battleState = BattleState.REWARD;
        Log.Info($"game over at level {areaDefence?.levelNum ?? 0}; score {score}");

        // Wave calls still pending would spawn on the result screen and leak into the next battle.
        areaDefence?.CancelWaves();
        SetData_HighestScore();
        EndScore = score;
        // No damage number or level banner floats over the result view.
        Scene.DestroyFromTemplates(HitText.Path);
        Scene.DestroyFromTemplates("UI/Level");
        BattleUI._instance?.SetUIView();
        score = 0;
        SetBattleScore(0);
    }

    /// <summary>
    /// The player's craft is gone and the result view is up: nothing that happens in the scene now (a shot still
    /// in flight, a blast) may score, raise the level or open a banner.
    /// </summary>
    public bool BattleEnded => battleState == BattleState.REWARD;

    /// <summary>The score the last battle ended with (the running score is cleared for the result view).</summary>
    public int EndScore { get; private set; }

    /// <summary>
    /// How the battle now fought (or just ended) is marked: by its start options (<see cref="Replays.CountedBattle"/>),
    /// practice when the title's Practice page chose it, assisted when an assist was in force at any time of it.
    /// </summary>
    public Replays.BattleMarks Marks
    {
        get
        {
            Replays.BattleMarks marks = Replays.CountedBattle.StartMarks(Scene.Services.Find<GameOptions>());
            if (Scene.Services.Find<Practice.PracticePlan>()?.Active == true)
            {
                marks |= Replays.BattleMarks.Practice;
            }

            if (GetComponent<Assists.BattleAssists>()?.Assisted == true)
            {
                marks |= Replays.BattleMarks.Assisted;
            }

            return marks;
        }
    }

    /// <summary>Whether the battle may raise the saved record: an unmarked one outside the daily dive.</summary>
    public bool Counts => Replays.CountedBattle.Counts(Marks, Scene.Services.Find<GameOptions>()?.Daily);

    /// <summary>
    /// The player's craft has reached <paramref name="level"/>: kept as the highest reached (the Practice page offers
    /// the levels up to it), saved with the record. Not when the computer plays or a recording is watched.
    /// </summary>
    public void ReachLevel(int level)
    {
        GameOptions? options = Scene.Services.Find<GameOptions>();
        if (options?.Autopilot != true && options?.Watching != true)
        {
            GameManager._instance?.gameData.Reach(level);
        }
    }

    /// <summary>Raises the best of this run and, for a battle that counts, the saved record; then saves the record.</summary>
    public void SetData_HighestScore()
    {
        GameData? data = GameManager._instance?.gameData;
        if (data == null)
        {
            return;
        }

        GetComponent<Assists.BattleAssists>()?.CheckAssisted(); // a switch turned on this very frame counts too
        data.bestThisRun = Math.Max(data.bestThisRun, score);
        if (data.highestScore < score && Counts)
        {
            data.highestScore = score;
        }

        data.SaveGameData();
    }

    public void SetBattleScore(int value)
    {
        score += value;
        BattleUI._instance?.SetBattleScoreTxt(score);
    }

    private void SetCameraOffset(float offset)
    {
        CameraMove? cam = Scene.MainCamera?.GetComponent<CameraMove>();
        if (cam != null)
        {
            cam.offset = offset;
        }
    }
}
