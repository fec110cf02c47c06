using Depthfire.Engine.Graphics;

namespace Depthfire.Game.UI;

/// <summary>Colours the battle screens' logic sets on widgets.</summary>
public static class UiColors
{
    /// <summary>A lit HP point: (0, 240/255, 0, 1).</summary>
    public static readonly Rgba HpPoint = new(0, 240, 0);

    /// <summary>A lit armor point: white.</summary>
    public static readonly Rgba ArmorPoint = Rgba.White;

    /// <summary>How much smaller than its cell a lit HP point is: nearly the whole cell.</summary>
    public static readonly System.Numerics.Vector2 HpCellInset = new(-4f, -4f);

    /// <summary>An armor point is a thin bar across the middle of its cell.</summary>
    public static readonly System.Numerics.Vector2 ArmorCellInset = new(-4f, -12f);
}
