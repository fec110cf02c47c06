/*
 * Drives single BuffData instances by hand, without a manager or a scene. Record supplies a small
 * AddHp record, BuffData.Create turns it into a live buff, and OnTick or AddLayer moves it on
 * while the tests count callbacks. Instances go back to a static pool through Clear, so the tests
 * close what they create.
 */
using Depthfire.Game.Data;

namespace Depthfire.Game.Tests.Data;

public sealed class BuffDataTests
{
    private static BuffBase Record(BuffCalculateType calc = BuffCalculateType.Loop, float time = 5f, float period = 1f, int maxLimit = 3)
        => new() { BuffID = 7, BuffType = BuffType.AddHp, BuffCalculate = calc, Time = time, CallFrequency = period, MaxLimit = maxLimit };

    /// <summary>
    /// Replaces the buff's callback with a counter and stops once the buff is finished. 100 steps
    /// of 0.25 s are 25 s, well past the 5 s duration, so a Loop that never ended would show as too
    /// many calls.
    /// </summary>
    private static int Ticks(BuffData d, int steps, float dt = 0.25f)
    {
        int calls = 0;
        d.OnCallBack = () => calls++;
        for (int i = 0; i < steps && !d._isFinsh; i++)
        {
            d.OnTick(dt);
        }

        return calls;
    }

    [Theory]
    [InlineData(BuffCalculateType.Loop, 5)] // once a second for 4 s, and the last call at expiry
    [InlineData(BuffCalculateType.Once, 1)]
    public void PeriodicEffectRunsByItsCalculation(BuffCalculateType calc, int calls)
    {
        BuffData d = BuffData.Create(Record(calc), null);
        Assert.Equal(calls, Ticks(d, 100));
        Assert.True(d.IsFinsh());
        d.Clear();
    }

    [Fact]
    public void AddLayerAtTheCeilingKeepsTheCountRunsNoCallbackButRestartsTheDuration()
    {
        int added = 0;
        BuffData d = BuffData.Create(Record(maxLimit: 2), null, _ => added++, null);
        d.AddLayer();
        // Puts the elapsed time at 3 of 5 s, so that the restart to 0 can be seen. The first
        // AddLayer already reached the ceiling of 2.
        d._CurTime = 3f;

        d.AddLayer();

        Assert.Equal((2, 1, 0f), (d.GetLimit(), added, d.GetCurTime()));
        d.Clear();
    }

    [Fact]
    public void PooledInstanceIsReusedWithItsIDAndReset()
    {
        BuffData d = BuffData.Create(Record(), () => { });
        int id = d.buffDataID;
        d.OnStart = () => { };
        d.Clear();
        d.Clear(); // a second close must not put it on the pool twice

        // The pool is static and may hold instances from other tests, yet the one cleared last has
        // to come back first.
        BuffData again = BuffData.Create();
        BuffData other = BuffData.Create();

        Assert.Same(d, again);
        Assert.NotSame(again, other);
        Assert.Equal(id, again.buffDataID);
        Assert.Equal((-1, 0, 0f, false), (again.BuffID, again.GetLimit(), again.CallFrequency, again.IsFinsh()));
        Assert.Null(again.OnCallBack);
        Assert.Null(again.OnStart);
    }

    [Fact]
    public void ChangedDurationIsCappedAtMaxLimitSeconds()
    {
        BuffData d = BuffData.Create(Record(maxLimit: 4), null);
        // MaxLimit serves as a ceiling in seconds here, not in layers: 9 is cut to 4.
        d.ChangePersistentTime(9f);
        Assert.Equal(4f, d.GetPersistentTime());
        d.Clear();
    }
}
