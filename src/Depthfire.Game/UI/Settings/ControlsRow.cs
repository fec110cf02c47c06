using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Settings;

/// <summary>The widgets of one action's line on the controls page: the line itself and a button per bind slot.</summary>
public sealed class ControlsRow
{
    public readonly List<UIButton> slots = [];
    public readonly List<UILabel> slotLabels = [];

    public ControlsRow(UIButton button, UILabel name)
    {
        Button = button;
        Name = name;
    }

    public UIButton Button { get; }

    public UILabel Name { get; }
}
