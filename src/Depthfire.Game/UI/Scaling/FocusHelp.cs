using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// At a larger interface size a page's lines lose the explanation under each of them: this label shows the focused
/// line's one instead (the page keeps writing them into its hidden labels).
/// </summary>
public sealed class FocusHelp : Component
{
    public const string Name = "FocusHelpTxt";

    public MenuList? menu;
    public IReadOnlyList<UILabel> helps = [];

    protected override void OnFrame()
    {
        if (GetComponent<UILabel>() is UILabel label && menu != null)
        {
            label.Text = menu.Focus < helps.Count ? helps[menu.Focus].Text : "";
        }
    }
}
