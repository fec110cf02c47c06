using Depthfire.Engine.Graphics;
using Depthfire.Game.Data;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The supply cards: a tall background per quality (common steel, rare blue, epic purple, legendary gold) and an
/// icon per card of both catalog lists, in canvas pixels. The card panel finds them by these names only.
/// <para>The layout below is measured from the card's top-left corner, y down, in canvas pixels of the card at
/// its own size: where the icon sits on its lit plate, and the dark bands the panel writes the name and the
/// description on.</para>
/// </summary>
public static class CardArt
{
    /// <summary>Size of a card background in canvas pixels.</summary>
    public const float CardWidth = 300, CardHeight = 420;

    /// <summary>Size of a card icon in canvas pixels.</summary>
    public const float IconSize = 160;

    /// <summary>Centre of the icon plate, from the card's top-left corner.</summary>
    public const float IconCenterX = 150, IconCenterY = 118;

    /// <summary>The name band: left, top, width and height.</summary>
    public const float NameLeft = 26, NameTop = 220, NameWidth = 248, NameHeight = 40;

    /// <summary>The description area (2 to 4 lines): left, top, width and height.</summary>
    public const float TextLeft = 24, TextTop = 268, TextWidth = 252, TextHeight = 120;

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
            // The big, mostly soft backgrounds bake at 1.5x like the titles: at 2x the four of them alone took
            // as long as half of all the other art together.
            Add(book, Background(q), CardWidth, CardHeight, 0.5f, 0.5f, c => CardBackgroundArt.Draw(c, q), 1.5f);
        }

        foreach (int id in CardIds)
        {
            Add(book, Icon(id), IconSize, IconSize, 0.5f, 0.5f, c => CardIconArt.Draw(c, id), p);
        }
    }
}
