namespace Depthfire.Engine.Physics;

public enum BroadPhase
{
    /// <summary>A uniform grid: only colliders sharing a cell are tested.</summary>
    Grid,

    /// <summary>Every pair is tested (kept to measure the grid against).</summary>
    AllPairs,
}
