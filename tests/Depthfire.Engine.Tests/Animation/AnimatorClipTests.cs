/*
 * Checks what a playing clip does to a scene: the properties it moves, the sprites and active
 * flags it steps, and the events it fires. Each test wraps its clips in a controller, hands that
 * to an AnimRig and lets Run step the scene, by default in frames of 0.05 s. Results are then read
 * from the rig's nodes and sprites, or from the EventProbe counters on the root object. The last
 * tests set the scene clock's TimeScale to 0 to tell scaled from unscaled animators.
 */
using Depthfire.Engine.Animation;
using Depthfire.Engine.Rendering;

namespace Depthfire.Engine.Tests.Animation;

public class AnimatorClipTests
{
    /// <summary>
    /// The numbers are time and value pairs: 0 at 0 s, 10 at 1 s, -10 at 2 s. At 1.5 s the value is
    /// half way from 10 to -10, so 0. At 4.25 s a loop has made two full passes and is 0.25 s into
    /// the third, giving 2.5, while a clip that does not loop holds -10 after its end.
    /// </summary>
    private static AnimationClip Swim(bool loop) => new AnimationClip("Swim", 2f, loop)
        .Keys("Body/Fin", AnimProperty.PositionX, 0f, 0f, 1f, 10f, 2f, -10f);

    [Theory]
    [InlineData(false, 0.5f, 5f)]
    [InlineData(false, 1.5f, 0f)]
    [InlineData(false, 3.0f, -10f)]
    [InlineData(true, 1.5f, 0f)]
    [InlineData(true, 2.5f, 5f)]
    [InlineData(true, 4.25f, 2.5f)]
    public void Keys_drive_the_child_at_its_path(bool loop, float seconds, float expectedX)
    {
        var rig = new AnimRig(AnimRig.Single(Swim(loop)));
        // Y has no key in the clip, so a change here would mean the animator writes more than the
        // keyed property.
        rig.Fin.Node.LocalPosition.Y = 3f;

        rig.Run(seconds);

        Assert.Equal(expectedX, rig.Fin.Node.LocalPosition.X, 3);
        Assert.Equal(3f, rig.Fin.Node.LocalPosition.Y); // untouched properties keep their values
    }

    [Fact]
    public void Scale_rotation_and_alpha_blend_half_way()
    {
        // Paths start below the animated object, so the empty path is the object itself. Scale
        // drives X and Y together and leaves Z at 1.
        AnimationClip clip = new AnimationClip("Grow", 1f)
            .Tween("Body", AnimProperty.Scale, 1f, 3f)
            .Tween("", AnimProperty.Rotation, 0f, 90f)
            .Tween("Body/Fin", AnimProperty.Alpha, 1f, 0f);
        var rig = new AnimRig(AnimRig.Single(clip));
        SpriteVisual sprite = rig.Fin.AddComponent<SpriteVisual>();

        rig.Run(0.5f);

        Assert.Equal(2f, rig.Body.Node.LocalScale.X, 3);
        Assert.Equal(2f, rig.Body.Node.LocalScale.Y, 3);
        Assert.Equal(1f, rig.Body.Node.LocalScale.Z);
        Assert.Equal(45f, rig.Root.Node.LocalRotation, 2);
        Assert.Equal(0.5f, sprite.Alpha, 3);
    }

    /// <summary>
    /// The first three times fall in the middle of a 0.1 s sprite frame, clear of rounding at the
    /// edges. The last is far past the 0.3 s clip, where the final sprite and flag must hold.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 7, false)]
    [InlineData(0.15f, 8, false)]
    [InlineData(0.25f, 9, true)]
    [InlineData(1.00f, 9, true)]
    public void Sprite_frames_and_active_flags_step(float seconds, int sprite, bool finActive)
    {
        AnimationClip clip = new AnimationClip("Blink", 0.3f)
            .Frames("Body", 0.1f, 7, 8, 9)
            .Active("Body/Fin", 0f, false)
            .Active("Body/Fin", 0.2f, true);
        var rig = new AnimRig(AnimRig.Single(clip));
        SpriteVisual body = rig.Body.AddComponent<SpriteVisual>();

        rig.Run(seconds);

        Assert.Equal(sprite, body.Sprite);
        Assert.Equal(finActive, rig.Fin.ActiveSelf);
    }

    /// <summary>
    /// Looping for 2.6 s crosses 0.25, 0.75, 1.25, 1.75 and 2.25 for OnOpened, and 0.5 to 2.5 in
    /// steps of 0.5 for OnClosed, so five each. An event on the clip's very end still counts once
    /// in every pass.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2f, 0, 0)]
    [InlineData(false, 0.3f, 1, 0)]
    [InlineData(false, 2.0f, 1, 1)]
    [InlineData(true, 1.1f, 2, 2)]
    [InlineData(true, 2.6f, 5, 5)]
    public void Events_fire_once_per_pass(bool loop, float seconds, int opened, int closed)
    {
        // The events are added out of time order, and one names a method the probe lacks, which
        // must be passed over without an exception.
        AnimationClip clip = new AnimationClip("Mouth", 0.5f, loop)
            .Event(0.5f, "OnClosed")
            .Event(0.25f, "OnOpened")
            .Event(0.3f, "NoSuchMethod");
        var rig = new AnimRig(AnimRig.Single(clip));

        rig.Run(seconds);

        Assert.Equal(opened, rig.Probe.Opened);
        Assert.Equal(closed, rig.Probe.Closed);
    }

    [Fact]
    public void A_long_frame_fires_every_event_it_crosses()
    {
        AnimationClip clip = new AnimationClip("Quick", 0.04f, loop: true).Event(0.01f, "OnOpened");
        var rig = new AnimRig(AnimRig.Single(clip));

        // The event falls at 0.01, 0.05 and 0.09 s, so the half pass at the end adds a third call.
        rig.Run(0.1f, dt: 0.1f); // 2.5 passes in one frame

        Assert.Equal(3, rig.Probe.Opened);
    }

    [Fact]
    public void An_event_that_switches_state_ends_the_old_pass()
    {
        // Both events share one time, so the hook on the first switches state while the second is
        // still due. The second belongs to the pass that was left and must not fire.
        AnimationClip first = new AnimationClip("First", 1f).Event(0.2f, "OnOpened").Event(0.2f, "OnClosed");
        var controller = new AnimatorController().State("First", first).State("Second", null);
        var rig = new AnimRig(controller);
        rig.Probe.OnOpenedHook = () => rig.Animator.Play("Second");

        rig.Run(0.5f);

        Assert.True(rig.Animator.IsInState("Second"));
        Assert.Equal(1, rig.Probe.Opened);
        Assert.Equal(0, rig.Probe.Closed);
    }

    [Fact]
    public void A_stopped_clock_freezes_pose_events_and_transitions()
    {
        AnimationClip swim = Swim(loop: true).Event(0.1f, "OnOpened");
        var controller = new AnimatorController()
            .State("Swim", swim)
            .State("Hit", null)
            .Transition("Swim", "Hit", AnimCondition.Trigger("Hit"));
        var rig = new AnimRig(controller);
        // One frame gives a pose other than the starting one, yet stops short of the event at 0.1
        // s.
        rig.Run(0.05f);
        float x = rig.Fin.Node.LocalPosition.X;
        rig.Scene.Clock.TimeScale = 0f;

        // A trigger set while time stands still is kept, not lost: it is still set after the
        // frozen second and takes its transition on the first frame that moves again.
        rig.Animator.SetTrigger("Hit");
        rig.Run(1f);

        Assert.Equal(x, rig.Fin.Node.LocalPosition.X);
        Assert.Equal(0, rig.Probe.Opened);
        Assert.True(rig.Animator.IsInState("Swim"));
        Assert.True(rig.Animator.IsTriggerSet("Hit"));

        rig.Scene.Clock.TimeScale = 1f;
        rig.Run(0.05f);
        Assert.True(rig.Animator.IsInState("Hit"));
    }

    [Fact]
    public void Unscaled_animators_play_through_a_pause()
    {
        var rig = new AnimRig(AnimRig.Single(Swim(loop: false)));
        rig.Animator.UnscaledTime = true;
        rig.Scene.Clock.TimeScale = 0f;

        rig.Run(0.5f);

        Assert.Equal(5f, rig.Fin.Node.LocalPosition.X, 3);
    }
}
