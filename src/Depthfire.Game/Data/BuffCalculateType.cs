namespace Depthfire.Game.Data;

/// <summary>Whether a buff's periodic effect runs at most once or at every period.</summary>
public enum BuffCalculateType
{
    Once = 0,
    Loop = 1,
}
