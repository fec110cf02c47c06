using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>Above the water: the dusk sky strip (pivot bottom-left, on the water line), a few clouds, and the
/// bright shimmering water-line band (pivot on the water level, tiles sideways).</summary>
public static class SkyArt
{
    public const float Width = SeaBackgroundArt.Width;
    public const string Sky = "BG/Sky";
    public const string Cloud = "BG/Cloud";
    public const string WaterLine = "BG/WaterLine";

    internal static void Register(SpriteBook book)
    {
        Add(book, Sky, Width, 4.6f, 0, 0, DrawSky, 20, SpriteEdge.TileX);
        Add(book, Cloud + 1, 3.85f, 1.54f, 0.494f, 0.312f, c => DrawCloud(c, 31, 4.0f, 1.0f), 64);
        Add(book, Cloud + 2, 2.71f, 1.18f, 0.498f, 0.322f, c => DrawCloud(c, 32, 2.8f, 0.8f), 64);
        Add(book, Cloud + 3, 5.6f, 1.0f, 0.5f, 0.3f, c => DrawCloud(c, 33, 5.4f, 0.6f), 64);
        Add(book, WaterLine, Width, 0.9f, 0, 0.55f, DrawWaterLine, 64, SpriteEdge.TileX);
    }

    private static void DrawSky(VectorCanvas c)
    {
        c.FillRect(-1, -0.5f, Width + 2, 5.6f, Paint.Linear(V(0, 4.6f), V(0, 0),
            new GradientStop(0, Palette.SkyTop), new GradientStop(0.7f, Palette.SkyLow), new GradientStop(0.93f, Rgba.Hex("#E8C8A8")),
            new GradientStop(1, Palette.Dusk)));
        // Low haze banks on the horizon, and the glow of the setting sun.
        Func<float, float> bank = Strip.Waves(Width, 9, (3, 0.12f), (8, 0.06f));
        Strip.FillUnder(c, Width, -0.5f, x => 0.35f + bank(x), Paint.Vertical(0.5f, 0, Palette.A(Rgba.Hex("#B88CA0"), 0.6f), Palette.A(Rgba.Hex("#F0A880"), 0.8f)), 0.25f);
        Strip.Wrapped(c, Width, 21f, 4f, k => SoftEllipse(k, 0, 0.3f, 4f, 1.3f, Palette.A(Rgba.Hex("#FFD7A0"), 0.55f), 0.1f));
    }

    private static void DrawCloud(VectorCanvas c, uint seed, float w, float h)
    {
        // Puffs lit warm from below by the low sun, cooler on top.
        var rng = new ArtRandom(seed);
        int n = (int)(w * 3);
        for (int pass = 0; pass < 2; pass++)
        {
            var r2 = new ArtRandom(seed);
            for (int i = 0; i < n; i++)
            {
                float t = 0.08f + 0.84f * i / (float)(n - 1);
                float x = (t - 0.5f) * w * 0.9f, bump = MathF.Sin(t * MathF.PI);
                float r = (0.2f + 0.55f * bump) * h * r2.Range(0.7f, 1.0f), y = r * 0.45f + r2.Range(-0.05f, 0.05f);
                Rgba top = pass == 0 ? Rgba.Hex("#5E7FA8") : Rgba.Hex("#D8E6F2");
                Rgba under = pass == 0 ? Rgba.Hex("#C88A8A") : Rgba.Hex("#FFC69A");
                float shrink = pass == 0 ? 1f : 0.78f;
                c.FillCircle(x, y + (pass == 0 ? 0 : r * 0.12f), r * shrink,
                    Paint.Vertical(y + r, y - r * 0.6f, Palette.A(top, 0.92f), Palette.A(under, 0.92f)));
            }
        }

        _ = rng;
        // Flat, softly faded base.
        c.FillRect(-w * 0.45f, -0.3f, w * 0.9f, 0.3f, Palette.A(Rgba.Hex("#0E4D7A"), 0));
    }

    private static void DrawWaterLine(VectorCanvas c)
    {
        // Origin on the water level: small wave crests above, a bright band, then light fading into the sea.
        Func<float, float> waves = Strip.Waves(Width, 12, (40, 0.05f), (63, 0.03f), (17, 0.04f));
        c.FillRect(-1, -0.5f, Width + 2, 0.5f, Paint.Vertical(0, -0.5f, Palette.A(Rgba.Hex("#7FE0FF"), 0.55f), Palette.A(Palette.SeaTop, 0)));
        Strip.FillUnder(c, Width, -0.02f, x => 0.06f + waves(x), Paint.Vertical(0.14f, 0, Rgba.Hex("#A8EEFF"), Rgba.Hex("#3FB0E0")), 0.04f);
        c.BeginPath();
        for (float x = 0; x <= Width + 1e-3f; x += 0.04f)
        {
            c.LineTo(x, 0.06f + waves(x));
        }

        c.Stroke(Palette.A(Palette.Foam, 0.95f), 0.05f, roundCaps: false);
        // Glints: short bright dashes just under the surface.
        var rng = new ArtRandom(13);
        for (int i = 0; i < 70; i++)
        {
            float x = rng.Range(0, Width), y = rng.Range(-0.3f, -0.04f), len = rng.Range(0.1f, 0.35f);
            float alpha = rng.Range(0.3f, 0.7f);
            Strip.Wrapped(c, Width, x, len, k => k.StrokeLine(-len / 2, y, len / 2, y, 0.022f, Palette.A(Rgba.White, alpha)));
        }
    }
}
