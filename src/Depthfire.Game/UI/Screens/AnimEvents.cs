/*
 * Lets banner animations remove their own object, show the start text under the battle UI's banner
 * root, or open the card panel, which BattleUI ignores unless the battle is in its START state.
 * Without a BattleUI instance the last two do nothing.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Screens;

/// <summary>Methods the banner animations call by name.</summary>
public sealed class AnimEvents : Component
{
    public void DestroyGameObj() => Scene.Destroy(SceneObject);

    public void ShowStartTxt()
    {
        BattleUI? ui = BattleUI._instance;
        if (ui == null)
        {
            return;
        }

        SceneObject start = Scene.Instantiate("UI/StartTxt", Vector3.Zero, 0f, ui.BannerRoot);
        start.Node.WorldPosition = new Vector3((int)UISpace.Width / 2, (int)UISpace.Height / 2, 0);
        UILabel? label = start.GetComponent<UILabel>() ?? start.GetComponentInChildren<UILabel>(true);
        if (label != null)
        {
            // Falls back to "START" without a language manager or text.
            label.Text = LaunguageManager._instance?.SetTxt("StartTxt") ?? "START";
        }
    }

    public void ShowCardSelectPanel() => BattleUI._instance?.ShowCardSelectPanel();
}
