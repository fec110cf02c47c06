namespace Depthfire.Game.Settings;

/// <summary>How many particles and background layers are drawn.</summary>
public enum EffectQuality
{
    Low,
    Medium,
    High,
}
