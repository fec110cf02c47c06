using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Perf;

public class AllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASteadyBattleFrameAllocatesNothing(bool fighting)
    {
        var h = new GameHarness();
        h.Step();
        if (fighting)
        {
            h.Click(new System.Numerics.Vector2(640, 360));
            h.Run(15f); // level 1 has spawned all it will
        }

        h.Step(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(600);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;
        Assert.Equal(0, perFrame);
    }
}
