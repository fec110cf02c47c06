namespace Depthfire.Game.Data;

/// <summary>What a buff's expiry does: end it whole, or end one layer and restart the duration.</summary>
public enum BuffShutDownType
{
    All = 0,
    Layer = 1,
}
