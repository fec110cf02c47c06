using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Game;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Ship03;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Benchmarks;

/// <summary>
/// The third boss's fight, headless: the autopilot starts a battle at level 30, with all six skills mounted or with
/// the main gun alone, and plays until the boss is on the field.
/// </summary>
internal sealed class BossFight
{
    public const float Dt = 1f / 60f;

    private readonly InputState input = new();

    public BossFight(bool skills, int seed = 7)
    {
        Host = new GameHost(HeadlessPlatform.Services(), new GameOptions
        {
            SkipTitle = true,
            Autopilot = true,
            StartLevel = 30,
            Seed = seed,
            Skills = skills ? [1, 2, 3, 4, 5, 6] : null,
        });
    }

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    public ENShip03Action? Boss { get; private set; }

    public double Seconds { get; private set; }

    public void Step()
    {
        Host.Step(input, Dt);
        Seconds += Dt;
    }

    /// <summary>Steps until the boss has come on; false if it has not within the limit.</summary>
    public bool AwaitBoss(double limit = 60)
    {
        while (Seconds < limit)
        {
            Step();
            Boss = Scene.FindComponent<ENShip03Action>();
            if (Boss != null && BattleManager._instance!.enemies.Contains(Boss.Node))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every salvo skill at level 5: the biggest salvos the cards can give.</summary>
    public void LevelSkillsTo(int level)
    {
        SkillUpTorpedo? torpedoes = Scene.FindComponent<SkillUpTorpedo>();
        SkillMissileLauncher? missiles = Scene.FindComponent<SkillMissileLauncher>();
        if (torpedoes != null)
        {
            torpedoes.skillLevel = level;
            torpedoes.CheckLevelUp();
        }

        if (missiles != null)
        {
            missiles.skillLevel = level;
            missiles.CheckLevelUp();
        }
    }

    public bool BossSunk => Boss != null && (Boss.IsDestroyed || !BattleManager._instance!.enemies.Contains(Boss.Node));

    public bool PlayerGone => BattleManager._instance!.battleState != BattleState.START;
}
