/*
 * Advances one state's clip at a time and moves between states. BeforeFirstFrame binds tracks and
 * event methods (or keeps earlier bindings), then enters the first state. After that each OnFrame
 * scales the time step, lets Advance fire due events and pose the nodes, and then tries a single
 * transition. States are indices into the controller's list, and current indexes bindings and
 * eventCalls alike, so Rebind must fill both before Enter runs. Event methods may call Play in the
 * middle of an advance; the version counter reveals this.
 */
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Animation;

// States, clip playback, events and transitions.
public sealed partial class Animator
{
    /// <summary>
    /// Indexed by state, then by track; eventCalls is indexed by state, then by event, with null
    /// where no component has the method.
    /// </summary>
    private TrackBinding[][] bindings = [];
    private Action?[][] eventCalls = [];
    private int current = -1;
    /// <summary>
    /// A state asked for by Play before binding; -1 means none, and a later call overwrites an
    /// earlier one.
    /// </summary>
    private int pendingState = -1;
    private float time;
    private int passes;
    /// <summary>
    /// Index of the next event to fire in this pass, so each event fires at most once per pass.
    /// </summary>
    private int eventCursor;
    /// <summary>
    /// Goes up on every Enter. Comparing current would miss an event that restarts the state
    /// already playing.
    /// </summary>
    private int version;
    private bool bound;

    // What the template gave a reused animator, and the bindings its tree (unchanged) still has.
    private AnimatorController? builtController;
    private float builtSpeed = 1f;
    private bool started;
    private bool bindingsKept;

    /// <summary>The playing state's name ("" before the animator starts or without states).</summary>
    public string CurrentState => current >= 0 && Controller != null ? Controller.States[current].Name : "";

    public bool IsInState(string name) => string.Equals(CurrentState, name, StringComparison.Ordinal);

    /// <summary>Seconds into the current pass of the state's clip.</summary>
    public float StateTime => time;

    /// <summary>Passes of the state's clip played so far (1 = the end of the first pass; a clipless state reads 1).</summary>
    public float NormalizedTime
    {
        get
        {
            AnimationClip? clip = current >= 0 && Controller != null ? Controller.States[current].Clip : null;
            if (clip == null || clip.Length <= 0f)
            {
                // Reading 1 lets an exit time of 1 pass at once, so TransitionAtEnd also works
                // from a state without a clip.
                return 1f;
            }

            // With a 2 second clip, one full pass and 0.5 seconds more give 1.25. A clip that does
            // not loop stops at exactly 1, since its time is clamped and passes stays 0.
            return passes + (time / clip.Length);
        }
    }

    /// <summary>Jumps to a state at once, from its start. Before the animator starts, it becomes the first state.</summary>
    public void Play(string state)
    {
        int index = Controller?.FindState(state) ?? -1;
        if (index < 0)
        {
            return;
        }

        if (bound)
        {
            Enter(index);
        }
        else
        {
            pendingState = index;
        }
    }

    /// <summary>Finds the animated nodes and event methods again (after the object's tree or components changed).</summary>
    public void Rebind()
    {
        if (Controller == null)
        {
            return;
        }

        // Must come before any state is entered: it resolves the default state, the target indices
        // and each state's transition list.
        Controller.Prepare();
        IReadOnlyList<AnimState> states = Controller.States;
        bindings = new TrackBinding[states.Count][];
        eventCalls = new Action?[states.Count][];
        for (int s = 0; s < states.Count; s++)
        {
            AnimationClip? clip = states[s].Clip;
            if (clip == null)
            {
                bindings[s] = [];
                eventCalls[s] = [];
                continue;
            }

            var b = new TrackBinding[clip.Tracks.Count];
            for (int i = 0; i < b.Length; i++)
            {
                b[i] = TrackBinding.Bind(clip.Tracks[i], Node);
            }

            var e = new Action?[clip.Events.Length];
            for (int i = 0; i < e.Length; i++)
            {
                e[i] = EventBinder.Bind(SceneObject, clip.Events[i].Method);
            }

            bindings[s] = b;
            eventCalls[s] = e;
        }

        bound = true;
    }

    protected override void BeforeFirstFrame()
    {
        if (!started)
        {
            started = true;
            builtController = Controller;
            builtSpeed = Speed;
        }

        if (bindingsKept && Controller == builtController)
        {
            bound = true; // the same controller on the same tree: the bindings made in its first life still hold
        }
        else
        {
            Rebind();
        }

        bindingsKept = false;
        if (!bound)
        {
            return;
        }

        // Parameters set before the start survive, because the array is replaced only when its
        // length differs from the controller's parameter count.
        EnsureValues(Controller!);
        int first = pendingState >= 0 ? pendingState : Controller!.DefaultStateIndex;
        pendingState = -1;
        if (first >= 0)
        {
            Enter(first);
        }
    }

    protected override void OnFrame()
    {
        if (!bound || current < 0)
        {
            return;
        }

        AnimState state = Controller!.States[current];
        float dt = (UnscaledTime ? Clock.UnscaledDelta : DeltaTime) * Speed * state.Speed;
        // A stopped clock or zero speed ends the frame here, before transitions are tested, so
        // triggers already set stay set until time runs again.
        if (dt <= 0f)
        {
            return;
        }

        // When an event has switched state, Enter has already posed the new state, and its
        // transitions wait for the next frame.
        if (Advance(state.Clip, dt))
        {
            TryTransition();
        }
    }

    protected override void OnReused()
    {
        // Has to be read before bound is cleared and Controller is restored below; bindings made
        // for a swapped-in controller must not be reused.
        bindingsKept = bound && Controller == builtController;
        bound = false;
        if (started)
        {
            Controller = builtController;
            Speed = builtSpeed;
        }

        current = -1;
        pendingState = -1;
        time = 0f;
        passes = 0;
        eventCursor = 0;
        version = 0;
        if (Controller != null && values.Length == Controller.ParameterCount)
        {
            Controller.CopyDefaults(values);
        }
    }

    private void Enter(int index)
    {
        current = index;
        time = 0f;
        passes = 0;
        eventCursor = 0;
        version++;
        ApplyPose();
    }

    /// <summary>Moves playback on; false when an event switched state (the old pass ends there).</summary>
    private bool Advance(AnimationClip? clip, float dt)
    {
        if (clip == null)
        {
            time += dt;
            return true;
        }

        int v = version;
        float length = clip.Length;
        if (length <= 0f)
        {
            // A clip without length fires all its events on the first advance; the cursor then
            // stays at the end, so they do not repeat until the state is entered again.
            return FireEvents(clip, float.MaxValue, v);
        }

        time += dt;
        if (!clip.Loop)
        {
            time = Math.Min(time, length);
            if (!FireEvents(clip, time, v))
            {
                return false;
            }
        }
        else
        {
            int wraps = 0;
            while (time >= length)
            {
                // Finishes the old pass before wrapping, so events near the end are not lost. With
                // length 1, time 0.9 and a step of 0.3, time reaches 1.2: events up to 1 fire,
                // time becomes 0.2, passes goes up by one, and the call after the loop fires
                // events up to 0.2.
                if (!FireEvents(clip, length, v))
                {
                    return false;
                }

                time -= length;
                passes++;
                eventCursor = 0;
                if (++wraps >= 64)
                {
                    // The skipped passes fire no events and are not added to passes.
                    time %= length; // a huge step over a tiny clip: skip the passes in between
                    break;
                }
            }

            if (!FireEvents(clip, time, v))
            {
                return false;
            }
        }

        ApplyPose();
        return true;
    }

    private bool FireEvents(AnimationClip clip, float upTo, int v)
    {
        ReadOnlySpan<AnimEvent> events = clip.Events;
        Action?[] calls = eventCalls[current];
        // Stops at the first event later than upTo, so it relies on the events being in time
        // order.
        while (eventCursor < events.Length && eventCursor < calls.Length && events[eventCursor].Time <= upTo)
        {
            Action? call = calls[eventCursor];
            // Moves on before the call, because the method may enter a state and reset the cursor
            // to 0; stepping afterwards would skip that state's first event.
            eventCursor++;
            if (call != null)
            {
                call();
                if (version != v)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void ApplyPose()
    {
        TrackBinding[] b = bindings[current];
        for (int i = 0; i < b.Length; i++)
        {
            b[i].Apply(time);
        }
    }

    /// <summary>
    /// Transitions from any state are tested before the state's own, each group in the order added,
    /// and the first ready one wins.
    /// </summary>
    private void TryTransition()
    {
        AnimatorController c = Controller!;
        ReadOnlySpan<AnimTransition> any = c.AnyTransitions;
        for (int i = 0; i < any.Length; i++)
        {
            AnimTransition t = any[i];
            if ((t.AllowSelf || t.ToIndex != current) && Ready(t))
            {
                Take(t);
                return;
            }
        }

        AnimTransition[] own = c.States[current].Transitions;
        for (int i = 0; i < own.Length; i++)
        {
            if (Ready(own[i]))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private bool Ready(AnimTransition t)
    {
        // A negative exit time means there is none, so only the conditions decide.
        if (t.ExitTime >= 0f && NormalizedTime < t.ExitTime)
        {
            return false;
        }

        AnimCondition[] conditions = t.Conds;
        for (int i = 0; i < conditions.Length; i++)
        {
            // ParamSlots runs parallel to Conds: the same index gives the condition and its
            // parameter's slot.
            int slot = t.ParamSlots[i];
            if (slot >= values.Length || !conditions[i].Holds(values[slot]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Clears only the triggers this transition tested; others stay set for later transitions.
    /// Integers and flags keep their values.
    /// </summary>
    private void Take(AnimTransition t)
    {
        AnimatorController c = Controller!;
        AnimCondition[] conditions = t.Conds;
        for (int i = 0; i < conditions.Length; i++)
        {
            int slot = t.ParamSlots[i];
            if (conditions[i].Kind == AnimConditionKind.Trigger && c.KindOf(slot) == AnimParamKind.Trigger)
            {
                values[slot] = 0;
            }
        }

        Enter(t.ToIndex);
    }
}
