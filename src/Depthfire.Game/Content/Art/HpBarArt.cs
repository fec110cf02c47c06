using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The bars over an enemy craft, one world unit long (the template scales them to the craft): a dark plate,
/// the HP fill and the thinner armor fill. The fills pivot on their left end so they shrink towards it.
/// </summary>
internal static class HpBarArt
{
    public const string Back = "UI/BarBack";
    public const string Hp = "UI/BarHp";
    public const string Armor = "UI/BarArmor";

    public static void Register(SpriteBook book)
    {
        Add(book, Back, 1.06f, 0.16f, 0.5f, 0.5f, c =>
        {
            c.FillRoundRect(-0.53f, -0.08f, 1.06f, 0.16f, 0.05f, new Rgba(8, 14, 24, 210));
            c.StrokeRoundRect(-0.53f, -0.08f, 1.06f, 0.16f, 0.05f, 0.012f, new Rgba(255, 255, 255, 70));
        }, 128);
        Add(book, Hp, 1f, 0.1f, 0f, 0.5f, c => c.FillRoundRect(0, -0.05f, 1f, 0.1f, 0.03f,
            Paint.Vertical(0.05f, -0.05f, Rgba.Hex("#FF8A6E"), Rgba.Hex("#D8322A"))), 128);
        Add(book, Armor, 1f, 0.05f, 0f, 0.5f, c => c.FillRoundRect(0, -0.025f, 1f, 0.05f, 0.02f,
            Paint.Vertical(0.025f, -0.025f, Rgba.Hex("#FFFFFF"), Rgba.Hex("#B8D8EA"))), 128);
    }
}
