/*
 * Draws supply cards in a grid on one picture. Render first collects pairs of card ID and quality,
 * then sizes the sheet from their count, and last draws background, icon and label for each pair,
 * in that order so the icon lies on top.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Data;

namespace Depthfire.ArtPreview;

/// <summary>Every supply card as the panel shows it: the icon on the background of the card's own quality.
/// With --all each icon is shown on all four backgrounds, to check it reads on every one.</summary>
internal static class CardSheet
{
    public static RgbaImage Render(Baked baked, float zoom, bool allBackgrounds, string? idPrefix, int perRow = 10)
    {
        var catalog = new SupplyManager();
        catalog.InitSupplies();
        var cards = new List<(int Id, SupplyQuality Quality)>();
        foreach (SupplyData s in catalog.supplies.Concat(catalog.skillLvUpSupplies))
        {
            // Compares decimal digits from the left: the prefix 10 keeps 10 and 101 but not 210.
            if (idPrefix is not null && !s.supplyID.ToString(System.Globalization.CultureInfo.InvariantCulture).StartsWith(idPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            if (allBackgrounds)
            {
                foreach (SupplyQuality q in Enum.GetValues<SupplyQuality>())
                {
                    cards.Add((s.supplyID, q));
                }
            }
            else
            {
                cards.Add((s.supplyID, s.quality));
            }
        }

        // At least 1, so that an empty list doesn't divide by zero below, and no more than the
        // cards there are, so a short list gives a narrow sheet.
        perRow = Math.Max(1, Math.Min(perRow, cards.Count));
        const int pad = 10, label = 14;
        int w = (int)(CardArt.CardWidth * zoom), h = (int)(CardArt.CardHeight * zoom);
        // Rounds up: 23 cards at 10 a row give (23 + 9) / 10 = 3 rows.
        int rows = (cards.Count + perRow - 1) / perRow;
        var sheet = new Compositor(pad + perRow * (w + pad), pad + rows * (h + label + pad), ContactSheet.Background);
        for (int i = 0; i < cards.Count; i++)
        {
            (int id, SupplyQuality q) = cards[i];
            // Whole-number remainder and division give column and row: index 22 at 10 a row is
            // column 2, row 2.
            float x = pad + i % perRow * (w + pad), y = pad + i / perRow * (h + label + pad);
            baked.Draw(sheet, CardArt.Background(q), new Vector2(x + w / 2f, y + h / 2f), zoom);
            baked.Draw(sheet, CardArt.Icon(id), new Vector2(x + CardArt.IconCenterX * zoom, y + CardArt.IconCenterY * zoom), zoom);
            sheet.Text($"{id} {q}", (int)x, (int)y + h + 3, Rgba.Hex("#E6F4FF"));
        }

        return sheet.ToImage();
    }
}
