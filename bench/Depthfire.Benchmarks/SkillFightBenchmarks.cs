using BenchmarkDotNet.Attributes;
using Depthfire.Game.Core;

namespace Depthfire.Benchmarks;

/// <summary>
/// One frame of the third boss's fight (logic, contacts and the draw list, no GPU), with all six skills at level 5
/// against the main gun alone. Both sides are kept alive (god mode) so every measured frame is the same fight.
/// Every shot, explosion, splash and damage number of the fight comes from the shot pool, so a warm frame allocates
/// nothing (the same fight's test in the game's perf tests holds it to zero).
/// </summary>
[MemoryDiagnoser]
public class SkillFightBenchmarks
{
    private BossFight fight = null!;
    private Unit hull = null!;

    [Params(false, true)]
    public bool Skills;

    [GlobalSetup]
    public void Setup()
    {
        fight = new BossFight(Skills);
        if (!fight.AwaitBoss())
        {
            throw new InvalidOperationException("the third boss never came");
        }

        fight.LevelSkillsTo(5);
        fight.Boss!.GetComponent<Unit>()!.godMode = true;
        hull = fight.Scene.FindComponent<Depthfire.Game.Player.SubmarrineAction>()!.unit!;

        // Warm up: a few salvos of everything, so every list and pool has its size.
        for (int i = 0; i < 60 * 20; i++)
        {
            hull.godMode = true;
            fight.Step();
        }
    }

    [Benchmark]
    public int Frame()
    {
        hull.godMode = true; // the shield's buff clears it when it ends
        fight.Step();
        return fight.Scene.ObjectCount;
    }
}
