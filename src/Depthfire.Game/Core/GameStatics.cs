using Depthfire.Game.Data;

namespace Depthfire.Game.Core;

/// <summary>
/// The reset at the start of every game (a new host): no manager registered, every counter back at its start, so
/// nothing of an earlier game in the same process is picked up. A mutable static field added to the game must be
/// cleared here (or be a setting the host applies at every start); a test fails until it is.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        Registry.Reset();
        BuffData.buffIndex = 0;
        // Given-back records still hold the last game's callbacks, and their IDs would repeat the new count.
        BuffData.poolCache.Clear();
    }
}
