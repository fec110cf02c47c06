namespace Depthfire.Game.Data;

/// <summary>
/// One buff: its effect and amount, how long it lasts, how often it acts and how a second application behaves.
/// The catalog's records are shared by every unit; a user that needs other values works on a <see cref="Copy"/>.
/// </summary>
public sealed class BuffBase
{
    public int BuffID;
    public BuffType BuffType;
    public BuffCalculateType BuffCalculate = BuffCalculateType.Loop;
    public BuffOverlap BuffOverlap = BuffOverlap.StackedLayer;
    public BuffShutDownType BuffShutDownType;

    /// <summary>Most layers, and the ceiling in seconds of an extended duration.</summary>
    public int MaxLimit;
    public float Time;

    /// <summary>Period of the effect in seconds; 0 or less acts at every fixed step.</summary>
    public float CallFrequency = 1;
    public float Num;

    /// <summary>Granted by a supply card, so the double-effect favour doubles <see cref="Num"/>.</summary>
    public bool cardBuff;

    public BuffBase Copy() => (BuffBase)MemberwiseClone();
}
