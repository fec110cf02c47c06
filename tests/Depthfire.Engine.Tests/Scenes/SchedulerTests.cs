/*
 * Checks when named calls scheduled on a component run, repeat, wait, get cancelled and die. The
 * constructor puts one component in a fresh scene; a test schedules lambdas on it that append to
 * the shared calls list, steps the scene, then reads the list. Time moves only through those
 * steps, so the number of frames run decides what is due.
 */
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Scenes;

public class SchedulerTests
{
    private const float Frame = 0.02f;
    private readonly Scene scene = new();
    private readonly InputState input = new();
    private readonly Recorder owner;
    private readonly List<string> calls = [];

    public SchedulerTests() => owner = scene.Create("o").AddComponent<Recorder>();

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.Step(input, Frame);
        }
    }

    [Fact]
    public void DelayedCallRunsOnceWhenDueInScaledTime()
    {
        owner.Schedule("Fire", () => calls.Add("fire"), 0.1f);
        // Four frames make 0.08 s, short of the 0.1 s delay; the fifth reaches it.
        Run(4);
        Assert.Empty(calls);
        Run(1);
        Assert.Single(calls);
        Run(10);
        Assert.Single(calls);
    }

    [Fact]
    public void RepeatingCallKeepsItsIntervalWhateverTheFrameRate()
    {
        owner.ScheduleRepeating("Wave", () => calls.Add("w"), 0.5f, 0.5f);
        for (int i = 0; i < 100; i++)
        {
            scene.Step(input, 0.07f); // 7 s of uneven frames
        }

        // Due times 0.5, 1.0 and so on up to 7.0 give 14. Restarting the interval at the frame
        // that fired would stretch it to 0.56 s and give 12.
        Assert.Equal(14, calls.Count);
    }

    [Fact]
    public void PausedClockHoldsCallsAndResumesWhereItStopped()
    {
        owner.Schedule("Go", () => calls.Add("go"), 0.1f);
        Run(3);
        // 0.06 s has passed here, so two more frames at normal speed complete the 0.1 s.
        scene.Clock.TimeScale = 0;
        Run(100);
        Assert.Empty(calls);
        scene.Clock.TimeScale = 1;
        Run(2);
        Assert.Single(calls);
    }

    [Fact]
    public void CancelByNameRemovesOnlyThatName()
    {
        owner.Schedule("A", () => calls.Add("a"), 0.05f);
        owner.Schedule("A", () => calls.Add("a2"), 0.05f);
        owner.Schedule("B", () => calls.Add("b"), 0.05f);
        Assert.True(owner.IsScheduled("A"));
        owner.Cancel("A");
        Assert.False(owner.IsScheduled("A"));
        Run(5);
        Assert.Equal(["b"], calls);
    }

    [Fact]
    public void CallScheduledFromACallWaitsForTheNextFrame()
    {
        owner.Schedule("First", () =>
        {
            calls.Add("first");
            owner.Schedule("Second", () => calls.Add("second"), 0f);
        }, 0f);
        Run(1);
        Assert.Equal(["first"], calls);
        Run(1);
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void CallsDieWithTheirComponent()
    {
        owner.ScheduleRepeating("R", () => calls.Add("r"), 0f, 0.02f);
        Run(2);
        int before = calls.Count;
        scene.Destroy(owner.SceneObject);
        Run(5);
        Assert.Equal(before, calls.Count);
        Assert.Equal(0, scene.Scheduler.PendingCount);
    }

    [Fact]
    public void CallsDueInTheSameFrameRunInDueOrder()
    {
        // Scheduled in reverse, and both due within one 0.02 s frame, so insertion order would
        // fail.
        owner.Schedule("Late", () => calls.Add("late"), 0.015f);
        owner.Schedule("Early", () => calls.Add("early"), 0.01f);
        Run(1);
        Assert.Equal(["early", "late"], calls);
    }
}
