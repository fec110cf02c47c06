using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Ship03;
using Depthfire.Game.Player;
using Depthfire.Game.Player.Skills;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Perf;

/// <summary>
/// The third boss against all six skills at level 5, both sides kept alive: once every pool and list has its size,
/// frames of the fight, with their explosions, splashes, damage numbers and the boss's own shots, allocate nothing.
/// </summary>
public class BossSkillFightAllocationTests
{
    [Fact]
    public void AWarmAllSkillsBossFightAllocatesNothingPerFrame()
    {
        var h = new GameHarness(autopilot: true, startLevel: 30, seed: 7, skills: [1, 2, 3, 4, 5, 6]);
        ENShip03Action? boss = null;
        for (int i = 0; i < 60 * 60 && boss == null; i++)
        {
            h.Step();
            boss = h.Scene.FindComponent<ENShip03Action>();
            if (boss != null && !h.Battle.enemies.Contains(boss.Node))
            {
                boss = null;
            }
        }

        Assert.NotNull(boss);
        SkillUpTorpedo torpedoes = h.Scene.FindComponent<SkillUpTorpedo>()!;
        SkillMissileLauncher missiles = h.Scene.FindComponent<SkillMissileLauncher>()!;
        (torpedoes.skillLevel, missiles.skillLevel) = (5, 5);
        torpedoes.CheckLevelUp();
        missiles.CheckLevelUp();
        boss!.GetComponent<Unit>()!.godMode = true;
        Unit hull = h.Scene.FindComponent<SubmarrineAction>()!.unit!;

        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                hull.godMode = true; // the shield's buff clears it when it ends
                h.Step();
            }
        }

        // Two minutes of the fight: the pools reach the most of each thing that is ever out at once.
        Frames(60 * 120);
        h.Audio.OneShots.Clear();
        h.Audio.OneShots.Capacity = 20_000; // the recording device's own list must not grow while measured

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60 * 20);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The measured frames were a fight: shots landed on both sides, with their blasts and splashes.
        Assert.True(h.Audio.Count("ExplosionM") > 20, "explosions");
        Assert.True(h.Audio.Count("BulletHit") > 20, "splashes");
        Assert.Contains(boss.Node, h.Battle.enemies);
        Assert.Equal(BattleState.START, h.Battle.battleState);
        Assert.Equal(0, bytes);
    }
}
