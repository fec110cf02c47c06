namespace Depthfire.Game.Data;

/// <summary>What applying a buff the unit already carries does.</summary>
public enum BuffOverlap
{
    None = 0,
    StackedTime = 1,
    StackedLayer = 2,
    ResterTime = 3,
}
