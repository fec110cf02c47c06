/*
 * Selects the comparison AnimCondition.Holds makes against a stored parameter value.
 */
namespace Depthfire.Engine.Animation;

public enum AnimConditionKind : byte
{
    Trigger,
    IsTrue,
    IsFalse,
    IntEquals,
    IntNotEquals,
    IntGreater,
    IntLess,
}
