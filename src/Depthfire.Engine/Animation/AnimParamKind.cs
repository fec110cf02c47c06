namespace Depthfire.Engine.Animation;

public enum AnimParamKind : byte
{
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition that tests it is taken (or it is reset).</summary>
    Trigger,
}
