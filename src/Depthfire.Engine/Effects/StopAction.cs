namespace Depthfire.Engine.Effects;

/// <summary>What a particle effect does to its object once it has stopped and its last particle is gone.</summary>
public enum StopAction : byte
{
    None,

    /// <summary>Destroys the object: effects that clean up after themselves.</summary>
    Destroy,

    /// <summary>Deactivates the object, for effects kept in a pool.</summary>
    Disable,
}
