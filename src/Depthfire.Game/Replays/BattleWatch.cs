using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Player;

namespace Depthfire.Game.Replays;

/// <summary>
/// Follows the battles of a run from outside, once a frame after it: when the start view came up, when the dive
/// began and how the battle stood (score, level, kills, skills, game time) until it ended or was left.
/// </summary>
internal sealed class BattleWatch
{
    /// <summary>Playback shows this much of the start view before the dive.</summary>
    private const int LeadFrames = 90;

    private bool ready;
    private int readyFrame;
    private int killsAtStart;

    public bool InBattle { get; private set; }

    public int ShowFrom { get; private set; }

    public int Score { get; private set; }

    /// <summary>How the battle is marked (<see cref="BattleManager.Marks"/>), as last seen.</summary>
    public BattleMarks Marks { get; private set; }

    public int Level { get; private set; }

    public int Kills { get; private set; }

    public float Seconds { get; private set; }

    public int[] Skills { get; private set; } = [];

    /// <summary>The frame each level of the battle began in (level, frame), for the playback bar.</summary>
    public List<(int Level, int Frame)> Levels { get; private set; } = [];

    /// <summary>Called after frame <paramref name="frame"/>; true when a battle ended or was left in it.</summary>
    public bool Observe(Scene scene, int frame, out bool finished)
    {
        finished = false;
        BattleManager? b = BattleManager._instance;
        bool fighting = b != null && b.battleState == BattleState.START;
        bool nowReady = b != null && b.battleState == BattleState.READY;
        if (nowReady && !ready)
        {
            readyFrame = frame;
        }

        ready = nowReady;
        if (fighting && !InBattle)
        {
            InBattle = true;
            ShowFrom = Math.Max(readyFrame, frame - LeadFrames);
            killsAtStart = b!.EnemiesKilled;
            Seconds = 0;
            Levels = [];
        }

        if (!InBattle)
        {
            return false;
        }

        if (fighting)
        {
            Seconds += scene.Clock.FrameDelta;
            Score = b!.score;
            Marks = b.Marks;
            int level = b.areaDefence?.levelNum ?? 0;
            if (level != Level || Levels.Count == 0)
            {
                Levels.Add((level, frame));
            }

            Level = level;
            Kills = b.EnemiesKilled - killsAtStart;
            if (b.playerVehicle?.GetComponent<SubmarrineAction>() is { } sub && sub.activeSkills.Count != Skills.Length)
            {
                Skills = [.. sub.activeSkills];
            }

            return false;
        }

        InBattle = false;
        finished = b != null && b.battleState == BattleState.REWARD;
        if (finished)
        {
            // Points won in the frame the submarine was lost count, as they do for the saved record.
            Score = b!.EndScore;
            Marks = b.Marks;
        }
        return true;
    }
}
