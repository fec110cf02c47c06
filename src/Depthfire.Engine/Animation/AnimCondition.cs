/*
 * Pairs a parameter name with a comparison against the integer the animator stores for it, where
 * flags and triggers are kept as 0 or 1. AnimatorController uses ImpliedKind to declare a
 * parameter that a transition tests before it is known. Animator then calls Holds with the stored
 * value each time it checks the condition.
 */
namespace Depthfire.Engine.Animation;

/// <summary>One test of a parameter that a transition needs; all of a transition's conditions must hold.</summary>
public readonly record struct AnimCondition(string Parameter, AnimConditionKind Kind, int Value = 0)
{
    public static AnimCondition Trigger(string name) => new(name, AnimConditionKind.Trigger);

    public static AnimCondition IsTrue(string name) => new(name, AnimConditionKind.IsTrue);

    public static AnimCondition IsFalse(string name) => new(name, AnimConditionKind.IsFalse);

    public static AnimCondition Bool(string name, bool value) => new(name, value ? AnimConditionKind.IsTrue : AnimConditionKind.IsFalse);

    public static AnimCondition IntEquals(string name, int value) => new(name, AnimConditionKind.IntEquals, value);

    public static AnimCondition IntNotEquals(string name, int value) => new(name, AnimConditionKind.IntNotEquals, value);

    public static AnimCondition IntGreater(string name, int value) => new(name, AnimConditionKind.IntGreater, value);

    public static AnimCondition IntLess(string name, int value) => new(name, AnimConditionKind.IntLess, value);

    /// <summary>The parameter kind this condition implies when the controller has not declared it.</summary>
    internal AnimParamKind ImpliedKind => Kind switch
    {
        AnimConditionKind.Trigger => AnimParamKind.Trigger,
        AnimConditionKind.IsTrue or AnimConditionKind.IsFalse => AnimParamKind.Bool,
        _ => AnimParamKind.Int,
    };

    /// <summary>
    /// The integer tests alone read Value: IntGreater with Value 3 holds for 4 but not for 3. A set
    /// trigger tests like a true flag, and testing does not clear it; the animator does that when
    /// it takes the transition.
    /// </summary>
    internal bool Holds(int stored) => Kind switch
    {
        AnimConditionKind.Trigger or AnimConditionKind.IsTrue => stored != 0,
        AnimConditionKind.IsFalse => stored == 0,
        AnimConditionKind.IntEquals => stored == Value,
        AnimConditionKind.IntNotEquals => stored != Value,
        AnimConditionKind.IntGreater => stored > Value,
        AnimConditionKind.IntLess => stored < Value,
        _ => false,
    };
}
