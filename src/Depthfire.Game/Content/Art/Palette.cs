/*
 * Holds the fixed colours that the sprite painters share, set once when the class is initialised,
 * plus a helper for translucent variants. Many entries form sets of a light, a middle and a dark
 * tone that painters hand over together for shading, so changing one alone upsets the balance of
 * its set. An entry is used by several sprites, and a new value shows in all of them.
 */
using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

/// <summary>The game's colours in one place: player warm and bright, enemies steel with hostile accents.</summary>
internal static class Palette
{
    // Player craft.
    public static readonly Rgba Hull = Rgba.Hex("#F2B33D");
    public static readonly Rgba HullLight = Rgba.Hex("#FFD978");
    public static readonly Rgba HullShade = Rgba.Hex("#C97A1E");
    public static readonly Rgba HullStripe = Rgba.Hex("#B5601A");
    public static readonly Rgba HullInk = Rgba.Hex("#3B2008");
    public static readonly Rgba Glass = Rgba.Hex("#2FD2C8");
    public static readonly Rgba GlassDeep = Rgba.Hex("#0B5E66");
    public static readonly Rgba Brass = Rgba.Hex("#E0A040");

    // Enemy steel and accents.
    public static readonly Rgba Steel = Rgba.Hex("#5E6E7C");
    public static readonly Rgba SteelLight = Rgba.Hex("#9FB0BE");
    public static readonly Rgba SteelDark = Rgba.Hex("#2C3640");
    /// <summary>
    /// Also the outline colour for olive hulls and the diver, not just for steel.
    /// </summary>
    public static readonly Rgba SteelInk = Rgba.Hex("#10161C");
    public static readonly Rgba Hostile = Rgba.Hex("#E0322B");
    public static readonly Rgba HostileGlow = Rgba.Hex("#FF5A3C");
    public static readonly Rgba Hazard = Rgba.Hex("#F2C521");
    public static readonly Rgba Olive = Rgba.Hex("#6B7440");
    /// <summary>
    /// With Olive and OliveDark, shades both the gunship and the mine layer.
    /// </summary>
    public static readonly Rgba OliveLight = Rgba.Hex("#A3AC68");
    public static readonly Rgba OliveDark = Rgba.Hex("#3A4022");
    public static readonly Rgba Rust = Rgba.Hex("#A3412A");
    public static readonly Rgba RustLight = Rgba.Hex("#D87A4E");
    public static readonly Rgba RustDark = Rgba.Hex("#5A2014");
    public static readonly Rgba Chrome = Rgba.Hex("#CBD6E0");
    public static readonly Rgba ChromeDark = Rgba.Hex("#6A7888");
    public static readonly Rgba EnemyEye = Rgba.Hex("#5CF4FF");
    /// <summary>
    /// The middle tone between SuitLight and SuitDark in FrogmanArt, so adjust the three together.
    /// </summary>
    public static readonly Rgba Suit = Rgba.Hex("#F07A22");
    public static readonly Rgba Magenta = Rgba.Hex("#FF3FD0");

    // Sea and sky.
    public static readonly Rgba SeaTop = Rgba.Hex("#0E4D7A");
    public static readonly Rgba SeaMid = Rgba.Hex("#0A3358");
    public static readonly Rgba SeaFloor = Rgba.Hex("#041426");
    public static readonly Rgba SkyTop = Rgba.Hex("#24507A");
    public static readonly Rgba SkyLow = Rgba.Hex("#8CC4DE");
    public static readonly Rgba Dusk = Rgba.Hex("#F6A76A");
    public static readonly Rgba Foam = Rgba.Hex("#E8FBFF");
    public static readonly Rgba Sand = Rgba.Hex("#4F5E6A");
    public static readonly Rgba Kelp = Rgba.Hex("#1F5E4A");

    // Light and fire.
    public static readonly Rgba Flash = Rgba.Hex("#EAF8FF");
    public static readonly Rgba WaterBlue = Rgba.Hex("#7FD6FF");
    public static readonly Rgba Fire = Rgba.Hex("#FF8A1E");
    public static readonly Rgba FireHot = Rgba.Hex("#FFE27A");
    public static readonly Rgba FireDeep = Rgba.Hex("#C2280E");
    public static readonly Rgba Smoke = Rgba.Hex("#4A4A52");
    /// <summary>
    /// Paired with WaterBlue in the blue bullet splash, as FireHot is with Fire in the yellow one.
    /// </summary>
    public static readonly Rgba ShotCyan = Rgba.Hex("#B8FBFF");

    // Interface.
    public static readonly Rgba Panel = Rgba.Hex("#0B1A2ECC");
    public static readonly Rgba PanelEdge = Rgba.Hex("#4FD8F0");
    public static readonly Rgba HpGreen = new(0, 240, 0);

    public static readonly Rgba White = Rgba.White;

    /// <summary>
    /// Painters pass alpha as a fraction from 0 to 1. Fading to A(White, 0) keeps a gradient's end
    /// white while it vanishes.
    /// </summary>
    public static Rgba A(Rgba c, float alpha) => c.WithAlpha(alpha);
}
