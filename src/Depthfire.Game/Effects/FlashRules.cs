using Depthfire.Engine.Scenes;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>
/// What "reduce flashing" does to the effects: flashes are drawn fainter, hit flashes come at most a few times a
/// second, blinking lights stay lit and the lightning bolt keeps its shape for a while instead of jumping every
/// frame, so no part of the screen turns bright and dark again more than three times a second.
/// </summary>
public static class FlashRules
{
    /// <summary>Opacity of explosion and muzzle flashes under the switch.</summary>
    public const float SoftAlpha = 0.35f;

    /// <summary>Seconds the lightning bolt keeps one shape under the switch.</summary>
    public const float BoltHold = 0.4f;

    public static bool Reduce(SettingsStore? store) => store?.Current.Access.ReduceFlashing == true;
}
