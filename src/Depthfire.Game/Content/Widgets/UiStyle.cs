using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Widgets;

/// <summary>The interface palette: dark navy panels with a thin cyan edge, warm highlights.</summary>
internal static class UiStyle
{
    /// <summary>
    /// Same navy as the settings panel, but at alpha 205 instead of 246, so more shows through.
    /// </summary>
    public static readonly Rgba Panel = new(8, 22, 44, 205);
    public static readonly Rgba PanelEdge = Rgba.Hex("#4FD8F0");
    /// <summary>
    /// Alpha 150 of 255, about 59%, keeps the screen behind a modal visible.
    /// </summary>
    public static readonly Rgba Dim = new(2, 8, 18, 150);
    public static readonly Rgba Button = Rgba.Hex("#12406A");
    public static readonly Rgba ButtonEdge = Rgba.Hex("#7FE6FF");
    public static readonly Rgba Text = Rgba.Hex("#EAF6FF");
    public static readonly Rgba SubText = Rgba.Hex("#9CC7DD");
    public static readonly Rgba Accent = Rgba.Hex("#FFC94A");
    public static readonly Rgba Danger = Rgba.Hex("#FF6B5A");
    public static readonly Rgba HpGreen = new(0, 240, 0);
    public static readonly Rgba Shadow = new(0, 0, 0, 190);

    /// <summary>A page's panel, nearly opaque so the screen under it does not show through its lines; and a line's box.</summary>
    public static readonly Rgba PagePanel = new(8, 22, 44, 246);
    public static readonly Rgba PageRow = new(18, 52, 86, 215);
}
