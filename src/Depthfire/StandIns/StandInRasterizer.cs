using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.StandIns;

/// <summary>
/// TEMPORARY: stands in for the engine's vector rasterizer until it lands. Paints each sprite as a flat
/// ellipse in a colour picked from its name, with a lighter nose on the left (craft face left), so size,
/// pivot, rotation and mirroring can be checked on screen. Swap for the real one in <c>Program</c>.
/// </summary>
public static class StandInRasterizer
{
    public static RgbaImage Rasterize(SpriteDef def)
    {
        int w = Math.Clamp((int)MathF.Ceiling(def.Width * def.PixelsPerUnit), 1, 4096);
        int h = Math.Clamp((int)MathF.Ceiling(def.Height * def.PixelsPerUnit), 1, 4096);
        var image = new RgbaImage(w, h);
        Rgba body = ColorFor(def.Name);
        Rgba nose = Rgba.Lerp(body, Rgba.White, 0.55f);
        float rx = w / 2f, ry = h / 2f;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float dx = (x + 0.5f - rx) / rx, dy = (y + 0.5f - ry) / ry;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));

                // One pixel of soft edge, measured along the smaller radius.
                float alpha = Math.Clamp((1f - d) * MathF.Min(rx, ry), 0f, 1f);
                Rgba c = x < w / 4 ? nose : body;
                int p = ((y * w) + x) * 4;
                image.Pixels[p] = c.R;
                image.Pixels[p + 1] = c.G;
                image.Pixels[p + 2] = c.B;
                image.Pixels[p + 3] = (byte)(alpha * 255f);
            }
        }

        return image;
    }

    private static Rgba ColorFor(string name)
    {
        uint hash = 2166136261;
        foreach (char ch in name)
        {
            hash = (hash ^ ch) * 16777619;
        }

        return new Rgba((byte)(96 + (hash & 0x9F)), (byte)(96 + ((hash >> 8) & 0x9F)), (byte)(96 + ((hash >> 16) & 0x9F)));
    }
}
