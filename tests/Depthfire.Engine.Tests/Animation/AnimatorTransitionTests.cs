/*
 * Checks how an Animator picks its state: by triggers, flags, integers, exit times, any-state
 * transitions, the default state and Play. Each test builds a controller, sets parameters on the
 * rig's animator and then runs frames, because transitions are taken while the scene steps and not
 * at the moment a parameter is set. The order of setting and running is therefore part of what is
 * tested. Where entries into a state must be counted, its clip carries an event at time 0 and the
 * EventProbe does the counting.
 */
using Depthfire.Engine.Animation;

namespace Depthfire.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Has no keys or events and does not end, so a state using it is left only through the
    /// transition under test.
    /// </summary>
    private static AnimationClip Loop(string name) => new(name, 1f, loop: true);

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        // An event at time 0 fires on entry, so Opened counts how often Fire was entered.
        AnimationClip fire = new AnimationClip("Fire", 0.2f).Event(0f, "OnOpened");
        var controller = new AnimatorController()
            .State("Idle", Loop("Idle"))
            .State("Fire", fire)
            .Transition("Idle", "Fire", AnimCondition.Trigger("SetFire"))
            .TransitionAtEnd("Fire", "Idle");
        var rig = new AnimRig(controller);
        rig.Run(0.1f);

        rig.Animator.SetTrigger("SetFire");
        rig.Run(0.05f);
        Assert.True(rig.Animator.IsInState("Fire"));
        Assert.False(rig.Animator.IsTriggerSet("SetFire"));

        // Fire lasts 0.2 s, so this leaves ample time to return to Idle and to enter Fire again if
        // the trigger had not been used up. Opened staying at 1 shows that it was.
        rig.Run(1f);
        Assert.True(rig.Animator.IsInState("Idle"));
        Assert.Equal(1, rig.Probe.Opened);
    }

    [Fact]
    public void A_trigger_waits_for_a_transition_that_tests_it_unless_reset()
    {
        var controller = new AnimatorController()
            .State("Idle", Loop("Idle"))
            .State("Fire", new AnimationClip("Fire", 0.2f))
            .Transition("Idle", "Fire", AnimCondition.Trigger("SetFire"))
            .TransitionAtEnd("Fire", "Idle");
        var rig = new AnimRig(controller);
        rig.Animator.SetTrigger("SetFire");
        rig.Run(0.05f);

        rig.Animator.SetTrigger("SetFire"); // set again while firing: nothing in Fire tests it
        // Fire ends after 0.2 s, Idle then finds the waiting trigger, and Fire is entered a second
        // time within these five frames.
        rig.Run(0.25f);
        Assert.True(rig.Animator.IsInState("Fire")); // ended, back to Idle, taken again

        // The second Fire also ends within this run, so the animator is back in Idle before the
        // trigger is set and reset. With no frame between those two calls, no transition sees it.
        rig.Run(0.3f);
        rig.Animator.SetTrigger("SetFire");
        rig.Animator.ResetTrigger("SetFire");
        rig.Run(0.2f);
        Assert.True(rig.Animator.IsInState("Idle"));
    }

    /// <summary>
    /// The columns are kind, operand, the value given to the parameter, and whether A gives way to
    /// B. The equal pairs (2, 2) show that IntGreater and IntLess are strict. For the flag kinds
    /// the value stands for false at 0 and true otherwise.
    /// </summary>
    [Theory]
    [InlineData(AnimConditionKind.IntEquals, 2, 2, true)]
    [InlineData(AnimConditionKind.IntEquals, 2, 3, false)]
    [InlineData(AnimConditionKind.IntNotEquals, 2, 3, true)]
    [InlineData(AnimConditionKind.IntNotEquals, 2, 2, false)]
    [InlineData(AnimConditionKind.IntGreater, 2, 3, true)]
    [InlineData(AnimConditionKind.IntGreater, 2, 2, false)]
    [InlineData(AnimConditionKind.IntLess, 2, 1, true)]
    [InlineData(AnimConditionKind.IntLess, 2, 2, false)]
    [InlineData(AnimConditionKind.IsTrue, 0, 1, true)]
    [InlineData(AnimConditionKind.IsTrue, 0, 0, false)]
    [InlineData(AnimConditionKind.IsFalse, 0, 0, true)]
    [InlineData(AnimConditionKind.IsFalse, 0, 1, false)]
    public void Bool_and_int_conditions(AnimConditionKind kind, int operand, int value, bool moves)
    {
        // P is not declared separately: naming it in a condition is enough for SetBool or
        // SetInteger to reach it.
        var controller = new AnimatorController()
            .State("A", Loop("A"))
            .State("B", Loop("B"))
            .Transition("A", "B", new AnimCondition("P", kind, operand));
        var rig = new AnimRig(controller);
        if (kind is AnimConditionKind.IsTrue or AnimConditionKind.IsFalse)
        {
            rig.Animator.SetBool("P", value != 0);
        }
        else
        {
            rig.Animator.SetInteger("P", value);
        }

        rig.Run(0.1f);

        Assert.Equal(moves ? "B" : "A", rig.Animator.CurrentState);
    }

    [Fact]
    public void Every_condition_of_a_transition_must_hold()
    {
        var controller = new AnimatorController()
            .State("Rest", Loop("Rest"))
            .State("Rise", Loop("Rise"))
            .Transition("Rest", "Rise", AnimCondition.IntEquals("State", 1), AnimCondition.IsTrue("Move"));
        var rig = new AnimRig(controller);

        // Only one of the two conditions holds now, so Rest must stay even though frames are run.
        rig.Animator.SetInteger("State", 1);
        rig.Run(0.1f);
        Assert.True(rig.Animator.IsInState("Rest"));

        rig.Animator.SetBool("Move", true);
        rig.Run(0.05f);
        Assert.True(rig.Animator.IsInState("Rise"));
    }

    /// <summary>
    /// Exit time is counted in clip lengths, not seconds. With a 0.5 s clip, 1 means 0.5 s, 0.5
    /// means 0.25 s, and 1.5 on a loop means 0.75 s, half way through the second pass. Each pair of
    /// rows lies just before and just after that moment.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.40f, "A")]
    [InlineData(false, 1f, 0.55f, "B")]
    [InlineData(true, 1.5f, 0.70f, "A")]
    [InlineData(true, 1.5f, 0.80f, "B")]
    [InlineData(false, 0.5f, 0.20f, "A")]
    [InlineData(false, 0.5f, 0.30f, "B")]
    public void Exit_time_waits_for_the_clip(bool loop, float exitTime, float seconds, string expected)
    {
        var controller = new AnimatorController()
            .State("A", new AnimationClip("A", 0.5f, loop))
            .State("B", Loop("B"))
            .TransitionAt("A", "B", exitTime);
        var rig = new AnimRig(controller);

        rig.Run(seconds);

        Assert.Equal(expected, rig.Animator.CurrentState);
    }

    [Fact]
    public void Any_state_transitions_leave_from_every_state_but_do_not_restart_their_target()
    {
        var controller = new AnimatorController()
            .State("A", Loop("A"))
            .State("B", Loop("B"))
            .State("Dead", Loop("Dead"))
            .Transition("A", "B", AnimCondition.IntEquals("State", 1))
            .FromAny("Dead", AnimCondition.IsTrue("Dead"));
        var rig = new AnimRig(controller);
        rig.Animator.SetInteger("State", 1);
        rig.Run(0.1f);
        Assert.True(rig.Animator.IsInState("B"));

        rig.Animator.SetBool("Dead", true);
        // The Dead flag stays true for all six frames. Entering Dead anew on each of them would
        // keep StateTime near zero, so a value above 0.2 proves it was entered once.
        rig.Run(0.3f);

        Assert.True(rig.Animator.IsInState("Dead"));
        Assert.True(rig.Animator.StateTime > 0.2f);
    }

    [Fact]
    public void Restarting_any_state_transitions_replay_their_target()
    {
        // The event at time 0 counts entries, so three triggers must give three calls.
        AnimationClip hit = new AnimationClip("Hit", 1f).Event(0f, "OnOpened");
        var controller = new AnimatorController()
            .State("Idle", Loop("Idle"))
            .State("Hit", hit)
            .FromAnyRestart("Hit", AnimCondition.Trigger("Hit"));
        var rig = new AnimRig(controller);

        for (int i = 0; i < 3; i++)
        {
            rig.Animator.SetTrigger("Hit");
            rig.Run(0.2f);
        }

        Assert.True(rig.Animator.IsInState("Hit"));
        Assert.Equal(3, rig.Probe.Opened);
        // Without a restart the state would have run for about 0.6 s by now. A small StateTime
        // shows that the last trigger began it again.
        Assert.True(rig.Animator.StateTime < 0.25f);
    }

    [Fact]
    public void The_default_state_or_an_early_play_is_entered_first()
    {
        // The default is set to B because the other tests start in the first state added, so A
        // would prove nothing.
        var controller = new AnimatorController().State("A", Loop("A")).State("B", Loop("B")).State("C", Loop("C")).Default("B");

        var rig = new AnimRig(controller);
        rig.Run(0.05f);
        Assert.True(rig.Animator.IsInState("B"));

        var early = new AnimRig(controller);
        // Play comes before any frame has run and must win over the controller's default.
        early.Animator.Play("C");
        early.Run(0.05f);
        Assert.True(early.Animator.IsInState("C"));
    }

    [Fact]
    public void Unknown_or_mismatched_names_change_nothing()
    {
        // State and Go get their kinds from the declaration and from the condition that uses them.
        // A setter of another kind must leave them alone, so State keeps its 4 and Go does not
        // fire. Lost does become true, but its transition leads to a state that does not exist, so
        // A stays.
        var controller = new AnimatorController()
            .Int("State", 4)
            .State("A", Loop("A"))
            .State("B", Loop("B"))
            .Transition("A", "B", AnimCondition.Trigger("Go"))
            .Transition("A", "Nowhere", AnimCondition.IsTrue("Lost"));
        var rig = new AnimRig(controller);

        rig.Animator.SetBool("Nope", true);
        rig.Animator.SetTrigger("State"); // an int, not a trigger
        rig.Animator.SetBool("Go", true); // a trigger, not a flag
        rig.Animator.SetBool("Lost", true);
        rig.Animator.Play("Nowhere");
        rig.Run(0.1f);

        Assert.True(rig.Animator.IsInState("A"));
        Assert.Equal(4, rig.Animator.GetInteger("State"));
        Assert.Equal(0, rig.Animator.GetInteger("Nope"));
        Assert.False(rig.Animator.GetBool("Nope"));
    }

    [Fact]
    public void Playing_allocates_nothing_once_warm()
    {
        AnimationClip swim = new AnimationClip("Swim", 0.3f, loop: true)
            .Tween("Body/Fin", AnimProperty.Rotation, -10f, 10f)
            .Event(0.1f, "OnOpened");
        var controller = new AnimatorController()
            .State("Swim", swim)
            .State("Turn", new AnimationClip("Turn", 0.2f).Tween("Body", AnimProperty.ScaleX, 1f, -1f))
            .Transition("Swim", "Turn", AnimCondition.Trigger("Turn"))
            .TransitionAtEnd("Turn", "Swim");
        var rig = new AnimRig(controller);
        // Warm-up: whatever is allocated on first use must happen before the count is taken.
        rig.Run(1f);

        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            rig.Animator.SetTrigger("Turn");
            // Setting an unknown name is part of the measured work and must not allocate either.
            rig.Animator.SetInteger("Missing", i);
            rig.Run(0.5f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty result: it shows that events really fired while the loop was
        // being measured.
        Assert.True(rig.Probe.Opened > 20);
    }
}
