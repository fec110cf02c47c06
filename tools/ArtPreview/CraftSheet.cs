/*
 * Puts each assembly together from its part sprites and shows it twice, plain and mirrored. Render
 * measures it with Bounds in world units, flows both copies into rows and notes where each pivot
 * falls in screen pixels. Once the height is known, DrawAssembly draws the parts around those
 * pivots.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;

namespace Depthfire.ArtPreview;

/// <summary>The multi-part craft put together from their parts, facing left and mirrored, at screen size × zoom.</summary>
internal static class CraftSheet
{
    public static RgbaImage Render(Baked baked, IReadOnlyList<SpriteAssembly> assemblies, float zoom, int maxWidth = 1600)
    {
        float ppu = Baked.ScreenPpu * zoom;
        const int pad = 16, label = 22;
        var placed = new List<(SpriteAssembly A, Vector2 At, bool Mirror, bool Named)>();
        int x = pad, y = pad, rowH = 0;
        foreach (SpriteAssembly a in assemblies)
        {
            (Vector2 min, Vector2 max) = Bounds(baked, a);
            int w = (int)((max.X - min.X) * ppu), h = (int)((max.Y - min.Y) * ppu);
            for (int m = 0; m < 2; m++)
            {
                if (x + w + pad > maxWidth && x > pad)
                {
                    x = pad;
                    y += rowH + label + pad;
                    rowH = 0;
                }

                bool mirror = m == 1;
                // Places the pivot so that the box starts at x. Mirroring turns the reach to the
                // right into the reach to the left: with min.X = -2, max.X = 1 and ppu = 64, the
                // pivot lies at x + 128, or at x + 64 when mirrored.
                float ox = mirror ? x + max.X * ppu : x - min.X * ppu;
                placed.Add((a, new Vector2(ox, y + max.Y * ppu), mirror, m == 0));
                x += w + pad;
                rowH = Math.Max(rowH, h);
            }
        }

        // The sheet is maxWidth wide even for a single small craft, and the compositor cuts off
        // whatever reaches past that.
        var sheet = new Compositor(maxWidth, y + rowH + label + pad, ContactSheet.Background);
        foreach ((SpriteAssembly a, Vector2 at, bool mirror, bool named) in placed)
        {
            DrawAssembly(baked, sheet, a, at, ppu, zoom, mirror);
            if (named)
            {
                (Vector2 min, Vector2 max) = Bounds(baked, a);
                // World y points up and screen y down, so subtracting min.Y gives the lower edge
                // of the craft, and the name goes 6 pixels below it.
                sheet.Text(a.Name, (int)(at.X + min.X * ppu), (int)(at.Y - min.Y * ppu) + 6, Rgba.Hex("#E6F4FF"), 2);
            }
        }

        return sheet.ToImage();
    }

    /// <summary>World-unit box around the assembly's pivot (y up), rotated parts counted by their largest reach.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Baked baked, SpriteAssembly a)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (SpritePart p in a.Parts)
        {
            SpriteDef d = baked.Def(p.Sprite);
            Vector2 lo, hi;
            if (p.Rotation == 0)
            {
                lo = new Vector2(-d.Pivot.X * d.Width, -d.Pivot.Y * d.Height) * p.Scale;
                hi = new Vector2((1 - d.Pivot.X) * d.Width, (1 - d.Pivot.Y) * d.Height) * p.Scale;
            }
            else
            {
                // The distance from the pivot to the farthest corner holds at every angle, at the
                // price of a loose box: a 3 × 4 part with its pivot at (0, 0) and scale 1 counts
                // as reaching 5 units each way.
                float r = new Vector2(MathF.Max(d.Pivot.X, 1 - d.Pivot.X) * d.Width, MathF.Max(d.Pivot.Y, 1 - d.Pivot.Y) * d.Height).Length() * p.Scale;
                lo = new Vector2(-r);
                hi = new Vector2(r);
            }

            min = Vector2.Min(min, p.Offset + lo);
            max = Vector2.Max(max, p.Offset + hi);
        }

        return (min, max);
    }

    /// <summary>
    /// Parts are drawn in list order, so later ones cover earlier ones. ppu must already include
    /// zoom: it places the parts, while zoom sizes them through Baked.Draw, and the two have to
    /// agree or the parts drift apart.
    /// </summary>
    public static void DrawAssembly(Baked baked, Compositor target, SpriteAssembly a, Vector2 at, float ppu, float zoom, bool mirror)
    {
        float sx = mirror ? -1 : 1;
        foreach (SpritePart p in a.Parts)
        {
            var pos = new Vector2(at.X + p.Offset.X * ppu * sx, at.Y - p.Offset.Y * ppu);
            // A mirror image turns the other way, so the angle changes sign along with the flip.
            baked.Draw(target, p.Sprite, pos, zoom * p.Scale, mirror ? -p.Rotation : p.Rotation, mirror: mirror);
        }
    }
}
