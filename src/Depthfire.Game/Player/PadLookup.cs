using Depthfire.Engine.Scenes;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Player;

/// <summary>Finds the joysticks under the battle screens' root ("Canvas"), as the submarine and its gun do when they start.</summary>
internal static class PadLookup
{
    public const string MovePadPath = "MovePad/JoyPad";
    public const string AttackPadPath = "AttackPad/JoyPad";

    public static MovePad? FindMovePad(Scene scene) => Root(scene)?.Find(MovePadPath)?.GetComponent<MovePad>();

    public static AttackPad? FindAttackPad(Scene scene) => Root(scene)?.Find(AttackPadPath)?.GetComponent<AttackPad>();

    private static SceneObject? Root(Scene scene)
    {
        BattleUI? ui = BattleUI._instance;
        return ui != null && !ui.IsDestroyed && ui.Scene == scene ? ui.SceneObject : scene.Find("Canvas");
    }
}
