using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Ship03;
using Depthfire.Game.Player;
using Depthfire.Game.Player.Skills;
using Depthfire.Game.Tests.Harness;
using Xunit.Abstractions;

namespace Depthfire.Game.Tests.Perf;

/// <summary>
/// The third boss against all six skills at level 5, both sides kept alive: once every pool and list has its size,
/// a frame of the fight, with its explosions, splashes, damage numbers and the boss's own shots, allocates nothing.
/// </summary>
public class BossSkillFightAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void AWarmAllSkillsBossFightAllocatesNothingPerFrame()
    {
        var h = new GameHarness(autopilot: true, startLevel: 30, seed: 7, skills: [1, 2, 3, 4, 5, 6]);
        h.Audio.Muted = true; // the recording device would keep a list of every clip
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

        Frames(60 * 20);
        long worst = 0;
        long total = 0;
        for (int i = 0; i < 600; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            long b = GC.GetAllocatedBytesForCurrentThread() - before;
            total += b;
            worst = Math.Max(worst, b);
        }

        var seen = new HashSet<Engine.Scenes.SceneObject>(h.Scene.Objects);
        Frames(600);
        foreach (var g in h.Scene.Objects.Where(o => !seen.Contains(o)).GroupBy(o => o.TemplatePath ?? o.Name))
        {
            output.WriteLine($"new {g.Key} x{g.Count()}");
        }

        output.WriteLine($"total {total} worst {worst} avg {total / 600}");
        Assert.Equal(0, total);
    }
}
