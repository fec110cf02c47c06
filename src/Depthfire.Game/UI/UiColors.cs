using Depthfire.Engine.Graphics;

namespace Depthfire.Game.UI;

/// <summary>Colours the battle screens' logic sets on widgets.</summary>
public static class UiColors
{
    /// <summary>A lit HP point: (0, 240/255, 0, 1).</summary>
    public static readonly Rgba HpPoint = new(0, 240, 0);

    /// <summary>A lit armor point: white.</summary>
    public static readonly Rgba ArmorPoint = Rgba.White;
}
