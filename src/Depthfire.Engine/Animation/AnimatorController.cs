namespace Depthfire.Engine.Animation;

/// <summary>
/// A state machine defined in code by a template, shared by every animator that uses it:
/// <code>
/// new AnimatorController()
///     .State("Idle", idle).State("Fire", fire)          // the first state is the default
///     .Transition("Idle", "Fire", AnimCondition.Trigger("SetFire"))
///     .TransitionAtEnd("Fire", "Idle")
///     .FromAny("Dead", AnimCondition.IsTrue("Dead"));
/// </code>
/// Parameters are declared with <see cref="Int"/>, <see cref="Bool"/> and <see cref="Trigger"/>, or implied by the
/// conditions that test them. State names that do not exist make their transitions inert.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimState> states = [];
    private readonly List<AnimTransition> transitions = [];
    private readonly Dictionary<string, int> paramSlots = new(StringComparer.Ordinal);
    private readonly List<AnimParamKind> paramKinds = [];
    private readonly List<int> paramDefaults = [];
    private AnimTransition[] anyTransitions = [];
    private string? defaultState;
    private bool prepared;

    public IReadOnlyList<AnimState> States => states;

    public int ParameterCount => paramKinds.Count;

    /// <summary>The state entered first: the one named by <see cref="Default"/>, else the first added.</summary>
    public int DefaultStateIndex { get; private set; } = -1;

    public AnimatorController Int(string name, int initial = 0) => Declare(name, AnimParamKind.Int, initial);

    public AnimatorController Bool(string name, bool initial = false) => Declare(name, AnimParamKind.Bool, initial ? 1 : 0);

    public AnimatorController Trigger(string name) => Declare(name, AnimParamKind.Trigger, 0);

    /// <summary>Adds a state playing <paramref name="clip"/> (null: a state that holds the pose).</summary>
    public AnimatorController State(string name, AnimationClip? clip, float speed = 1f)
    {
        states.Add(new AnimState(name, clip, speed));
        prepared = false;
        return this;
    }

    public AnimatorController Default(string state)
    {
        defaultState = state;
        prepared = false;
        return this;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> as soon as the conditions hold.</summary>
    public AnimatorController Transition(string from, string to, params ReadOnlySpan<AnimCondition> conditions)
        => Add(from, to, -1f, conditions, false);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when its clip has ended (and the conditions hold).</summary>
    public AnimatorController TransitionAtEnd(string from, string to, params ReadOnlySpan<AnimCondition> conditions)
        => Add(from, to, 1f, conditions, false);

    /// <summary>With an exit time in passes of the source clip (0.5 = half way through the first pass).</summary>
    public AnimatorController TransitionAt(string from, string to, float exitTime, params ReadOnlySpan<AnimCondition> conditions)
        => Add(from, to, Math.Max(0f, exitTime), conditions, false);

    /// <summary>From whatever state is playing, except <paramref name="to"/> itself.</summary>
    public AnimatorController FromAny(string to, params ReadOnlySpan<AnimCondition> conditions)
        => Add(null, to, -1f, conditions, false);

    /// <summary>From any state, restarting <paramref name="to"/> if it is already playing.</summary>
    public AnimatorController FromAnyRestart(string to, params ReadOnlySpan<AnimCondition> conditions)
        => Add(null, to, -1f, conditions, true);

    public int FindState(string name)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (string.Equals(states[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The slot of a parameter of this kind, or -1.</summary>
    public int FindParameter(string name, AnimParamKind kind)
        => paramSlots.TryGetValue(name, out int slot) && paramKinds[slot] == kind ? slot : -1;

    internal int FindParameter(string name) => paramSlots.TryGetValue(name, out int slot) ? slot : -1;

    internal AnimParamKind KindOf(int slot) => paramKinds[slot];

    internal void CopyDefaults(int[] into)
    {
        for (int i = 0; i < into.Length && i < paramDefaults.Count; i++)
        {
            into[i] = paramDefaults[i];
        }
    }

    internal ReadOnlySpan<AnimTransition> AnyTransitions => anyTransitions;

    /// <summary>Resolves names to indices once; animators call it when they start.</summary>
    internal void Prepare()
    {
        if (prepared)
        {
            return;
        }

        DefaultStateIndex = defaultState != null ? FindState(defaultState) : -1;
        if (DefaultStateIndex < 0 && states.Count > 0)
        {
            DefaultStateIndex = 0;
        }

        var any = new List<AnimTransition>();
        var perState = new List<AnimTransition>[states.Count];
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimTransition t = transitions[i];
            t.ToIndex = FindState(t.To);
            if (t.ToIndex < 0)
            {
                continue;
            }

            if (t.From == null)
            {
                any.Add(t);
                continue;
            }

            int from = FindState(t.From);
            if (from >= 0)
            {
                (perState[from] ??= []).Add(t);
            }
        }

        anyTransitions = [.. any];
        for (int i = 0; i < states.Count; i++)
        {
            states[i].Transitions = perState[i] != null ? [.. perState[i]] : [];
        }

        prepared = true;
    }

    private AnimatorController Add(string? from, string to, float exitTime, ReadOnlySpan<AnimCondition> conditions, bool allowSelf)
    {
        AnimCondition[] copy = conditions.ToArray();
        var t = new AnimTransition(from, to, exitTime, copy, allowSelf);
        t.ParamSlots = new int[copy.Length];
        for (int i = 0; i < copy.Length; i++)
        {
            if (!paramSlots.ContainsKey(copy[i].Parameter))
            {
                Declare(copy[i].Parameter, copy[i].ImpliedKind, 0);
            }

            t.ParamSlots[i] = paramSlots[copy[i].Parameter];
        }

        transitions.Add(t);
        prepared = false;
        return this;
    }

    private AnimatorController Declare(string name, AnimParamKind kind, int initial)
    {
        if (paramSlots.TryGetValue(name, out int slot))
        {
            paramKinds[slot] = kind;
            paramDefaults[slot] = initial;
            return this;
        }

        paramSlots[name] = paramKinds.Count;
        paramKinds.Add(kind);
        paramDefaults.Add(initial);
        return this;
    }
}
