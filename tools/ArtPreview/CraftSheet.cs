using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;

namespace Depthfire.ArtPreview;

/// <summary>The multi-part craft put together from their parts, facing left and mirrored, at screen size × zoom.</summary>
internal static class CraftSheet
{
    public static RgbaImage Render(Baked baked, IReadOnlyList<SpriteAssembly> assemblies, float zoom)
    {
        float ppu = Baked.ScreenPpu * zoom;
        const int cellW = 1300, pad = 16;
        var sizes = new List<(SpriteAssembly A, float W, float H)>();
        foreach (SpriteAssembly a in assemblies)
        {
            SpriteDef main = baked.Def(a.Parts[0].Sprite);
            float w = 0, h = 0;
            foreach (SpritePart p in a.Parts)
            {
                SpriteDef d = baked.Def(p.Sprite);
                w = MathF.Max(w, (MathF.Abs(p.Offset.X) + MathF.Max(d.Width, d.Height)) * 2);
                h = MathF.Max(h, (MathF.Abs(p.Offset.Y) + MathF.Max(d.Width, d.Height)) * 2);
            }

            _ = main;
            sizes.Add((a, w * ppu, h * ppu));
        }

        int height = pad;
        foreach ((_, _, float h) in sizes)
        {
            height += (int)h + 24 + pad;
        }

        var sheet = new Compositor(cellW, height, ContactSheet.Background);
        int y = pad;
        foreach ((SpriteAssembly a, float w, float h) in sizes)
        {
            var left = new Vector2(pad + w / 2, y + h / 2);
            var right = new Vector2(pad + w * 1.5f + pad, y + h / 2);
            DrawAssembly(baked, sheet, a, left, ppu, zoom, false);
            if (right.X + w / 2 < cellW)
            {
                DrawAssembly(baked, sheet, a, right, ppu, zoom, true);
            }

            sheet.Text(a.Name, pad, y + (int)h + 6, Rgba.Hex("#E6F4FF"), 2);
            y += (int)h + 24 + pad;
        }

        return sheet.ToImage();
    }

    public static void DrawAssembly(Baked baked, Compositor target, SpriteAssembly a, Vector2 at, float ppu, float zoom, bool mirror)
    {
        float sx = mirror ? -1 : 1;
        foreach (SpritePart p in a.Parts)
        {
            var pos = new Vector2(at.X + p.Offset.X * ppu * sx, at.Y - p.Offset.Y * ppu);
            baked.Draw(target, p.Sprite, pos, zoom * p.Scale, mirror ? -p.Rotation : p.Rotation, mirror: mirror);
        }
    }
}
