using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The small round badges that tell a card's kind at a glance, in canvas pixels: a green cross for the hull's
/// own stats, an orange shell for the main gun, a cyan bolt for a skill weapon.
/// </summary>
public static class CardTypeArt
{
    public const string Attribute = "UI/CardType/Attribute";
    public const string Weapon = "UI/CardType/Weapon";
    public const string Skill = "UI/CardType/Skill";

    public const float Size = 48;

    internal static void Register(SpriteBook book)
    {
        float p = UiKit.Ppu;
        Add(book, Attribute, Size, Size, 0.5f, 0.5f, c => Badge(c, Rgba.Hex("#2E9E5A"), DrawCross), p);
        Add(book, Weapon, Size, Size, 0.5f, 0.5f, c => Badge(c, Rgba.Hex("#C8642A"), DrawShell), p);
        Add(book, Skill, Size, Size, 0.5f, 0.5f, c => Badge(c, Rgba.Hex("#1F86B8"), DrawBolt), p);
    }

    private static void Badge(VectorCanvas c, Rgba colour, Action<VectorCanvas> mark)
    {
        const float r = 21;
        c.FillCircle(0, -1.5f, r + 1, Palette.A(UiKit.Ink, 0.6f));
        c.FillCircle(0, 0, r, Paint.Vertical(r, -r, Rgba.Lerp(colour, Rgba.White, 0.25f), Rgba.Lerp(colour, UiKit.Ink, 0.35f)));
        c.StrokeCircle(0, 0, r - 1, 2, Palette.A(Rgba.White, 0.85f));
        mark(c);
    }

    private static void DrawCross(VectorCanvas c)
    {
        c.FillRoundRect(-4.5f, -12, 9, 24, 2, Rgba.White);
        c.FillRoundRect(-12, -4.5f, 24, 9, 2, Rgba.White);
    }

    private static void DrawShell(VectorCanvas c)
    {
        c.FillPolygon(Rgba.White, V(0, 14), V(5, 6), V(5, -9), V(-5, -9), V(-5, 6));
        c.FillRoundRect(-6.5f, -14, 13, 4, 1, Rgba.White);
    }

    private static void DrawBolt(VectorCanvas c)
        => c.FillPolygon(Rgba.White, V(3, 14), V(-8, -1), V(-1, -1), V(-4, -14), V(8, 2), V(1, 2));
}
