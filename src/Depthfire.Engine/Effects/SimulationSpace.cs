namespace Depthfire.Engine.Effects;

public enum SimulationSpace : byte
{
    /// <summary>Particles or points stay where they were put when the node moves (trails, explosions).</summary>
    World,

    /// <summary>Particles or points ride along with the node (a muzzle glow, a beam on a turret).</summary>
    Local,
}
