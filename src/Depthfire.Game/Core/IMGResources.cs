using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>The icon sets: sprite handles for vehicle head icons, weapon icons, and card icons and backgrounds.</summary>
public sealed class IMGResources : Component
{
    public int[] vehicleIcons = [];
    public int[] weaponIcons = [];
    public int[] supplyIcons = [];
}
