using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Enemies.SmallCraft;

/// <summary>Finding the player's craft, which may have been destroyed since it was last seen.</summary>
internal static class CraftTarget
{
    /// <summary>The player vehicle's node, or none.</summary>
    public static Node? Player(BattleManager? battleMgr)
    {
        SceneObject? player = battleMgr?.playerVehicle;
        return player != null && !player.IsDestroyed ? player.Node : null;
    }

    /// <summary>A target counts as gone once its object is destroyed.</summary>
    public static bool Alive(Node? target) => target != null && !target.Owner.IsDestroyed;
}
