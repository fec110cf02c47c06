using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Core;

/// <summary>
/// The single instances of the managers are static, as the components reach them; a new game (a new host)
/// starts with none registered, so nothing of an earlier game in the same process is picked up.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        GameManager._instance = null;
        BattleManager._instance = null;
        BattleUI._instance = null;
        LaunguageManager._instance = null;
        SoundManager._instance = null;
        BackGroundManager._instance = null;
        AttackManager._instance = null;
        SupplyManager._instance = null;
        BuffManager._instance = null;
    }
}
