using System.Numerics;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Perf;

public class AllocationTests
{
    private static long BytesPerFrame(GameHarness h, int frames)
    {
        h.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    [Fact]
    public void AFrameOnTheStartViewAllocatesNothing()
    {
        var h = new GameHarness();
        h.Step();
        Assert.Equal(0, BytesPerFrame(h, 600));
    }

    [Fact]
    public void AFightingFrameAllocatesNothingWhenNothingIsSpawned()
    {
        var h = new GameHarness();
        h.Step();
        h.Click(new Vector2(640, 360));
        h.Run(15f); // level 1 has spawned all its craft; they move, aim and steer but hold their fire
        foreach (var e in h.Battle.enemies)
        {
            e.Owner.GetComponent<Unit>()!.cantAttack = true;
        }

        h.Run(8f); // shots already in the water run out
        Assert.NotEmpty(h.Battle.enemies);

        // A craft that recovers shows a new HP text each step, each built once a process: measure a whole craft.
        Unit player = h.PlayerUnit;
        (player.hp, player.armor) = (player.maxHp, player.maxArmor);
        Assert.Equal(0, BytesPerFrame(h, 600));
    }
}
