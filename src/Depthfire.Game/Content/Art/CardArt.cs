using Depthfire.Engine.Graphics;
using Depthfire.Game.Data;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The supply cards: a tall background per quality (common steel, rare blue, epic purple, legendary gold) and an
/// icon per card of both catalog lists, in canvas pixels. The card panel finds them by these names only.
/// </summary>
public static class CardArt
{
    /// <summary>Size of a card background in canvas pixels.</summary>
    public const float CardWidth = 300, CardHeight = 420;

    /// <summary>Size of a card icon in canvas pixels.</summary>
    public const float IconSize = 160;

    /// <summary>Every card ID that has an icon: the offerable cards, then the skill upgrades.</summary>
    public static readonly int[] CardIds =
    [
        10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10009, 10010, 10011, 10012, 10014, 10015, 10016,
        10017, 10018, 10019, 10020, 20001, 20002, 20003, 20004, 20005, 20006, 30001, 30002, 30003, 30004, 30005,
        30006, 40001, 40002, 40003, 40004, 40005, 40006,
    ];

    public static string Background(SupplyQuality quality) => quality switch
    {
        SupplyQuality.RARE => "UI/CardBg/Rare",
        SupplyQuality.EPIC => "UI/CardBg/Epic",
        SupplyQuality.LEGENDARY => "UI/CardBg/Legendary",
        _ => "UI/CardBg/Common",
    };

    public static string Icon(int supplyID) => "UI/CardIcon/" + supplyID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static void Register(SpriteBook book)
    {
        float p = UiKit.Ppu;
        foreach (SupplyQuality q in Enum.GetValues<SupplyQuality>())
        {
            Add(book, Background(q), CardWidth, CardHeight, 0.5f, 0.5f, c => DrawBackground(c, q), p);
        }

        foreach (int id in CardIds)
        {
            Add(book, Icon(id), IconSize, IconSize, 0.5f, 0.5f, DrawPlaceholderIcon, p);
        }
    }

    // Unfinished: plain plates until the real card art lands.
    private static void DrawBackground(VectorCanvas c, SupplyQuality q)
    {
        Rgba fill = q switch
        {
            SupplyQuality.RARE => Rgba.Hex("#2A5FB0"),
            SupplyQuality.EPIC => Rgba.Hex("#6B3AA8"),
            SupplyQuality.LEGENDARY => Rgba.Hex("#C8962A"),
            _ => Rgba.Hex("#5E6B78"),
        };
        c.FillRoundRect(-CardWidth / 2 + 4, -CardHeight / 2 + 4, CardWidth - 8, CardHeight - 8, 16, Paint.Solid(fill));
    }

    private static void DrawPlaceholderIcon(VectorCanvas c) => c.FillCircle(0, 0, IconSize / 2 - 8, Paint.Solid(Rgba.White));
}
