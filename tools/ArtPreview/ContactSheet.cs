/*
 * Lays sprites out in rows, each at screen size times zoom with its name and its size in units
 * below. Render measures the cells, flows them into rows and only then draws, because the sheet's
 * size isn't known until the last cell is placed.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.ArtPreview;

/// <summary>Every sprite (or those whose name contains a filter) in rows on a mid-sea blue, each with its name.</summary>
internal static class ContactSheet
{
    /// <summary>
    /// The card and craft sheets and the single-sprite picture use this colour too.
    /// </summary>
    public static readonly Rgba Background = Rgba.Hex("#0C4068");

    public static RgbaImage Render(Baked baked, string? filter, float zoom, int maxWidth = 2200)
    {
        var cells = new List<(string Name, int W, int H)>();
        for (int i = 0; i < baked.Book.Count; i++)
        {
            SpriteDef def = baked.Book[i];
            if (filter is not null && !def.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            float s = Baked.ScreenScale(def) * zoom;
            int w = (int)MathF.Ceiling(baked.Images[i].Width * s), h = (int)MathF.Ceiling(baked.Images[i].Height * s);
            // A cell is at least as wide as its name, so the names of small sprites don't run into
            // each other.
            cells.Add((def.Name, Math.Max(w, Compositor.TextWidth(def.Name)), h));
        }

        const int pad = 12, label = 20;
        // Flow into rows.
        var placed = new List<(string Name, int X, int Y, int W, int H)>();
        int x = pad, y = pad, rowH = 0, width = 0;
        foreach ((string name, int w, int h) in cells)
        {
            // Without x > pad, a cell too wide for any row would leave an empty row above it. Such
            // a cell gets a row of its own, and the sheet grows past maxWidth to hold it.
            if (x + w + pad > maxWidth && x > pad)
            {
                x = pad;
                y += rowH + label + pad;
                rowH = 0;
            }

            placed.Add((name, x, y, w, h));
            x += w + pad;
            rowH = Math.Max(rowH, h);
            width = Math.Max(width, x);
        }

        int height = y + rowH + label + pad;
        // When no sprite matches, the width is 0 and the height 44, so the minimum gives a blank
        // 64 × 64 picture.
        var sheet = new Compositor(Math.Max(width, 64), Math.Max(height, 64), Background);
        foreach ((string name, int cx, int cy, int w, int h) in placed)
        {
            SpriteDef def = baked.Def(name);
            RgbaImage img = baked.Image(name);
            float s = Baked.ScreenScale(def) * zoom;
            sheet.FillRect(cx, cy, w, h, Rgba.Hex("#0A3558"));
            // The zero pivot puts the image's top-left corner, not the sprite's own pivot, at the
            // corner of the cell.
            sheet.Draw(img, Vector2.Zero, new Vector2(cx, cy), new Vector2(s, s));
            sheet.Text(name, cx, cy + h + 4, Rgba.Hex("#E6F4FF"));
            string size = $"{def.Width:0.##}x{def.Height:0.##}";
            sheet.Text(size, cx, cy + h + 12, Rgba.Hex("#7FA8C8"));
        }

        return sheet.ToImage();
    }
}
