namespace Depthfire.Engine.Animation;

/// <summary>
/// A move from one state (or any state) to another. It is taken when every condition holds and, with an exit
/// time, once the source state has played that many passes of its clip (1 = the end of the first pass).
/// </summary>
public sealed class AnimTransition
{
    internal AnimTransition(string? from, string to, float exitTime, AnimCondition[] conditions, bool allowSelf)
    {
        From = from;
        To = to;
        ExitTime = exitTime;
        Conds = conditions;
        AllowSelf = allowSelf;
    }

    /// <summary>The source state, or null for an any-state transition.</summary>
    public string? From { get; }

    public string To { get; }

    /// <summary>Passes of the source clip that must have played first; negative for none.</summary>
    public float ExitTime { get; }

    public IReadOnlyList<AnimCondition> Conditions => Conds;

    /// <summary>For any-state transitions: restart the destination even when it is the current state.</summary>
    public bool AllowSelf { get; }

    internal readonly AnimCondition[] Conds;

    internal int ToIndex = -1;

    /// <summary>Parameter slot of each condition.</summary>
    internal int[] ParamSlots = [];
}
