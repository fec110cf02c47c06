/*
 * Checks the card pictures against the card catalog and measures them pixel by pixel. Cards bakes
 * the card sprites once and keeps each definition beside its image, while Catalog starts a game
 * harness to get the real card lists. Icons are tested for coverage and for visible differences
 * between each pair; backgrounds are tested through mean colours over rectangles. Pixels are read
 * as four bytes each, in the order red, green, blue, alpha.
 */
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Data;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Content.Art;

public sealed class CardArtTests
{
    /// <summary>The card sprites only, baked once: name → image.</summary>
    private static readonly Lazy<Dictionary<string, (SpriteDef Def, RgbaImage Image)>> Cards = new(() =>
    {
        var book = new SpriteBook();
        // The whole book is registered but only names starting with "UI/Card" are baked, which
        // saves time. An icon or background named outside that prefix would be missing from the
        // dictionary.
        GameArt.RegisterAll(book);
        var baked = new Dictionary<string, (SpriteDef, RgbaImage)>(StringComparer.Ordinal);
        for (int i = 0; i < book.Count; i++)
        {
            if (book[i].Name.StartsWith("UI/Card", StringComparison.Ordinal))
            {
                baked[book[i].Name] = (book[i], SpriteRasterizer.Rasterize(book[i]));
            }
        }

        return baked;
    });

    /// <summary>Both lists of the catalog as the battle builds them, offerable cards first.</summary>
    private static List<SupplyData> Catalog()
    {
        var h = new GameHarness();
        // The manager is reached through a static instance, so the harness has to be created and
        // stepped before the lists are read.
        h.Step();
        SupplyManager supply = SupplyManager._instance!;
        return [.. supply.supplies, .. supply.skillLvUpSupplies];
    }

    [Fact]
    public void EveryCatalogCardHasItsOwnIconAndNoIconIsLeftOver()
    {
        List<SupplyData> catalog = Catalog();
        // A fixed count makes a change to the catalog show up here: a new card needs its entry in
        // CardArt.CardIds, its icon and a new number.
        Assert.Equal(37, catalog.Count);
        // Compares sequences, so CardIds must follow the catalog's order too, with the skill
        // upgrades last.
        Assert.Equal(catalog.Select(s => s.supplyID), CardArt.CardIds);
        Assert.All(catalog, s => Assert.True(Cards.Value.ContainsKey(CardArt.Icon(s.supplyID)), $"no icon for {s.supplyID}"));
        Assert.All(Enum.GetValues<SupplyQuality>(), q => Assert.True(Cards.Value.ContainsKey(CardArt.Background(q)), $"no background for {q}"));
    }

    [Fact]
    public void IconsAreFilledAndEveryPairDiffersVisibly()
    {
        var icons = CardArt.CardIds.Select(id => (Id: id, Image: Cards.Value[CardArt.Icon(id)].Image)).ToList();
        foreach ((int id, RgbaImage img) in icons)
        {
            Assert.Equal((324, 324), (img.Width, img.Height)); // 160 px at 2x plus the margin
            float covered = Covered(img);
            // Of the 104,976 pixels in a 324 by 324 icon, more than 12% and fewer than 90% must be
            // visible, which rules out nearly blank icons and solid blocks.
            Assert.True(covered is > 0.12f and < 0.9f, $"{id}: {covered:P0} of the icon is drawn");
        }

        // Hashes turn the pixel contents into comparable strings; Distinct on the arrays
        // themselves would compare references and find no duplicates.
        Assert.Equal(icons.Count, icons.Select(i => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(i.Image.Pixels))).Distinct().Count());

        // Not just different bytes: the small, medium and large cards of a kind, and the skills and their
        // upgrades, must differ over a good share of the picture.
        for (int a = 0; a < icons.Count; a++)
        {
            // Starting at a + 1 compares each pair once and no icon with itself: 37 icons make 666
            // pairs.
            for (int b = a + 1; b < icons.Count; b++)
            {
                float changed = ChangedShare(icons[a].Image, icons[b].Image);
                Assert.True(changed > 0.08f, $"{icons[a].Id} and {icons[b].Id} differ in only {changed:P1} of their pixels");
            }
        }
    }

    [Theory]
    [InlineData(SupplyQuality.COMMON)]
    [InlineData(SupplyQuality.RARE)]
    [InlineData(SupplyQuality.EPIC)]
    [InlineData(SupplyQuality.LEGENDARY)]
    public void FrameColourTellsTheQuality(SupplyQuality quality)
    {
        // The left side of the frame, away from the corners.
        (float r, float g, float b) = Mean(quality, 4, 10, 120, 300);
        // Channels are compared with each other, not with fixed colours, so shades can be tuned
        // within a hue. A mean of (200, 150, 40) passes as gold, since 200 > 40 + 80 and 150 > 40
        // + 40.
        switch (quality)
        {
            case SupplyQuality.COMMON:
                Assert.True(MathF.Max(r, MathF.Max(g, b)) - MathF.Min(r, MathF.Min(g, b)) < 50, $"steel should be near grey: {r:0} {g:0} {b:0}");
                break;
            case SupplyQuality.RARE:
                Assert.True(b > r + 60 && b > g + 20, $"rare should be blue: {r:0} {g:0} {b:0}");
                break;
            case SupplyQuality.EPIC:
                Assert.True(r > g + 40 && b > g + 60, $"epic should be purple: {r:0} {g:0} {b:0}");
                break;
            default:
                Assert.True(r > b + 80 && g > b + 40, $"legendary should be gold: {r:0} {g:0} {b:0}");
                break;
        }
    }

    [Fact]
    public void TextAreasAreDarkAndTheIconPlateIsLitOnEveryBackground()
    {
        foreach (SupplyQuality q in Enum.GetValues<SupplyQuality>())
        {
            // The rectangles are drawn in by 8 to 12 card pixels so that the borders of each area
            // stay out of the mean.
            float name = Luma(Mean(q, CardArt.NameLeft + 12, CardArt.NameLeft + CardArt.NameWidth - 12, CardArt.NameTop + 8, CardArt.NameTop + CardArt.NameHeight - 8));
            float text = Luma(Mean(q, CardArt.TextLeft + 8, CardArt.TextLeft + CardArt.TextWidth - 8, CardArt.TextTop + 8, CardArt.TextTop + CardArt.TextHeight - 8));
            float plate = Luma(Mean(q, CardArt.IconCenterX - 20, CardArt.IconCenterX + 20, CardArt.IconCenterY - 20, CardArt.IconCenterY + 20));
            Assert.True(name < 50 && text < 50, $"{q}: white text needs a dark ground (name {name:0}, description {text:0})");
            // The plate is judged relative to the text area of the same background: with text at
            // 35, the plate must be above 65.
            Assert.True(plate > text + 30, $"{q}: the icon plate ({plate:0}) should be lit against the text area ({text:0})");
        }
    }

    /// <summary>
    /// Goes by alpha alone, starting at byte 3 and stepping by 4. Alpha of 40 or less counts as
    /// empty, and the divisor includes the margin.
    /// </summary>
    private static float Covered(RgbaImage img)
    {
        int visible = 0;
        for (int p = 3; p < img.Pixels.Length; p += 4)
        {
            visible += img.Pixels[p] > 40 ? 1 : 0;
        }

        return visible / (float)(img.Width * img.Height);
    }

    /// <summary>Share of pixels whose colour or coverage differs by more than a faint shade.</summary>
    private static float ChangedShare(RgbaImage a, RgbaImage b)
    {
        // Both images must have the same size, because one index runs through both; the icon test
        // checks the size of each icon before it gets here.
        int changed = 0;
        for (int p = 0; p < a.Pixels.Length; p += 4)
        {
            int d = 0;
            for (int k = 0; k < 4; k++)
            {
                // Takes the largest difference of the four channels, not their sum: a change of 60
                // in red alone counts, while 40 in each channel does not.
                d = Math.Max(d, Math.Abs(a.Pixels[p + k] - b.Pixels[p + k]));
            }

            changed += d > 48 ? 1 : 0;
        }

        return changed / (float)(a.Width * a.Height);
    }

    /// <summary>Mean colour over a rectangle given in card pixels from the top-left of background <paramref name="q"/>.</summary>
    private static (float R, float G, float B) Mean(SupplyQuality q, float x0, float x1, float y0, float y1)
    {
        (SpriteDef def, RgbaImage img) = Cards.Value[CardArt.Background(q)];
        float ppu = def.PixelsPerUnit;
        int m = SpriteRasterizer.Margin;
        double r = 0, g = 0, b = 0;
        int n = 0;
        // Card pixels are scaled to image pixels and shifted past the margin. At 2 pixels per
        // unit, a range from 4 to 10 covers columns m + 8 up to, but not including, m + 20.
        for (int y = m + (int)(y0 * ppu); y < m + (int)(y1 * ppu); y++)
        {
            for (int x = m + (int)(x0 * ppu); x < m + (int)(x1 * ppu); x++)
            {
                int p = (y * img.Width + x) * 4;
                r += img.Pixels[p];
                g += img.Pixels[p + 1];
                b += img.Pixels[p + 2];
                n++;
            }
        }

        // An empty rectangle would give 0 / 0, which is NaN; comparisons with it are false, so the
        // assertions would fail rather than pass unnoticed.
        return ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    /// <summary>
    /// The weights add up to 1, so the result stays on the 0 to 255 scale of the channels.
    /// </summary>
    private static float Luma((float R, float G, float B) c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
