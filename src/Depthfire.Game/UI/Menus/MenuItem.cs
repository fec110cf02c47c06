using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Menus;

/// <summary>One entry of a <see cref="MenuList"/>: its button, and what left and right do to it (a setting's value).</summary>
public sealed class MenuItem
{
    public MenuItem(UIButton button, Action<int>? adjust)
    {
        Button = button;
        Adjust = adjust;
        Frame = button.GetComponent<UIImage>();
    }

    public UIButton Button { get; }

    /// <summary>Called with −1 or +1 for left and right; null when the entry has no value.</summary>
    public Action<int>? Adjust { get; }

    /// <summary>The button's box, whose edge shows the focus.</summary>
    public UIImage? Frame { get; }
}
